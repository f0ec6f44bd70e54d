namespace Krvl.Quib;

/// <summary>The chats that are stored on the backend. Each instance that it hands out is new, and its caller's to dispose.</summary>
public interface IQuibChat
{
    /// <summary>Raised after the callback, with the other player's id.</summary>
    event Action<string>? OnUnreadMessageClear;
    void SetServerID(string serverID);
    void SetRegion(string region);
    ChatInstance GetOrCreateChat(ChatTitle chatTitle);

    /// <summary>A clan's chat has the clan's id.</summary>
    ChatInstance GetOrCreateChatByID(string chatID);
    ChatInstance GetOrCreateChatWithUser(string userID);
    List<ChatTitle> GetChatTitles();
    void GetUserDialogList(Action<GetDialogListResult>? callback = null);
    void ClearUnreadMessageWithUser(string userID, Action<ClearUnreadMessageResult>? callback = null);
}
