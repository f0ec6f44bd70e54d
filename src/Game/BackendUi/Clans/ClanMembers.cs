namespace Krvl.Game;

/// <summary>
/// A page of the clan windows that lists what the server sends, each row made from its template. It asks again each
/// time it is shown, and a reply to an earlier asking, or to a hidden page, is dropped.
/// </summary>
public abstract class ClanListPage<T> : Component
{
    private readonly ListView Scroller;
    private readonly Func<WindowTemplate?> template;
    private int loads;

    protected ClanListPage(string name, Phrase whenEmpty, Func<ClanPrefabs, WindowTemplate?> template)
    {
        var templates = QuibScriptable.Get<ClanPrefabs>();
        this.template = () => template(templates);
        Scroller = Ui.List(whenEmpty).Named(name);
        Root = Ui.Column(Scroller).Growing().Named(GetType().Name).With(this);
    }

    public Widget Root { get; }

    protected IClan QuibClan { get; } = QuibModule.Get<QuibClan>();

    /// <summary>Whether there is anything to ask for yet.</summary>
    protected virtual bool IsReady => true;

    /// <summary>The players listed, once the friends list has been asked for afresh, so that their rows know whom to offer friendship.</summary>
    protected static IEnumerable<T> WithFriends(IEnumerable<T> players)
    {
        QuibModule.Get<QuibFriends>().GetFriendsList();
        return players;
    }

    /// <summary>Asks the server, and hands its answer on: the items, or null when it failed.</summary>
    protected abstract void Load(Action<IEnumerable<T>?> answer);

    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        if (!IsReady)
            return;
        var load = ++loads;
        Load(
            WhileAlive<IEnumerable<T>?>(items =>
            {
                if (load != loads)
                    return;
                if (items is null)
                    Scroller.ShowFailure();
                else
                    Scroller.ShowItems(items.Select(item => ClanRows.Make(template()!, item)));
            })
        );
    }
}

/// <summary>The clan window's members: each with their role; the leader may send one away or hand the clan over.</summary>
public sealed class ClanMembers()
    : ClanListPage<ClanUser>("clan_member_list", "clan_members_empty", templates => templates.ClanUser),
        ISetClan
{
    public string ClanID { get; private set; } = "";

    protected override bool IsReady => ClanID.Length > 0;

    public void SetClanID(string clanID) => ClanID = clanID;

    protected override void Load(Action<IEnumerable<ClanUser>?> answer) =>
        QuibClan.GetClanMemberships(ClanID, result => answer(result.IsSuccess ? WithFriends(result.Profiles) : null));
}

/// <summary>The clan window's join requests, which the leader accepts or declines.</summary>
public sealed class ClanUserRequests()
    : ClanListPage<ClanRequestUser>("clan_request_list", "clan_requests_empty", templates =>
        templates.ClanRequestedUser
    ),
        ISetClan
{
    public string ClanID { get; private set; } = "";

    protected override bool IsReady => ClanID.Length > 0;

    public void SetClanID(string clanID) => ClanID = clanID;

    protected override void Load(Action<IEnumerable<ClanRequestUser>?> answer) =>
        QuibClan.GetClanUsersJoinRequests(ClanID, result =>
            answer(result.IsSuccess ? WithFriends(result.Profiles) : null)
        );
}

/// <summary>The no-clan window's invitations: the clans that asked the player in.</summary>
public sealed class UserInvitations()
    : ClanListPage<InvitationInfo>("clan_invitation_list", "clan_invitations_empty", templates =>
        templates.ClanInviteResult
    )
{
    public List<InvitationInfo> Invitations { get; private set; } = [];

    protected override void Load(Action<IEnumerable<InvitationInfo>?> answer) =>
        QuibClan.GetUserInvitations(result =>
        {
            if (result.IsSuccess)
                Invitations = result.Invites;
            answer(result.IsSuccess ? Invitations : null);
        });
}

/// <summary>Rows of the clan lists, each made from its template and given its record.</summary>
public static class ClanRows
{
    public static Widget Make<T>(WindowTemplate template, T item)
    {
        var row = template.Make();
        row.Get<IScrollableItem<T>>()!.Display(item);
        return row.Get<Widget>()!;
    }

    /// <summary>Takes a row out of its list once it has been dealt with.</summary>
    public static void Dismiss(Widget row) => row.Owner.Destroy();
}
