namespace Krvl.Game;

/// <summary>Carries the reason why a drive was cut short from the map to the garage, where the player is told.</summary>
public sealed class InterruptedDrive
{
    private CloseReason? untold;

    public static InterruptedDrive Current => Application.Current.Service<InterruptedDrive>();

    public void Note(CloseReason reason) => untold = reason == CloseReason.Requested ? null : reason;

    /// <summary>Tells the player, once, and returns the reason; null if the last drive ended by itself.</summary>
    public CloseReason? Announce()
    {
        var reason = untold;
        untold = null;
        if (reason is not null)
        {
            var text = reason == CloseReason.Replaced ? "rooms_replaced" : "connection_lost_text";
            GarageNotices.Offer("connection_lost", Icons.Signal, text, action: null).ShowOnce();
        }
        return reason;
    }
}
