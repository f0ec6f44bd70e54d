using System.Globalization;

namespace Krvl.Server;

/// <summary>
/// The clock of a server for testing: the real time, moved on by what the operator adds with "./serve admin clock",
/// which a file of the data folder keeps. Only a server started with --test-clock reads it, and the clock is read
/// from the file at most once a second. It only ever moves on, until the operator puts it back.
/// </summary>
public sealed class TestClock(string dataFolder) : TimeProvider
{
    private const string FileName = "test-clock.txt";
    private static readonly TimeSpan ReadPeriod = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private DateTimeOffset readAt = DateTimeOffset.MinValue;
    private TimeSpan ahead;

    public override DateTimeOffset GetUtcNow()
    {
        var now = System.GetUtcNow();
        lock (gate)
        {
            if (now - readAt >= ReadPeriod)
                (ahead, readAt) = (Ahead(dataFolder), now);
            return now + ahead;
        }
    }

    /// <summary>How far ahead of the real time the clock of a server on that folder is.</summary>
    public static TimeSpan Ahead(string dataFolder) =>
        File.Exists(PathIn(dataFolder))
        && TimeSpan.TryParse(File.ReadAllText(PathIn(dataFolder)).Trim(), CultureInfo.InvariantCulture, out var ahead)
        && ahead > TimeSpan.Zero
            ? ahead
            : TimeSpan.Zero;

    /// <summary>Moves the clock on by <paramref name="time"/>, which may not be negative.</summary>
    public static TimeSpan MoveOn(string dataFolder, TimeSpan time)
    {
        if (time < TimeSpan.Zero)
            throw Refusal.Malformed("The test clock only moves on; --reset puts it back.");
        var ahead = Ahead(dataFolder) + time;
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(PathIn(dataFolder), ahead.ToString("c", CultureInfo.InvariantCulture));
        return ahead;
    }

    /// <summary>Puts the clock back to the real time.</summary>
    public static void Reset(string dataFolder) => File.Delete(PathIn(dataFolder));

    private static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);
}
