namespace Krvl.Game;

/// <summary>Keeps a car silent in a room without voice, whatever its driver's game sends.</summary>
public sealed class RoomVoice : Component
{
    public static bool IsAllowed => Rooms.Current is { } room && IsOn(room.Get(RoomKeys.Voice, ""));

    /// <summary>Reads the value of a room's <see cref="RoomKeys.Voice"/>.</summary>
    public static bool IsOn(string value) => value.Equals("true", StringComparison.OrdinalIgnoreCase);

    protected override void OnStarted()
    {
        if (!IsAllowed)
            Owner.Require<VoicePlayer>().Enabled = false;
    }
}
