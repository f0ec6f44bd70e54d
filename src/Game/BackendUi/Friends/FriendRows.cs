/*
 * Builds the rows that the sections of the friends window fill their lists with.
 * FriendsSection.Fill makes a row from a template, finds its component and hands it one item
 * through Display; until then the row has no item to act on. A click that opens a chat goes back
 * through the section's SelectChatAction to the window, while accepting and declining go straight
 * to the friends service. The rows don't remove themselves: RequestedView listens for the
 * service's events and fills its list anew.
 */
namespace Krvl.Game;

/// <summary>A friend of the friends window: the picture and name, and ways to write to them and to see their profile.</summary>
public class FriendUI : Component
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label DisplayName = Ui.Name().Growing();
    private FriendsSection? section;

    /// <summary>
    /// Actions is virtual and runs here, before the body of a subclass's constructor and before
    /// Display, so an override may only hand over handlers that read CurrentFriend when clicked.
    /// </summary>
    public FriendUI() => Root = Ui.ListRow([Avatar, DisplayName, .. Actions()]).With(this);

    public Widget Root { get; }

    public QuibFriendInfo? CurrentFriend { get; private set; }

    protected IFriends Friends { get; } = QuibModule.Get<QuibFriends>();

    public void Display(QuibFriendInfo friend, FriendsSection from)
    {
        (CurrentFriend, section) = (friend, from);
        Avatar.Present(friend.DisplayName);
        ChatMessageRow.NameOf(friend.DisplayName, DisplayName);
        Root.Named("friend_" + ColouredName.Plain(friend.DisplayName));
    }

    public void ShowInfo() => new PopupViewer().ShowUserInfo(CurrentFriend!.ProfileID);

    protected virtual IEnumerable<Widget> Actions() =>
        [
            Ui.Button("quib_friends_write", WriteTo, Icons.Chat).Named("quib_friends_write"),
            Ui.IconButton(Icons.Info, "quib_friends_info", ShowInfo),
        ];

    /// <summary>
    /// The action is looked up at the click; with no section or no action the arguments aren't
    /// evaluated, so nothing happens.
    /// </summary>
    private void WriteTo() => section?.SelectChatAction?.Invoke(CurrentFriend!.ProfileID, CurrentFriend.DisplayName);
}

/// <summary>A request that waits: accept it, or decline it. The list reads itself again once the server has answered.</summary>
public sealed class RequestedFriendUI : FriendUI
{
    public void AcceptFriend() => Friends.AcceptFriend(CurrentFriend!.ProfileID, Failed);

    public void DeclineFriend() => Friends.DeclineFriendRequest(CurrentFriend!.ProfileID, Failed);

    protected override IEnumerable<Widget> Actions() =>
        [
            Ui.Primary("quib_friends_accept", AcceptFriend, Icons.Check)
                .Set(it => it.IsDefault = false)
                .Named("quib_friends_accept"),
            Ui.IconButton(Icons.Close, "quib_friends_decline", DeclineFriend),
        ];

    /// <summary>
    /// Handles the answer whatever it is, and returns without a word on success, since the redraw
    /// comes from the service's events.
    /// </summary>
    private static void Failed(QuibResult result)
    {
        if (!result.IsSuccess)
            new PopupViewer().ShowApiError(result.Error!);
    }
}

/// <summary>A private dialog: the other player, the last message and the count of unread ones.</summary>
public sealed class DialogUI : Component
{
    private readonly IQuibChat chat = QuibModule.Get<QuibChat>();
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label DisplayName = Ui.Name();
    private readonly Label Message = Ui.Caption().Set(it => it.IsRich = false).OneLine();
    private readonly CountBadge BadgeBody = Ui.Counter();
    private Action<string, string>? ClickAction;

    public DialogUI() =>
        Root = Ui.CardButton(
                OnClickDialog,
                Ui.Row(Avatar.Badged(BadgeBody), Ui.Column(DisplayName, Message).Spaced(0).Growing()).Spaced(12)
            )
            .With(this);

    public Widget Root { get; }

    public MessageDialogObject? Dialog { get; private set; }

    public void SetClickAction(Action<string, string>? action) => ClickAction = action;

    public void Display(MessageDialogObject dialog)
    {
        Dialog = dialog;
        Avatar.Present(dialog.UserName);
        ChatMessageRow.NameOf(dialog.UserName, DisplayName);
        Message.Text = dialog.LastMessage;
        Root.Named("dialog_" + ColouredName.Plain(dialog.UserName));
        DrawBadge();
    }

    /// <summary>
    /// Uses the same sum as the tab's count, over a list of one; Dialog must be set.
    /// </summary>
    public void DrawBadge() => BadgeBody.Count = UnreadMessageBadge.Sum([Dialog!]);

    public void OnClickDialog()
    {
        if (Dialog is not null)
            ClickAction?.Invoke(Dialog.UserID, Dialog.UserName);
    }

    /// <summary>
    /// Each dialog row hears this for whichever player was read, so it compares ids first. The
    /// record is replaced by a copy with the count "0", which leaves the one in the loaded list as
    /// it was.
    /// </summary>
    public void OnUnreadMessageClear(string userId)
    {
        if (Dialog?.UserID != userId)
            return;
        Dialog = Dialog with { UnreadCount = "0" };
        DrawBadge();
    }

    /// <summary>
    /// Paired with OnDestroyed: each reading of the list makes new rows, and the chat service would
    /// otherwise keep calling the old ones.
    /// </summary>
    protected override void OnCreated() => chat.OnUnreadMessageClear += OnUnreadMessageClear;

    protected override void OnDestroyed() => chat.OnUnreadMessageClear -= OnUnreadMessageClear;
}
