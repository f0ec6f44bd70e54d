namespace Krvl.Game;

public enum FriendsTabTitle
{
    FRIENDS = 0,
    REQUESTED = 1,
    MESSAGES = 2,
}

/// <summary>
/// The player's friends, the requests that wait for an answer, and the private dialogs, one tab each; a private chat
/// takes the tabs' place, and this window is the only inbox of private messages. It reopens where it was left.
/// </summary>
public sealed class FriendsWindow : Component
{
    private readonly TabbedPanel tabs;

    public FriendsWindow()
    {
        AllView = [new FriendsView(), new RequestedView(), new MessageView()];
        foreach (var section in AllView)
            section.SetChatAction(OnChatSelected);
        AllView[1].Counted += count => RequestCount.Count = count;
        AllView[2].Counted += count => UnreadCount.Count = count;
        PrivateChat = new PrivateMessageView(() => DisaplyView(CurrentTab));
        tabs = Ui.Tabs(
            new("quib_friends_tab", AllView[0].Root, Icons.Players),
            new("quib_friends_requests", AllView[1].Root, Icons.AddFriend, RequestCount),
            new("quib_friends_messages", AllView[2].Root, Icons.Chat, UnreadCount)
        );
        Root = Ui.Window("quib_friends", Ui.Stack(tabs, PrivateChat.Root.Hidden()).Growing())
            .Named(nameof(FriendsWindow))
            .With(this);
    }

    public Dialog Root { get; }

    public FriendsSection[] AllView { get; }

    public PrivateMessageView PrivateChat { get; }

    public FriendsTabTitle CurrentTab => (FriendsTabTitle)Math.Max(tabs.Bar.Index, 0);

    /// <summary>The counts on the tabs, kept by the sections as they load.</summary>
    public CountBadge RequestCount { get; } = Ui.Counter();
    public CountBadge UnreadCount { get; } = Ui.Counter();

    /// <summary>
    /// The window opens on the tab that was chosen last, never on a private chat that was left open; the tabs' counts
    /// come with it, before their sections are opened.
    /// </summary>
    protected override void OnActivated()
    {
        DisaplyView(CurrentTab);
        QuibModule
            .Get<QuibFriends>()
            .GetRequestedFriends(
                WhileAlive<GetFriendsResult>(result => RequestCount.Count = result.IsSuccess ? result.Friends.Count : 0)
            );
        QuibModule
            .Get<QuibChat>()
            .GetUserDialogList(
                WhileAlive<GetDialogListResult>(result =>
                    UnreadCount.Count = result.IsSuccess ? UnreadMessageBadge.Sum(result.Dialogs) : 0
                )
            );
    }

    public void OnTabSelected(string title)
    {
        if (Enum.TryParse<FriendsTabTitle>(title, ignoreCase: true, out var tab))
            DisaplyView(tab);
    }

    /// <summary>Shows the section of that tab in place of a private chat.</summary>
    public void DisaplyView(FriendsTabTitle tab)
    {
        PrivateChat.Root.Hide();
        tabs.Show();
        tabs.Bar.Index = (int)tab;
    }

    /// <summary>A private chat with that player, in place of the tabs.</summary>
    public void OnChatSelected(string userId, string name)
    {
        tabs.Hide();
        PrivateChat.Root.Show();
        PrivateChat.Setup(userId, name);
    }
}

/// <summary>One tab of the friends window: a list that it reads again each time it is shown.</summary>
public abstract class FriendsSection : Component
{
    protected FriendsSection(Phrase whenEmpty)
    {
        Scroller = Ui.List(whenEmpty, Display);
        Root = Scroller.With(this);
    }

    public Widget Root { get; }

    public abstract FriendsTabTitle TabTitle { get; }

    /// <summary>How many of its items wait for the player, after each reading.</summary>
    public event Action<int>? Counted;

    /// <summary>Opens a private chat with a player, by id and name.</summary>
    public Action<string, string>? SelectChatAction { get; private set; }

    protected ListView Scroller { get; }
    protected IFriends Friends { get; } = QuibModule.Get<QuibFriends>();
    protected IQuibChat Chat { get; } = QuibModule.Get<QuibChat>();
    protected FriendsPrefabs Prefabs { get; } = QuibScriptable.Get<FriendsPrefabs>();

    public void SetChatAction(Action<string, string> action) => SelectChatAction = action;

    public abstract void Display();

    public void Clean() => Scroller.Items.Clear();

    protected void Count(int waiting) => Counted?.Invoke(waiting);

    protected override void OnActivated()
    {
        if (Scroller.Items.Owner.Children.Count == 0)
            Scroller.ShowLoading();
        Display();
    }

    /// <summary>Rows from the template, each handed its item.</summary>
    protected void Fill<TRow, TItem>(WindowTemplate template, IEnumerable<TItem> items, Action<TRow, TItem> display)
        where TRow : Component
    {
        Scroller.ShowItems(
            items.Select(item =>
            {
                var row = template.Make();
                display(row.Get<TRow>()!, item);
                return row.Get<Widget>()!;
            })
        );
    }

    protected Action<GetFriendsResult> Answer<TRow>(WindowTemplate template)
        where TRow : FriendUI =>
        WhileAlive<GetFriendsResult>(result =>
        {
            if (!result.IsSuccess)
                Scroller.ShowFailure();
            else
                Fill<TRow, QuibFriendInfo>(template, result.Friends, (row, friend) => row.Display(friend, this));
        });
}

/// <summary>The friends, each with a way to write to them and to see who they are.</summary>
public sealed class FriendsView() : FriendsSection("quib_friends_none")
{
    public override FriendsTabTitle TabTitle => FriendsTabTitle.FRIENDS;

    public override void Display() => Friends.GetFriends(Answer<FriendUI>(Prefabs.FriendUI));

    protected override void OnCreated() => Friends.OnFriendDeclined += OnChanged;

    protected override void OnDestroyed() => Friends.OnFriendDeclined -= OnChanged;

    private void OnChanged(RemoveFriendResult _) => Display();
}

/// <summary>Who has asked to be the player's friend, to accept or decline.</summary>
public sealed class RequestedView() : FriendsSection("quib_friends_no_requests")
{
    public override FriendsTabTitle TabTitle => FriendsTabTitle.REQUESTED;

    public override void Display() =>
        Friends.GetRequestedFriends(
            WhileAlive<GetFriendsResult>(result =>
            {
                Count(result.Friends.Count);
                Answer<RequestedFriendUI>(Prefabs.RequestedFriendUI)(result);
            })
        );

    protected override void OnCreated()
    {
        Friends.OnFriendDeclined += OnDeclined;
        Friends.OnFriendAccepted += OnAccepted;
    }

    protected override void OnDestroyed()
    {
        Friends.OnFriendDeclined -= OnDeclined;
        Friends.OnFriendAccepted -= OnAccepted;
    }

    private void OnDeclined(RemoveFriendResult _) => Display();

    private void OnAccepted(AcceptFriendResult _) => Display();
}

/// <summary>The private dialogs, the latest first, with what is unread in each.</summary>
public sealed class MessageView() : FriendsSection("quib_friends_no_dialogs")
{
    public override FriendsTabTitle TabTitle => FriendsTabTitle.MESSAGES;

    public override void Display() =>
        Chat.GetUserDialogList(
            WhileAlive<GetDialogListResult>(result =>
            {
                if (!result.IsSuccess)
                {
                    Scroller.ShowFailure();
                    return;
                }
                Count(UnreadMessageBadge.Sum(result.Dialogs));
                Fill<DialogUI, MessageDialogObject>(Prefabs.DialogUI, result.Dialogs, (row, dialog) =>
                {
                    row.SetClickAction(SelectChatAction);
                    row.Display(dialog);
                });
            })
        );
}
