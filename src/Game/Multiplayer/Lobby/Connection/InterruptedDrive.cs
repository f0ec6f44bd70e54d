namespace Krvl.Game;

/// <summary>Carries the reason why a drive was cut short from the map to the garage, where the player is told.</summary>
public sealed class InterruptedDrive
{
    private CloseReason? untold;
    private (Phrase Title, Phrase Text, Icon Icon)? sanction;

    public static InterruptedDrive Current => Application.Current.Service<InterruptedDrive>();

    public void Note(CloseReason reason) => untold = reason == CloseReason.Requested ? null : reason;

    /// <summary>Tells the player in the garage why the game took them out; a ban's notice unless another icon is given.</summary>
    public void NoteSanction(Phrase title, Phrase text, Icon? icon = null) =>
        sanction = (title, text, icon ?? Icons.Ban);

    /// <summary>Tells the player, once, and returns the reason; null if the last drive ended by itself.</summary>
    public CloseReason? Announce()
    {
        if (sanction is var (title, explanation, icon))
            GarageNotices.Tell(title, icon, explanation);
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
