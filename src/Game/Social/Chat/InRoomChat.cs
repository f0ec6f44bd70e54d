namespace Krvl.Game;

/// <summary>The chat of a map scene: it sends what the player typed, and decides which of the room's messages are shown.</summary>
public sealed class InRoomChat : Component, IRoomListener
{
    private readonly RoomView view = new(SceneView.Chat);
    private readonly SoundsForJoinAndLeave sounds = new();
    private readonly ChatCorner corner;

    private InRoomChat() => corner = new(new ChatFilter(this));

    public static InRoomChat? instance => Shared<InRoomChat>.Value;

    public static SceneObject Build()
    {
        var chat = new InRoomChat();
        return new SceneObject("Chat").With(chat.view, chat.sounds, chat);
    }

    /// <summary>Sends text as it was typed, emoji codes included. It does not pass the word filter here.</summary>
    public void SendMes(string typed) =>
        view.CallAll(nameof(Chat), ChatText.WithEmojiTags(typed), Language.Current.Code);

    /// <summary>Tells the room what befell a player. Only the master's and moderators' word is taken.</summary>
    /// <param name="idMessage">One of the <see cref="SystemLines"/>.</param>
    public void sendSystemMessage(byte idMessage, RoomPlayer player) =>
        view.CallAll(nameof(SystemMessage), idMessage, player);

    /// <summary>As <see cref="sendSystemMessage"/>, with a ban's hours and reason.</summary>
    public void sendSystemMessageWithText(byte idMessage, RoomPlayer player, int timeBan, string reason) =>
        view.CallAll(nameof(SMWT), idMessage, player, timeBan, reason);

    /// <summary>Any notice for the room, which may hold colour tags. Only the master's and moderators' word is taken.</summary>
    public void sendMessageAdminText(string text) => view.CallAll(nameof(Admin), text);

    /// <summary>A system line for this player alone, which does not count as unread.</summary>
    public void SendWarning(string text) => corner.Show(ChatLine.OfSystem(text));

    /// <summary>A system line of the game's own, such as an event's news, which counts as unread.</summary>
    public void ShowSystemLine(string text) => corner.ShowAsUnread(ChatLine.OfSystem(text));

    /// <summary>Shuts or opens the input, as <see cref="GameManager.isBlockChat"/> says.</summary>
    public void BlockChat() => corner.Panel.IsBlocked = GameManager.instance.isBlockChat;

    public void OnPlayerArrived(RoomPlayer player) => corner.Show(ChatLine.Aside("chat_joined", player));

    public void OnPlayerGone(RoomPlayer player) => corner.Show(ChatLine.Aside("chat_left", player));

    protected override void OnCreated() => Shared<InRoomChat>.Value = this;

    protected override void OnStarted()
    {
        if (UIManager.Instance?.Regions is { } hud)
        {
            hud.Chat.Add(corner.Root);
            hud.Feed.Add(corner.Recent.Root);
            hud.Signals.Add(CarHorn.HudButton());
        }
        if (Rooms.Current is not null && !Rooms.IsOffline)
            SendWarning(Translations.Text("oscorbleniy"));
        GameManager.instance.Moderation.ChatBlocked += BlockChat;
        BlockChat();
    }

    protected override void OnDestroyed() => GameManager.instance.Moderation.ChatBlocked -= BlockChat;

    [RemoteCall]
    private void Chat(string text, string language, Caller caller)
    {
        if (MutedPlayers.Current.Has(caller.Player) || ChatText.OfPlayer(text) is not { } shown)
            return;
        var line = new ChatLine(caller.Player.DisplayName, shown);
        if (caller.Player.IsMe)
        {
            corner.Panel.Rows.Add(line);
            return;
        }
        sounds.Mes();
        corner.ShowAsUnread(line);
    }

    [RemoteCall]
    private void Admin(string text, Caller caller) => Announce(ChatText.OfNotice(text), caller);

    [RemoteCall]
    private void SystemMessage(byte id, RoomPlayer player, Caller caller) =>
        Announce(SystemLines.About(id, player), caller);

    /// <summary>A system message with text.</summary>
    [RemoteCall]
    private void SMWT(byte id, RoomPlayer player, int hours, string reason, Caller caller) =>
        Announce(SystemLines.About(id, player, hours, reason), caller);

    private void Announce(string text, Caller caller)
    {
        if (caller.Player.IsMaster || caller.Player.IsModerator)
            corner.ShowAsUnread(ChatLine.OfSystem(text));
    }
}
