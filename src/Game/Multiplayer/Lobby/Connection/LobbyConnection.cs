namespace Krvl.Game;

/// <summary>
/// Keeps the garage connected to the rooms service. While the server can't be reached the garage says so and asks again
/// by itself now and then, so that it is online again soon after the server is back; the player may ask at once. A
/// connection that another game of the account has taken waits for the player.
/// </summary>
public sealed class LobbyConnection : Component, IRoomListener
{
    /// <summary>Keeps a server that drops us at once from being asked again every frame.</summary>
    private const double SecondsBeforeReconnecting = 1;

    /// <summary>How long to wait before each quiet try at an unreachable server; the last wait repeats.</summary>
    private static readonly double[] SecondsBetweenQuietTries = [5, 10, 20, 30];

    private CloseReason? lastClose;

    /// <summary>The player is still told of the failure while the garage asks again unbidden.</summary>
    private bool isTryingQuietly;

    private int quietTries;
    private Routine? nextQuietTry;

    /// <summary>Why the garage is offline and stays so until it gets through; null while it is online or on its way.</summary>
    public CloseReason? Failure =>
        NeedsPlayer(lastClose) && (Rooms.State == RoomsState.Disconnected || isTryingQuietly) ? lastClose : null;

    public static Phrase Explain(CloseReason? failure) =>
        failure == CloseReason.Replaced ? "rooms_replaced" : "TryChangingServer";

    /// <summary>Connects to the region that the player has picked, or else to the nearest.</summary>
    public void OnConnect()
    {
        (lastClose, isTryingQuietly) = (null, false);
        AdsManager.instance.hasConnectedOnce = true;
        Rooms.Connect(RegionChoice.Picked);
    }

    public void EnsureConnecting()
    {
        if (Rooms.State == RoomsState.Disconnected)
            OnConnect();
    }

    public void OnLobbyEntered()
    {
        (lastClose, isTryingQuietly, quietTries) = (null, false, 0);
        RegionChoice.NoteNearest(Rooms.Region);
        // A delivery whose pay was on its way when the server fell is paid now that it is back.
        GameManager.instance.Earnings.SettleUnansweredDelivery(TellLatePay);
    }

    public void OnConnectionClosed(CloseReason reason)
    {
        // One line for an outage, not one for every quiet try.
        if (!(isTryingQuietly && reason == CloseReason.Unreachable))
            Log.Info($"The lobby's connection closed: {reason}");
        isTryingQuietly = false;
        NoteClose(reason);
        After(SecondsBeforeReconnecting, ConnectUnlessFailed);
    }

    protected override void OnStarted()
    {
        NoteClose(InterruptedDrive.Current.Announce());
        var isAnotherAccount = Rooms.IsConnected && !Rooms.IsOffline && Rooms.Me.Id != GameManager.instance.playerID;
        if (isAnotherAccount || Rooms.IsOffline)
            OnConnect();
        else if (!Rooms.Leave())
            ConnectUnlessFailed();
    }

    private static void TellLatePay(Payout pay) =>
        GarageNotices.Tell(
            "delivery_paid_late",
            Icons.Money,
            Phrase.Of("delivery_paid_late_text", MoneyChip.Format(pay.Money))
        );

    /// <summary>Two windows of one account would otherwise take the connection from each other for ever.</summary>
    private static bool NeedsPlayer(CloseReason? reason) => reason is CloseReason.Unreachable or CloseReason.Replaced;

    private void NoteClose(CloseReason? reason)
    {
        lastClose = reason;
        // A glance at this window must not throw the account's other game out of its room.
        if (reason == CloseReason.Replaced)
            AdsManager.instance.hasConnectedOnce = false;
    }

    private void ConnectUnlessFailed()
    {
        if (Failure is null)
            EnsureConnecting();
        else if (Failure == CloseReason.Unreachable)
            PlanQuietTry();
    }

    private void PlanQuietTry()
    {
        nextQuietTry?.Stop();
        var wait = SecondsBetweenQuietTries[Math.Min(quietTries++, SecondsBetweenQuietTries.Length - 1)];
        nextQuietTry = After(wait, TryQuietly);
    }

    private void TryQuietly()
    {
        if (Failure != CloseReason.Unreachable || Rooms.State != RoomsState.Disconnected)
            return;
        isTryingQuietly = true;
        Rooms.Connect(RegionChoice.Picked);
    }
}
