namespace Krvl.Game;

/// <summary>
/// The chats that every player shares, a tab each. The chat that was open is bound again each time the window is
/// shown, and let go while it is hidden.
/// </summary>
public sealed class GlobalChatWindow : Component
{
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();
    private readonly List<ChatTitle> titles;
    private readonly Segments CategoryGroup;

    public GlobalChatWindow()
    {
        titles = chat.GetChatTitles();
        ChatUI = new ChatView();
        CategoryGroup = new Segments(titles.Select(Title));
        CategoryGroup.Changed += index => OnTitleSelected(titles[index].ToString());
        Root = Ui.Window("quib_chat", CategoryGroup, ChatUI.Root).Named(nameof(GlobalChatWindow)).With(this);
    }

    public Dialog Root { get; }

    public ChatView ChatUI { get; }

    public ChatTitle SelectedChat { get; private set; }

    public ChatInstance? ActiveChat { get; private set; }

    public void OnTitleSelected(string title)
    {
        if (!Enum.TryParse<ChatTitle>(title, ignoreCase: true, out var chosen))
            return;
        SelectedChat = chosen;
        ActiveChat = chat.GetOrCreateChat(chosen);
        ChatUI.Init(ActiveChat);
    }

    protected override void OnActivated()
    {
        if (ActiveChat is null)
            OnTitleSelected(titles[Math.Max(CategoryGroup.Index, 0)].ToString());
        else
            ChatUI.Init(ActiveChat);
    }

    private static Phrase Title(ChatTitle title) =>
        title switch
        {
            ChatTitle.SERVER => "quib_chat_server",
            _ => Phrase.Literal(title.ToString()),
        };
}
