namespace Krvl.Game;

/// <summary>Keeps a car silent in a room without voice, whatever its driver's game sends.</summary>
public sealed class RoomVoice : Component
{
    public static bool IsAllowed =>
        "true".Equals(Rooms.Current?.Get(RoomKeys.Voice, ""), StringComparison.OrdinalIgnoreCase);

    protected override void OnStarted()
    {
        if (!IsAllowed)
            Owner.Require<VoicePlayer>().Enabled = false;
    }
}
