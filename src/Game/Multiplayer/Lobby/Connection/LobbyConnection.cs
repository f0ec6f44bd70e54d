namespace Krvl.Game;

/// <summary>Keeps the garage connected to the rooms service, until an attempt fails; then it waits for the player.</summary>
public sealed class LobbyConnection : Component, IRoomListener
{
    /// <summary>Keeps a server that drops us at once from being asked again every frame.</summary>
    private const double SecondsBeforeReconnecting = 1;

    private CloseReason? lastClose;

    /// <summary>Why the garage is offline and stays so; null while it is online or on its way.</summary>
    public CloseReason? Failure => Rooms.State == RoomsState.Disconnected && NeedsPlayer(lastClose) ? lastClose : null;

    public static Phrase Explain(CloseReason? failure) =>
        failure == CloseReason.Replaced ? "rooms_replaced" : "TryChangingServer";

    /// <summary>Connects to the region that the player has picked, or else to the nearest.</summary>
    public void OnConnect()
    {
        lastClose = null;
        AdsManager.instance.hasConnectedOnce = true;
        Rooms.Connect(RegionChoice.Picked);
    }

    public void EnsureConnecting()
    {
        if (Rooms.State == RoomsState.Disconnected)
            OnConnect();
    }

    public void OnLobbyEntered() => RegionChoice.NoteNearest(Rooms.Region);

    public void OnConnectionClosed(CloseReason reason)
    {
        Log.Info($"The lobby's connection closed: {reason}");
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
    }
}
