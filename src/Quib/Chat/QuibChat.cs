/*
 * Hands out ChatInstance objects and manages the player's dialog list. A chat is found by its id
 * alone: the server's, one passed in, or one built from two player ids. The instances do their own
 * reading and writing, while dialog calls go through ApiChat.
 */
using System.Globalization;

namespace Krvl.Quib;

/// <inheritdoc cref="IQuibChat"/>
public sealed class QuibChat(QuibClient client) : QuibModule(client), IQuibChat
{
    /// <summary>
    /// Kept as the module, not as an id, so PlayerID is read at each call.
    /// </summary>
    private readonly IProfile profile = client.Get<QuibProfile>();
    private readonly ApiChat api = client.Api<ApiChat>();

    public event Action<string>? OnUnreadMessageClear;

    public string ServerID { get; private set; } = "";
    public string RegionID { get; private set; } = "";

    public void SetServerID(string serverID) => ServerID = serverID;

    public void SetRegion(string region) => RegionID = region;

    public ChatInstance GetOrCreateChat(ChatTitle chatTitle) => GetOrCreateChatByID(GetChatID(chatTitle));

    public ChatInstance GetOrCreateChatByID(string chatID) => new(Client, new(chatID, ChatType.GROUP));

    /// <summary>
    /// The partner ids go along because ChatInstance needs them to update the dialog list after
    /// sending.
    /// </summary>
    public ChatInstance GetOrCreateChatWithUser(string userID) =>
        new(
            Client,
            new(ChatIds.Private(userID, profile.PlayerID), ChatType.PRIVATE, ChatIds.Partners(userID, profile.PlayerID))
        );

    public List<ChatTitle> GetChatTitles() => [.. Enum.GetValues<ChatTitle>()];

    public void GetUserDialogList(Action<GetDialogListResult>? callback = null) =>
        api.GetDialogList(profile.PlayerID)
            .Answer(callback, dialogs => new() { Dialogs = [.. dialogs.value.OrderByDescending(UpdateTime)] });

    public void ClearUnreadMessageWithUser(string userID, Action<ClearUnreadMessageResult>? callback = null) =>
        api.ClearUnreadMessage(profile.PlayerID, userID)
            .Answer(callback, _ => new(), after: _ => OnUnreadMessageClear?.Invoke(userID));

    /// <summary>
    /// With ServerID "eu1" the server chat is "eu1"; while it is empty, the default is used.
    /// Instances already handed out keep their id when ServerID changes.
    /// </summary>
    public string GetChatID(ChatTitle chatTitle) =>
        chatTitle != ChatTitle.SERVER ? ""
        : ServerID is "" ? QuibConstants.ChatDefaultServer
        : ServerID;

    /// <summary>
    /// A time that does not parse counts as 0, so its dialog sorts after those with positive times.
    /// </summary>
    private static long UpdateTime(MessageDialogObject dialog) =>
        long.TryParse(dialog.UpdateTime, CultureInfo.InvariantCulture, out var time) ? time : 0;
}
