namespace Krvl.Game;

/// <summary>Carries the reason why a drive was cut short from the map to the garage, where the player is told.</summary>
public sealed class InterruptedDrive
{
    private CloseReason? untold;
    private (Phrase Title, Phrase Text)? sanction;

    public static InterruptedDrive Current => Application.Current.Service<InterruptedDrive>();

    public void Note(CloseReason reason) => untold = reason == CloseReason.Requested ? null : reason;

    public void NoteSanction(Phrase title, Phrase text) => sanction = (title, text);

    /// <summary>Tells the player, once, and returns the reason; null if the last drive ended by itself.</summary>
    public CloseReason? Announce()
    {
        if (sanction is var (title, explanation))
            GarageNotices.Tell(title, Icons.Ban, explanation);
        var reason = untold;
        (untold, sanction) = (null, null);
        if (reason is not null)
        {
            var text = reason == CloseReason.Replaced ? "rooms_replaced" : "connection_lost_text";
            GarageNotices.Tell("connection_lost", Icons.Signal, text);
        }
        return reason;
    }
}
