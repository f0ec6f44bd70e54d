namespace Krvl.Game;

/// <summary>The clan window's chat: the clan's own, which only its members read and write. It binds the chat each time it is shown.</summary>
public sealed class ClanChatView : Component, ISetClan
{
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();

    public ClanChatView()
    {
        ChatView = new ChatView();
        Root = Ui.Column(ChatView.Root).Growing().With(this);
    }

    public Widget Root { get; }

    public ChatView ChatView { get; }

    public string ClanID { get; private set; } = "";

    public void SetClanID(string clanID)
    {
        ClanID = clanID;
        ChatView.SetMessagePrefab(QuibScriptable.Get<ChatPrefabs>().ClanChatMessage);
    }

    /// <summary>A clan's chat is the one of the clan's id.</summary>
    public void Setup(string clanID)
    {
        ClanID = clanID;
        ChatView.Init(chat.GetOrCreateChatByID(clanID));
    }

    protected override void OnActivated()
    {
        if (ClanID.Length > 0)
            Setup(ClanID);
    }
}
