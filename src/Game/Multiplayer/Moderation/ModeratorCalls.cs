namespace Krvl.Game;

/// <summary>
/// Takes the calls that a moderator aims at a car. Anybody can send them, so each counts only once the backend has
/// confirmed its sender: then the master announces it, and the car's owner takes it.
/// </summary>
public sealed class ModeratorCalls : Component
{
    private static Moderation Own => GameManager.instance.Moderation;

    private RoomView View => Owner.Require<RoomView>();

    [RemoteCall]
    public void KickPlayer(Caller caller) =>
        Sanction(caller, Line(SystemLines.KickedByModerator), () =>
            Kicks.Take(StatisticNames.KickedByModerator, "moderator_kicked_you")
        );

    /// <summary>The forced advert.</summary>
    [RemoteCall]
    public void BanVideoPrinuzd(Caller caller) => Sanction(caller, AnnounceAdvert, AdsManager.instance.BanVideo);

    [RemoteCall]
    public void ChangeNamePlayerRPC(Caller caller) =>
        Sanction(caller, Line(SystemLines.KickedByModerator), Own.ChangeNameDefault);

    [RemoteCall]
    public void BlockRoomRPC(Caller caller) => Sanction(caller, Line(SystemLines.KickedByModerator), TakeRoomBlock);

    [RemoteCall]
    public void BlockChatRPC(Caller caller) => Sanction(caller, Line(SystemLines.Blocked), Own.BlockChat);

    [RemoteCall]
    public void BanPlayer(int hours, string reason, int moderator, Caller caller)
    {
        var view = View;
        if (!view.IsOurs)
            return;
        WhenConfirmed(caller.Player, () =>
        {
            view.CallAll(nameof(BanPlayerID), Stored.BackendId.Value, reason, hours, moderator);
            Kicks.TakeBan(hours, reason);
        });
    }

    /// <summary>The banned player's receipt. Its id, reason and hours are that player's word, and are never used.</summary>
    [RemoteCall]
    public void BanPlayerID(string id, string reason, int hours, int moderator, Caller caller)
    {
        if (moderator == Rooms.Me.Actor && caller.Owns(View))
            PendingBans.Current.Complete(caller.Player);
    }

    /// <summary>The room vouches for the right as of the sender's connecting; the backend knows if it still holds.</summary>
    internal static void WhenConfirmed(RoomPlayer sender, Action act)
    {
        if (!sender.IsModerator || Rooms.Current is not { } room)
            return;
        Backend.Send(new CheckModerator(sender.Id), right =>
        {
            if (right.IsModerator && Rooms.Current == room)
                act();
        });
    }

    private static Action<RoomPlayer> Line(byte id) => target => InRoomChat.instance?.sendSystemMessage(id, target);

    private static void AnnounceAdvert(RoomPlayer target) =>
        InRoomChat.instance?.sendMessageAdminText(
            $"<color=red>Админ включил рекламный ролик игроку:</color> {target.Nick} Соблюдайте правила игры!"
        );

    private static void TakeRoomBlock()
    {
        InterruptedDrive.Current.NoteSanction("room_kicked", "moderator_blocked_your_rooms");
        Own.BlockCreationRoom();
    }

    /// <summary>The car may be gone by the time that the backend answers; the announcement is still made.</summary>
    private void Sanction(Caller caller, Action<RoomPlayer> announce, Action take)
    {
        var (target, announces) = (View.Player, Rooms.IsMaster);
        if (!announces && !target.IsMe)
            return;
        WhenConfirmed(caller.Player, () =>
        {
            if (announces)
                announce(target);
            if (target.IsMe)
                take();
        });
    }
}
