namespace Krvl.Game;

/// <summary>A private chat with one other player, in bubbles. Reading it clears its unread count, and so does leaving it.</summary>
public sealed class PrivateMessageView : Component
{
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();
    private readonly ChatPrefabs prefabs = QuibScriptable.Get<ChatPrefabs>();
    private readonly Avatar avatar = Ui.Avatar(size: 32);
    private readonly Label partner = Ui.Name().Growing();

    public PrivateMessageView(Action back)
    {
        ChatView = new ChatView();
        Root = Ui.Column(
                Ui.Row(Ui.IconButton(Icons.ArrowLeft, "back", back).Named("quib_chat_back"), avatar, partner)
                    .Spaced(Theme.Gap),
                ChatView.Root
            )
            .Spaced(Theme.Gap)
            .Growing()
            .With(this);
    }

    public Widget Root { get; }

    public ChatView ChatView { get; }

    /// <summary>The other player's id, or empty before the first chat.</summary>
    public string UserID { get; private set; } = "";

    public void Setup(string userId, string name)
    {
        UserID = userId;
        avatar.Present(name);
        ChatMessageRow.NameOf(name, partner);
        ChatView.SetMessagePrefab(prefabs.BubbleChatMessage);
        ChatView.Init(chat.GetOrCreateChatWithUser(userId));
        Clear();
    }

    protected override void OnDeactivated() => Clear();

    private void Clear()
    {
        if (UserID.Length > 0)
            chat.ClearUnreadMessageWithUser(UserID);
    }
}
