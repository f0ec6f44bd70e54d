/*
 * Builds the rows of the clan lists: a member, a request to join and an invitation, with the
 * add-friend button that the first two share. A row creates its widgets once in its constructor;
 * Display then stores a record and repaints them, and the button handlers act on whatever record
 * is stored when they are pressed. Names that the record lacks are fetched from the server, and a
 * late reply is checked against the record shown by then. Answers that succeed take the row out of
 * its list through ClanRows.Dismiss. OnActivated and OnDeactivated tie the friend button to the
 * friends list's event.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>A member: picture, name and role; to the leader, the buttons to hand the clan over and to send them away.</summary>
public sealed class ClanUserUI : Component, IScrollableItem<ClanUser>
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label DisplayName = Ui.Name().Growing();
    private readonly Label ClanRole = Ui.Caption().OneLine();
    private readonly Button TransferLeadeshipBtn;
    private readonly Button RemoveBtn;
    private readonly ClanFriendButton AddFriendBtn = new();
    private readonly QuibProfile profile = QuibModule.Get<QuibProfile>();
    /// <summary>
    /// Starts as a blank record, so UserID and the handlers have an object to read before the first
    /// Display.
    /// </summary>
    private ClanUser member = new();

    public ClanUserUI()
    {
        TransferLeadeshipBtn = Ui.IconButton(Icons.Crown, "clan_transfer", OnTransferLeadership).Named("clan_transfer");
        RemoveBtn = Ui.IconButton(Icons.Trash, "clan_remove_member", OnRemove).Named("clan_remove_member");
        // The lambda reads member when pressed, not now, so the card opened is that of the player
        // shown at that moment; an id taken here would stay that of the blank record.
        var picture = Ui.CardButton(() => new PopupViewer().ShowUserInfo(member.ProfileId), Avatar).Styled(Theme.Quiet);
        Root = Ui.ListRow(
                picture,
                Ui.Column(DisplayName, ClanRole).Spaced(0).Growing(),
                AddFriendBtn.Button,
                TransferLeadeshipBtn,
                RemoveBtn
            )
            .Named(nameof(ClanUserUI))
            .With(this);
    }

    public Widget Root { get; }

    public string UserID => member.ProfileId;

    /// <summary>Everything the row shows and acts on comes from the one record, so no reply can mislabel it.</summary>
    public void Display(ClanUser item)
    {
        member = item;
        // Falls back to the profile id when nothing is left of the name without its markup, so the
        // row is never nameless.
        var name = ColouredName.Plain(item.DisplayName) is { Length: > 0 } plain ? plain : item.ProfileId;
        Avatar.Present(name);
        DisplayName.Text = name;
        // The hex digits are read in base 16, so "FF8800" becomes 16746496. Convert.ToUInt32
        // throws on other characters, so ColouredName.Colour has to return hex digits or null.
        // Null is assigned too, which clears the colour left by a record shown before.
        DisplayName.Colour = ColouredName.Colour(item.DisplayName) is { } hex
            ? Colour.Hex(Convert.ToUInt32(hex, 16))
            : null;
        ClanRole.Phrase = item.IsAdmin ? "clan_role_leader" : "clan_role_member";
        // Compares the viewer, not the row's member, with the clan's leader. If A leads and views
        // the list, B's row offers both buttons while B is no admin, and A's own row has no
        // transfer button; a viewer who is not the leader gets neither button on any row.
        var isLeader = item.ClanAdminID == profile.PlayerID;
        RemoveBtn.Shown = isLeader && !item.IsAdmin;
        TransferLeadeshipBtn.Shown = isLeader && item.ProfileId != profile.PlayerID;
        AddFriendBtn.For(item.ProfileId);
        Root.Owner.Name = $"{nameof(ClanUserUI)} {name}";
    }

    protected override void OnActivated() => AddFriendBtn.Watch(true);

    protected override void OnDeactivated() => AddFriendBtn.Watch(false);

    public void OnRemove()
    {
        // Copied before the question is asked, because member may hold another record by the time
        // the player answers. The server call takes the entity id, not the profile id.
        var (chosen, clan) = (member.EntityId, member.ClanId);
        new PopupViewer().ShowYesNoPopup(new("quib_warning", "quib_clan_remove_member_warning", () => QuibModule
                    .Get<QuibClan>()
                    .RemoveClanMember(
                        chosen,
                        clan,
                        WhileAlive<RemoveClanMemberResult>(result =>
                        {
                            // The row goes only once the server confirms; after a failure it
                            // stays, with its buttons, and the error is shown.
                            if (result.IsSuccess)
                                ClanRows.Dismiss(Root);
                            else
                                new PopupViewer().ShowApiError(result.Error);
                        })
                    )));
    }

    public void OnTransferLeadership()
    {
        // The record and the name are kept as they were at the press, so the warning, the request
        // and the success message all concern the same player even if Display runs meanwhile.
        var chosen = member;
        var name = DisplayName.Text;
        new PopupViewer().ShowYesNoPopup(new("quib_warning", "quib_clan_transfer_warning", () => QuibModule
                    .Get<QuibClan>()
                    .TransferClanLeadership(
                        chosen.ClanId,
                        profile.EntityID,
                        chosen.EntityId,
                        profile.PlayerID,
                        chosen.ProfileId,
                        result =>
                        {
                            // This callback is not wrapped in WhileAlive and touches none of the
                            // row's widgets, only the captured name, so it does not depend on the
                            // row still being there.
                            if (!result.IsSuccess)
                            {
                                new PopupViewer().ShowApiError(result.Error);
                                return;
                            }
                            Log.Info("New Leader: " + name);
                            // The window closes when the popup's action runs. Its rows worked out
                            // their leader buttons from the old ClanAdminID and keep them until
                            // Display runs again.
                            new PopupViewer().ShowSimplePopup(
                                new("quib_success", Phrase.Of("clan_new_leader", name), () =>
                                    UIView.HideWindow(QuibScriptable.Get<ClanPrefabs>().ClanWindow!)
                                )
                            );
                        }
                    )));
    }
}

/// <summary>A player who asks to join: to the leader, the buttons to take them in or turn them down.</summary>
public sealed class ClanRequestedUser : Component, IScrollableItem<ClanRequestUser>
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label DisplayName = Ui.Name().Growing();
    private readonly Label Expires = Ui.Caption().OneLine();
    private readonly Button AcceptBtn;
    private readonly Button DeclineBtn;
    private readonly ClanFriendButton AddFriendBtn = new();
    private ClanRequestUser request = new();

    public ClanRequestedUser()
    {
        AcceptBtn = Ui.Primary("clan_accept", OnAccept, Icons.Check).Named("clan_accept_request");
        // A list can hold many of these rows, so no single row's accept button is left as the
        // default one.
        AcceptBtn.IsDefault = false;
        DeclineBtn = Ui.IconButton(Icons.Close, "clan_decline", OnDecline).Named("clan_decline_request");
        var picture = Ui.CardButton(() => new PopupViewer().ShowUserInfo(request.ProfileId), Avatar)
            .Styled(Theme.Quiet);
        Root = Ui.ListRow(
                picture,
                Ui.Column(DisplayName, Expires).Spaced(0).Growing(),
                AddFriendBtn.Button,
                DeclineBtn,
                AcceptBtn
            )
            .Named(nameof(ClanRequestedUser))
            .With(this);
    }

    public Widget Root { get; }

    public string UserID => request.ProfileId;

    public void Display(ClanRequestUser item)
    {
        request = item;
        // The request carries no name, so the id stands in for the picture and the name is blanked
        // until the profile arrives; otherwise the previous player's name would remain. If the
        // lookup fails, the row stays like this.
        Avatar.Present(item.ProfileId);
        DisplayName.Text = "";
        // Shown in the player's local time on a 24-hour clock without a leading zero, as in 9:05.
        // The invariant culture keeps the slashes and the colon whatever the system's language.
        Expires.Phrase = Phrase.Of(
            "clan_request_expires",
            item.Expires.ToLocalTime().ToString("MM/dd/yyyy H:mm", CultureInfo.InvariantCulture)
        );
        // Both answers depend on the viewer leading the clan; other viewers see the request
        // without them.
        var isLeader = item.ClanAdminID == QuibModule.Get<QuibProfile>().PlayerID;
        (AcceptBtn.Shown, DeclineBtn.Shown) = (isLeader, isLeader);
        AddFriendBtn.For(item.ProfileId);
        // The callback captures this copy but reads request afresh. If the row moves from A to B
        // before A's reply, asked is A and request.ProfileId is B, so the reply is dropped.
        var asked = item.ProfileId;
        QuibModule
            .Get<QuibProfile>()
            .GetPlayerProfile(
                new() { ProfileID = asked },
                WhileAlive<QuibGetProfileResult>(profile =>
                {
                    // A reply about another player than the one the row shows now is of no use.
                    if (!profile.IsSuccess || asked != request.ProfileId)
                        return;
                    var name = ColouredName.Plain(profile.DisplayName);
                    Avatar.Present(name);
                    DisplayName.Text = name;
                    Root.Owner.Name = $"{nameof(ClanRequestedUser)} {name}";
                })
            );
    }

    protected override void OnActivated() => AddFriendBtn.Watch(true);

    protected override void OnDeactivated() => AddFriendBtn.Watch(false);

    public void OnAccept()
    {
        var chosen = request;
        QuibModule
            .Get<QuibClan>()
            .AcceptUserJoinRequest(
                chosen.EntityId,
                chosen.ClanIdToJoin,
                WhileAlive<AcceptDeclineUserRequestResult>(result =>
                {
                    // A request that was answered leaves the list; one that failed keeps its row,
                    // so the leader can try again.
                    if (result.IsSuccess)
                        ClanRows.Dismiss(Root);
                    else
                        new PopupViewer().ShowApiError(result.Error);
                })
            );
    }

    public void OnDecline()
    {
        var chosen = request;
        QuibModule
            .Get<QuibClan>()
            .DeclineUserJoinRequest(
                chosen.EntityId,
                chosen.ClanIdToJoin,
                WhileAlive<AcceptDeclineUserRequestResult>(result =>
                {
                    if (result.IsSuccess)
                        ClanRows.Dismiss(Root);
                })
            );
    }
}

/// <summary>A clan that invited the player: its tag and name in its colour, until when, and the answers.</summary>
public sealed class ClanInvationResult : Component, IScrollableItem<InvitationInfo>
{
    private readonly Avatar Avatar = Ui.Avatar(size: 40);
    private readonly Label Name = Ui.Name().Growing();
    private readonly Label Expires = Ui.Caption().OneLine();
    /// <summary>
    /// Only the id is kept from the invitation, since name, tag and colour come from GetClanInfo.
    /// It also tells whether a reply still belongs to the row.
    /// </summary>
    private string ClanID = "";

    public ClanInvationResult()
    {
        var picture = Ui.CardButton(ShowClanInfo, Avatar).Styled(Theme.Quiet);
        var accept = Ui.Primary("clan_accept", OnAccept, Icons.Check).Named("clan_accept_invitation");
        accept.IsDefault = false;
        Root = Ui.ListRow(
                picture,
                Ui.Column(Name, Expires).Spaced(0).Growing(),
                Ui.IconButton(Icons.Close, "clan_decline", OnDecline).Named("clan_decline_invitation"),
                accept
            )
            .Named(nameof(ClanInvationResult))
            .With(this);
    }

    public Widget Root { get; }

    public void Display(InvitationInfo item)
    {
        ClanID = item.ClanID;
        // Converted to local time before it is cut to a day, which can change the day: 23:30 UTC
        // is already 01:30 on the next one at UTC+2.
        Expires.Phrase = Phrase.Of(
            "clan_invitation_expires",
            item.Expires.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
        );
        // Clears the clan shown before. The buttons need only ClanID, so they work before the
        // details arrive, and also if they never do.
        Avatar.Present("");
        Name.Text = "";
        var asked = item.ClanID;
        QuibModule
            .Get<QuibClan>()
            .GetClanInfo(
                asked,
                WhileAlive<GetClanInfoResult>(clan =>
                {
                    // Success is tested first because Info is read only from a reply that
                    // succeeded.
                    if (!clan.IsSuccess || asked != ClanID)
                        return;
                    Avatar.Present(clan.Info.GroupName);
                    Name.Paint(ClanLook.TagAndName(clan.Info), ClanLook.ColourOf(clan.Info));
                    Root.Owner.Name = $"{nameof(ClanInvationResult)} {clan.Info.GroupName}";
                })
            );
    }

    public void OnAccept()
    {
        // Joining matters beyond this row, so the callback is not wrapped in WhileAlive and works
        // on this copy of the id: the tag is stored and the popup shown even if the row is gone.
        var clanId = ClanID;
        Log.Info(clanId);
        QuibModule
            .Get<QuibClan>()
            .AcceptClanInvitatiion(clanId, result =>
            {
                if (!result.IsSuccess)
                {
                    new PopupViewer().ShowApiError(result.Error);
                    return;
                }
                // Runs before the popup, so the player's clan is recorded without waiting for the
                // message to be closed.
                ClanWindow.Joined(clanId);
                new PopupViewer().ShowSimplePopup(new("quib_success", "quib_clan_joined", () =>
                    {
                        // The clan's window is opened before the no-clan window is hidden.
                        ClanWindow.Open(clanId);
                        UIView.HideWindow(QuibScriptable.Get<ClanPrefabs>().NoClanWindow!);
                    }));
                // Without WhileAlive the row may be gone by now, so this is checked before it is
                // dismissed.
                if (Root.Owner.IsAlive)
                    ClanRows.Dismiss(Root);
            });
    }

    public void OnDecline()
    {
        QuibModule
            .Get<QuibClan>()
            .DeclineClanInvite(
                ClanID,
                WhileAlive<DeclineInviteResult>(result =>
                {
                    if (result.IsSuccess)
                        ClanRows.Dismiss(Root);
                })
            );
    }

    public void ShowClanInfo() => new PopupViewer().ShowClanInfo(ClanID);
}

/// <summary>
/// A row's button that asks a player to be friends: shown for anyone but the player, while they are neither a friend
/// nor asked already, and gone once the request is sent.
/// </summary>
public sealed class ClanFriendButton
{
    private readonly QuibFriends friends = QuibModule.Get<QuibFriends>();
    /// <summary>
    /// Empty until For is called, which Refresh takes as a reason to hide the button.
    /// </summary>
    private string playerId = "";

    public ClanFriendButton() =>
        Button = Ui.IconButton(Icons.AddFriend, "friends_add", AddFriend).Named("clan_add_friend").Hidden();

    public Button Button { get; }

    /// <summary>
    /// Works out the button's visibility at once and leaves the subscription alone, so a row can be
    /// given another player while it is being watched.
    /// </summary>
    public void For(string id)
    {
        playerId = id;
        Refresh();
    }

    /// <summary>Follows the friends list while the row is shown.</summary>
    public void Watch(bool isShown)
    {
        // Subscriptions add up, so calls must come in pairs: two with true need two with false
        // before Refresh stops being called.
        if (isShown)
            friends.OnFriendsListUpdated += Refresh;
        else
            friends.OnFriendsListUpdated -= Refresh;
    }

    /// <summary>
    /// For viewer A, the ids "" and A hide the button, and B shows it unless B is a friend. The
    /// empty id is tested first, so IsFriend is never asked about it.
    /// </summary>
    private void Refresh() =>
        Button.Shown =
            playerId.Length > 0 && playerId != QuibModule.Get<QuibProfile>().PlayerID && !friends.IsFriend(playerId);

    private void AddFriend()
    {
        var asked = playerId;
        friends.SendFriendsRequest(asked, result =>
        {
            if (!result.IsSuccess)
            {
                Log.Warning("Error adding friend: " + result.Error!.Message);
                Ui.ErrorToast(Phrase.Of("friends_add_failed", result.Error.Message));
                return;
            }
            // The row may have gone, or moved from A to B, while the request was on its way; B's
            // button must then stay as it is.
            if (Button.Owner.IsAlive && asked == playerId)
                Button.Hide();
            // Outside the check above, so the list is fetched again even when the row has gone or
            // shows someone else.
            friends.GetFriendsList();
        });
    }
}
