/*
 * Builds the chat panel and passes typed text on to the filter. Enter goes through Submit, which
 * turns a blank input into a request to close, while the send button calls Send directly; both
 * paths meet in Send, where the pause between messages is checked. The panel does not close
 * itself: it raises CloseAsked and leaves the toggling to its subscriber. Lines are added to Rows
 * from outside, and the header is rewritten on activation and whenever a player comes or goes.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>The open chat: the room's name, its lines, and the input with its emoji. Enter sends; on an empty input it closes.</summary>
public sealed class ChatPanel : Component, IRoomListener
{
    private const float PanelHeight = 320;
    private const int SmilesInRow = 8;

    private readonly ChatFilter filter;
    private readonly Label RoomName = Ui.Name().Growing();
    private readonly Label OnlinePlayers = Ui.Caption().Named("online");
    private readonly TextField inputChat = Ui.Field("chat_message", ChatText.LongestMessage).Growing();
    private readonly timer timeOut;
    private readonly Widget input;
    private readonly Widget smiles;
    private readonly Widget WarningBlockedChat;

    public ChatPanel(ChatFilter filter)
    {
        this.filter = filter;
        var close = Ui.SmallClose(AskToClose);
        var send = Ui.IconButton(Icons.Send, "chat_send", Send).Styled(Theme.Primary);
        // The timer looks up the button's icon as it is constructed, so the button must already
        // have its content here.
        timeOut = send.Owner.Add(new timer(send));
        smiles = Ui.Grid(SmilesInRow, EmojiArt.All.Select(SmileButton)).Spaced(0).Styled(Theme.Well).Padded(4).Hidden();
        input = Ui.Row(inputChat, Ui.IconButton(Icons.Smile, "chat_smiles", ToggleSmiles), send).Spaced(6);
        WarningBlockedChat = Ui.Row(Ui.Icon(Icons.Ban), Ui.Text("chat_blocked").Growing())
            .Tinted(Theme.Danger)
            .Hidden();
        Root = Ui.Column(
                Ui.Row(RoomName, Ui.Icon(Icons.Players, 16).Tinted(Theme.Muted), OnlinePlayers, close).Spaced(6),
                Ui.Divider(),
                Ui.Scroll(Rows.Root).Growing().Set(it => it.FollowsEnd = true),
                smiles,
                input,
                WarningBlockedChat
            )
            .Padded(12)
            .Tall(PanelHeight)
            .Styled(Theme.Panel)
            .With(this);
        inputChat.Sprites = EmojiArt.All;
        inputChat.Submitted += Submit;
        inputChat.Cancelled += AskToClose;
    }

    public event Action? CloseAsked;

    /// <summary>Hidden until the chat is opened.</summary>
    public Widget Root { get; }

    public BubbleMessagePool Rows { get; } = new();

    public bool IsBlocked
    {
        get => WarningBlockedChat.Shown;
        // Blocking swaps the input row for the warning. The emoji grid is closed either way, so
        // lifting a block does not bring it back.
        set => (WarningBlockedChat.Shown, input.Shown, smiles.Shown) = (value, !value, false);
    }

    /// <summary>Waits a frame, so that the key which opened the panel is not typed into it.</summary>
    public void StartTyping() => After(0, inputChat.TakeFocus);

    public void OnPlayerArrived(RoomPlayer player) => ShowRoom();

    public void OnPlayerGone(RoomPlayer player) => ShowRoom();

    protected override void OnActivated() => ShowRoom();

    private void ShowRoom()
    {
        RoomName.Text = Rooms.Current?.Name ?? "";
        // With no current room the count falls back to 1.
        OnlinePlayers.Text = (Rooms.Current?.Players.Count ?? 1).ToString(CultureInfo.InvariantCulture);
    }

    private Button SmileButton(Icon smile, int index) =>
        new Button { Height = 36, Looks = Theme.Quiet }
            .Containing(Ui.Icon(smile, 28))
            .Named(ChatText.EmojiCode(index))
            .Calling(() => AddSmileToMessage(index));

    private void AddSmileToMessage(int index)
    {
        // The index is the emoji's place in EmojiArt.All, the same list the input uses for its
        // sprites, so both must keep one order.
        inputChat.Type(TextField.SpriteCharacter(index).ToString());
        inputChat.TakeFocus();
    }

    private void ToggleSmiles()
    {
        smiles.Shown = !smiles.Shown;
        inputChat.TakeFocus();
    }

    private void AskToClose() => CloseAsked?.Invoke();

    private void Submit(string typed)
    {
        if (string.IsNullOrWhiteSpace(typed))
            AskToClose();
        else
            Send();
    }

    private void Send()
    {
        // Focus returns before the checks, so a refused send still leaves the player in the input.
        inputChat.TakeFocus();
        // During a pause the method returns before clearing anything, so the typed text stays for
        // a later try.
        if (timeOut.IsRunning || string.IsNullOrWhiteSpace(inputChat.Text))
            return;
        filter.Send(inputChat.Text);
        timeOut.press();
        (inputChat.Text, smiles.Shown) = ("", false);
    }
}
