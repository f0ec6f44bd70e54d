namespace Krvl.Game;

/// <summary>
/// One stored chat: its messages, newest at the bottom, and an input to add one. It is the inside of every chat window.
/// Bound to one chat at a time, it stops that chat's polling when it is hidden or bound to another.
/// </summary>
public sealed class ChatView : Component
{
    /// <summary>The oldest rows go once there are more than this, as they do on the server.</summary>
    private const int RowsKept = QuibConstants.MaxChatHistory;

    /// <summary>As long as the server keeps a message.</summary>
    private const int MaxLength = 256;

    private readonly TextField MessageInput;
    private readonly ListView list;
    private readonly Action<MessageBody> listener;
    private readonly ChatPrefabs Prefabs = QuibScriptable.Get<ChatPrefabs>();

    public ChatView()
    {
        MessagePrefab = Prefabs.SimpleChatMessage;
        listener = WhileAlive<MessageBody>(OnNewMessageAdded);
        MessageInput = Ui.Field("quib_chat_write", MaxLength).Named("quib_chat_input");
        MessageInput.Submitted += _ => SendMessage();
        list = Ui.List("quib_chat_empty");
        list.Items.Spaced(Theme.Gap);
        list.Scroll.FollowsEnd = true;
        Root = Ui.Column(
                list,
                Ui.Row(MessageInput.Growing(), Ui.Primary("quib_chat_send", SendMessage, Icons.Send)).Spaced(Theme.Gap)
            )
            .Spaced(Theme.Gap)
            .Growing()
            .With(this);
    }

    public Widget Root { get; }

    public IChat? Chat { get; private set; }

    public bool IsInited { get; private set; }

    /// <summary>What each message is drawn with.</summary>
    public WindowTemplate MessagePrefab { get; private set; }

    private IProfile Profile { get; } = QuibModule.Get<QuibProfile>();

    /// <summary>The texts of the rows shown, oldest first.</summary>
    public IEnumerable<MessageBody> Shown =>
        list.Items.Owner.Children.Select(row => row.Get<ChatMessageRow>()?.Message).OfType<MessageBody>();

    public void SetMessagePrefab(WindowTemplate template) => MessagePrefab = template;

    public void Init(IChat chat)
    {
        Dispose();
        (IsInited, Chat) = (true, chat);
        chat.AddOnNewMessageListener(listener);
        list.ShowLoading();
        chat.GetMessages(WhileAlive<GetMessagesResult>(OnGetMessage));
    }

    /// <summary>Sends what was typed; it is shown when the chat's polling brings it back, stamped by the server.</summary>
    public void SendMessage()
    {
        var text = MessageInput.Text.Trim();
        if (Chat is null || text.Length == 0)
            return;
        MessageInput.Text = "";
        Chat.SendMessage(
            GenerateMessage(text),
            WhileAlive<SendMessageResult>(result =>
            {
                if (!result.IsSuccess)
                    new PopupViewer().ShowApiError(result.Error!);
            })
        );
    }

    /// <summary>The sender's id and name are only a guess here: the server writes its own.</summary>
    public MessageBody GenerateMessage(string text) => MessageBody.SimpleFromText(text, Profile);

    public void Dispose()
    {
        list.Items.Clear();
        IsInited = false;
        if (Chat is null)
            return;
        Chat.RemoveOnNewMessageListener(listener);
        (Chat as IDisposable)?.Dispose();
        Chat = null;
    }

    protected override void OnDeactivated() => Dispose();

    protected override void OnDestroyed() => Dispose();

    private void OnGetMessage(GetMessagesResult result)
    {
        if (Chat is null)
            return;
        if (!result.IsSuccess)
        {
            list.ShowFailure();
            return;
        }
        list.ShowItems(result.List.TakeLast(RowsKept).Select(Row));
        list.Scroll.Position = 0;
        if (result.List.Count > 0)
            Log.Info(
                $"chat: {result.List.Count} messages, the newest from {ColouredName.Plain(result.List[^1].SenderName)}"
            );
    }

    private void OnNewMessageAdded(MessageBody message)
    {
        if (list.Items.Owner.Children.Count >= RowsKept)
            list.Items.Owner.Children[0].Destroy();
        list.Items.Add(Row(message));
        list.ShowItems();
        Log.Info($"chat: a message from {ColouredName.Plain(message.SenderName)}");
    }

    private Widget Row(MessageBody message)
    {
        var row = MessagePrefab.Make();
        row.Get<ChatMessageRow>()!.Display(message);
        return row.Get<Widget>()!;
    }
}
