namespace Krvl.Game;

/// <summary>
/// Tells the player on the road when the server has stopped answering, in the seconds before the connection is given up
/// and the game goes back to the garage, so that a world that has frozen around the truck is not a mystery.
/// </summary>
public sealed class SilentServerNotice : Component
{
    /// <summary>Far beyond any ping that can be played with, and well before the connection is given up.</summary>
    private const double SilentSeconds = 3;

    private readonly Notice notice = new(Icons.Signal, Theme.Danger, "server_silent", "server_silent_text");

    protected override void OnStarted() => UIManager.Instance?.Regions.Notices.Add(notice);

    protected override void OnFrame() =>
        notice.Shown = !Rooms.IsOffline && Rooms.Current is not null && Rooms.SecondsUnanswered > SilentSeconds;

    protected override void OnDestroyed() => notice.Owner.Destroy();
}
