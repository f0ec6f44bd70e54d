namespace Krvl.Game;

/// <summary>
/// The garage's friends: who is online and in which room, with a way into it, and an input that asks another player by
/// id. The list is the server's; who is where comes from the rooms service, asked again every
/// <see cref="UpdateEvery"/> seconds while the panel is open.
/// </summary>
public sealed class bl_FriendList : Component, IRoomListener
{
    /// <summary>Seconds between two lookups of where the friends are.</summary>
    public const double UpdateEvery = 15;

    /// <summary>The length of the server's player ids.</summary>
    private const int IdLength = 16;

    private readonly MultiplayerManager manager;
    private readonly IFriends friends = QuibModule.Get<QuibFriends>();
    private readonly TextField input = Ui.Field("friends_add_id", IdLength);
    private readonly Label ErrorText = Ui.Caption().Tinted(Theme.Danger).Hidden();
    private readonly Label FriendsCountText = Ui.Caption().OneLine().Growing();
    private readonly ListView list;
    private readonly Button add;
    private readonly Dictionary<string, bl_FriendInfo> rows = [];

    public bl_FriendList(MultiplayerManager manager)
    {
        this.manager = manager;
        list = Ui.List("friends_empty", GetFriendsList);
        add = Ui.Primary("friends_add", AddFriend, Icons.AddFriend).Set(it => it.IsDefault = false);
        input.Changed += _ => ErrorText.Hide();
        input.Submitted += _ => AddFriend();
        var own = QuibModule.Get<QuibProfile>().PlayerID;
        Root = Ui.Window(
                "friends_title",
                Ui.Row(input.Growing(), add).Spaced(Theme.Gap),
                ErrorText,
                Ui.Row(
                    FriendsCountText,
                    Ui.Caption(Phrase.Of("friends_own_id", own)).OneLine(),
                    Ui.IconButton(Icons.Copy, "friends_copy_id", () => CopyId(own))
                ),
                list
            )
            .Headed(
                Ui.Button(
                        "friends_requests",
                        () => UIView.ShowWindow(QuibScriptable.Get<FriendsPrefabs>().FriendsWindow),
                        Icons.Mail
                    )
                    .WithBadge(new FriendsBadge())
            )
            .Named(nameof(bl_FriendList))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>The friends by id, as the server last listed them.</summary>
    public IReadOnlyDictionary<string, bl_FriendInfo> Friends => rows;

    public int OnlineCount { get; private set; }

    public void OnFriendsFound(IReadOnlyList<Whereabouts> found)
    {
        foreach (var whereabouts in found)
            rows.GetValueOrDefault(whereabouts.Name)?.GetInfo(whereabouts);
        UpdateCount();
    }

    /// <summary>Asks the player of the typed id; the list changes only once the server has taken it.</summary>
    public void AddFriend()
    {
        var id = input.Text.Trim();
        if (id.Length == 0)
            return;
        add.Interactable = false;
        friends.SendFriendsRequest(
            id,
            WhileAlive<SendFriendsRequestResult>(result =>
            {
                add.Interactable = true;
                if (!result.IsSuccess)
                {
                    Error(result.Error!.Message);
                    return;
                }
                input.Text = "";
                Ui.Toast("friends_request_sent", Icons.AddFriend);
                GetFriendsList();
            })
        );
    }

    public void RemoveFriend(bl_FriendInfo row) =>
        Ui.Confirm("friends_remove", Phrase.Of("friends_remove_question", row.Name), "friends_remove", () =>
            friends.RemoveFriend(
                row.ProfileID,
                WhileAlive<RemoveFriendResult>(result =>
                {
                    if (result.IsSuccess)
                        GetFriendsList();
                    else
                        Ui.ErrorToast("friends_not_removed");
                })
            )
        );

    /// <summary>Into the friend's room, by the way that the room list takes.</summary>
    public void JoinRoom(string room)
    {
        if (Rooms.Lobby.Rooms.FirstOrDefault(listed => listed.Name == room) is not { } listing)
        {
            Ui.Toast("friends_room_gone", Icons.Info);
            return;
        }
        Root.Close();
        RoomBrowser.Enter(manager, listing.Name, listing.HasPassword);
    }

    /// <summary>
    /// Reads the friends from the server, and then where they are. The friends that the game knows already are listed
    /// at once, not yet online or offline, while the server is asked.
    /// </summary>
    public void GetFriendsList()
    {
        if (rows.Count == 0 && friends is QuibFriends { CachedFriends: { Count: > 0 } known })
            InstanceFriendList(known);
        else if (rows.Count == 0)
            list.ShowLoading();
        friends.GetFriends(WhileAlive<GetFriendsResult>(Present));
    }

    /// <summary>A row for each of these friends, whose whereabouts are not known yet.</summary>
    public void InstanceFriendList(IEnumerable<QuibFriendInfo> known)
    {
        foreach (var friend in known)
        {
            if (!rows.ContainsKey(friend.ProfileID))
                list.Items.Add((rows[friend.ProfileID] = new bl_FriendInfo(friend, JoinRoom, RemoveFriend)).Root);
        }
        list.ShowItems();
    }

    /// <summary>The list is read again each time, so that an accepted request shows without reopening.</summary>
    protected override void OnActivated() => Every(UpdateEvery, GetFriendsList);

    protected override void OnDeactivated() => StopRoutines();

    private void Present(GetFriendsResult result)
    {
        if (!result.IsSuccess)
        {
            list.ShowFailure();
            return;
        }
        var listed = result.Friends.Select(friend => friend.ProfileID).ToHashSet();
        foreach (var gone in rows.Keys.Where(id => !listed.Contains(id)).ToList())
        {
            rows[gone].Root.Owner.Destroy();
            rows.Remove(gone);
        }
        foreach (var (index, friend) in result.Friends.Index())
        {
            if (!rows.TryGetValue(friend.ProfileID, out var row))
                list.Items.Add((rows[friend.ProfileID] = row = new bl_FriendInfo(friend, JoinRoom, RemoveFriend)).Root);
            if (row.Root.Owner.SiblingIndex != index)
                row.Root.Owner.SiblingIndex = index;
        }
        list.ShowItems();
        UpdateList();
        UpdateCount();
    }

    /// <summary>Asks the rooms service where the friends are; without a connection they stay as they were.</summary>
    private void UpdateList()
    {
        if (rows.Count > 0 && Rooms.IsConnected)
            Rooms.LookUp(rows.Keys);
    }

    private void UpdateCount()
    {
        OnlineCount = rows.Values.Count(row => row.IsOnline);
        FriendsCountText.Phrase = Phrase.Of("friends_online_count", OnlineCount, rows.Count);
    }

    private void Error(string reason)
    {
        ErrorText.Phrase = Phrase.Of("friends_add_failed", reason);
        ErrorText.Show();
    }

    private static void CopyId(string id)
    {
        IDesktop.Current.Clipboard = id;
        Ui.Toast("ban_copied", Icons.Copy);
    }
}
