namespace Krvl.Server;

/// <summary>The rooms' shared clock, and the seal of what the server vouches for by it.</summary>
internal sealed class RoomsClock(TimeProvider time, MatchSeal seal)
{
    private readonly long started = time.GetTimestamp();

    public double Now => time.GetElapsedTime(started).TotalSeconds;
    public long UnixSeconds => time.GetUtcNow().ToUnixTimeSeconds();
    public MatchSeal Seal => seal;
}
