namespace Krvl.Game;

/// <summary>On each car: the master watches the list of banned rooms, and sends everybody out of one that is on it.</summary>
public sealed class BannedRoomCheck : Component
{
    private const double SecondsBetweenChecks = 12;

    /// <summary>The master goes last.</summary>
    private const double SecondsBeforeMasterLeaves = 1.5;

    private RoomView View => Owner.Require<RoomView>();

    protected override void OnStarted()
    {
        if (View is { Id: not 0, IsOurs: true } && !Rooms.IsOffline)
            Every(SecondsBetweenChecks, WaitDeletedRoom);
    }

    private static void WaitExit() => Kicks.TakeBan(hours: 0, Translations.Text("moderator_closed_room"));

    private void WaitDeletedRoom()
    {
        if (Rooms.IsMaster)
            IfBanned(WhileAlive(() => View.CallAll(nameof(BanAllRoom))));
    }

    /// <summary>Any player can be master, so the others read the list for themselves.</summary>
    [RemoteCall]
    private void BanAllRoom(Caller caller)
    {
        if (!caller.Player.IsMaster)
            return;
        if (caller.Player.IsMe)
            After(SecondsBeforeMasterLeaves, WaitExit);
        else
            IfBanned(WaitExit);
    }

    private static void IfBanned(Action act)
    {
        if (Rooms.Current is not { } room || GameManager.instance.playerID.Length == 0)
            return;
        GameManager.instance.Moderation.GetRooms(names =>
        {
            if (Rooms.Current == room && names.Split('\n').Contains(room.Name))
                act();
        });
    }
}
