namespace Krvl.Game;

/// <summary>The clan window's members: each with their role; the leader may send one away or hand the clan over.</summary>
public sealed class ClanMembers : Component, ISetClan
{
    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private readonly ListView Scroller = Ui.List("clan_members_empty").Named("clan_member_list");
    private int loads;

    public ClanMembers() => Root = Ui.Column(Scroller).Growing().Named(nameof(ClanMembers)).With(this);

    public Widget Root { get; }

    public string ClanID { get; private set; } = "";

    public void SetClanID(string clanID) => ClanID = clanID;

    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        if (ClanID.Length == 0)
            return;
        var load = ++loads;
        QuibClan.GetClanMemberships(
            ClanID,
            WhileAlive<GetClanMembershipsResult>(result =>
            {
                if (load != loads)
                    return;
                if (!result.IsSuccess)
                {
                    Scroller.ShowFailure();
                    return;
                }
                Scroller.ShowItems(
                    result.Profiles.Select(member => ClanRows.Make<ClanUser>(templates.ClanUser!, member))
                );
            })
        );
    }
}

/// <summary>The clan window's join requests, which the leader accepts or declines.</summary>
public sealed class ClanUserRequests : Component, ISetClan
{
    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private readonly ListView Scroller = Ui.List("clan_requests_empty").Named("clan_request_list");
    private int loads;

    public ClanUserRequests() => Root = Ui.Column(Scroller).Growing().Named(nameof(ClanUserRequests)).With(this);

    public Widget Root { get; }

    public string ClanID { get; private set; } = "";

    public void SetClanID(string clanID) => ClanID = clanID;

    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        if (ClanID.Length == 0)
            return;
        var load = ++loads;
        QuibClan.GetClanUsersJoinRequests(
            ClanID,
            WhileAlive<GetClanRequestedUsersResult>(result =>
            {
                if (load != loads)
                    return;
                if (!result.IsSuccess)
                {
                    Scroller.ShowFailure();
                    return;
                }
                Scroller.ShowItems(
                    result.Profiles.Select(request =>
                        ClanRows.Make<ClanRequestUser>(templates.ClanRequestedUser!, request)
                    )
                );
            })
        );
    }
}

/// <summary>The no-clan window's invitations: the clans that asked the player in.</summary>
public sealed class UserInvitations : Component
{
    private readonly IClan QuibClan = QuibModule.Get<QuibClan>();
    private readonly ClanPrefabs templates = QuibScriptable.Get<ClanPrefabs>();
    private readonly ListView Scroller = Ui.List("clan_invitations_empty").Named("clan_invitation_list");
    private int loads;

    public UserInvitations() => Root = Ui.Column(Scroller).Growing().Named(nameof(UserInvitations)).With(this);

    public Widget Root { get; }

    public List<InvitationInfo> Invitations { get; private set; } = [];

    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        var load = ++loads;
        QuibClan.GetUserInvitations(
            WhileAlive<GetUserInvatitaionsResult>(result =>
            {
                if (load != loads)
                    return;
                if (!result.IsSuccess)
                {
                    Scroller.ShowFailure();
                    return;
                }
                Invitations = result.Invites;
                Scroller.ShowItems(
                    Invitations.Select(invitation =>
                        ClanRows.Make<InvitationInfo>(templates.ClanInviteResult!, invitation)
                    )
                );
            })
        );
    }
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
