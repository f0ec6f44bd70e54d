namespace Krvl.Game;

/// <summary>
/// The clan's part of another player's card: their clan, and, to a clan's leader looking at a player without one, the
/// invitation. The server checks the leader's right again.
/// </summary>
public sealed class ClanActions : Component
{
    private readonly Button ViewClanBtn;
    private readonly Button InviteToClanBtn;
    private string clanId = "";
    private string EntityID = "";
    private readonly bool withClanLink;
    private int presents;

    /// <param name="withClanLink">Whether it shows the player's clan too, where the card has no line of its own for it.</param>
    public ClanActions(bool withClanLink = true)
    {
        this.withClanLink = withClanLink;
        ViewClanBtn = Ui.MenuItem(Icons.Shield, default, ShowClanInfo).Named("clan_view").Hidden();
        InviteToClanBtn = Ui.MenuItem(Icons.Plus, "clan_invite", InviteToClan).Named("clan_invite").Hidden();
        Root = Ui.Column(ViewClanBtn, InviteToClanBtn).Spaced(2).With(this);
    }

    public Widget Root { get; }

    /// <summary>Shows the player's clan, by the server's profile of them, and whether they may be invited.</summary>
    public void Present(QuibGetProfileResult profile)
    {
        var present = ++presents;
        EntityID = profile.EntityID;
        clanId = profile.ClanData.ExistInClan ? profile.ClanData.ClanID : "";
        ViewClanBtn.Shown = withClanLink && clanId.Length > 0;
        var clan = profile.ClanInfo is { GroupId.Length: > 0 } known ? known : null;
        ViewClanBtn.Label.Text = clan is null ? ClanLook.Tag(profile.ClanData.ClanName) : ClanLook.TagAndName(clan);
        ViewClanBtn.Label.Colour = clan is null ? null : ClanLook.ColourOf(clan);
        InviteToClanBtn.Hide();
        if (clanId.Length > 0 || EntityID.Length == 0)
            return;
        var clans = QuibModule.Get<QuibClan>();
        clans.ExistInClan(
            WhileAlive<ExistInClanResult>(own =>
            {
                if (present != presents || !own.IsSuccess || !own.ExistInClan)
                    return;
                clans.GetClanInfo(
                    own.ClanID,
                    WhileAlive<GetClanInfoResult>(led =>
                    {
                        if (present == presents && led.IsSuccess)
                            InviteToClanBtn.Shown = led.Info.AdminID == QuibModule.Get<QuibProfile>().EntityID;
                    })
                );
            })
        );
    }

    /// <summary>Shows the card of a room's player, once the server has told who they are.</summary>
    public void Present(string playerId)
    {
        var present = ++presents;
        (ViewClanBtn.Shown, InviteToClanBtn.Shown) = (false, false);
        if (playerId.Length == 0 || playerId == QuibModule.Get<QuibProfile>().PlayerID)
            return;
        QuibModule
            .Get<QuibProfile>()
            .GetPlayerProfile(
                new()
                {
                    ProfileID = playerId,
                    LoadClan = true,
                    LoadEntityId = true,
                },
                WhileAlive<QuibGetProfileResult>(profile =>
                {
                    // The card may have been opened on someone else meanwhile; their clan is not this one's.
                    if (present != presents)
                        return;
                    if (profile.IsSuccess && profile.ProfileID == playerId)
                        Present(profile);
                    else if (!profile.IsSuccess)
                        Log.Warning(profile.Error.Message);
                })
            );
    }

    public void InviteToClan()
    {
        var invited = EntityID;
        var clans = QuibModule.Get<QuibClan>();
        clans.ExistInClan(own =>
        {
            if (!own.IsSuccess || !own.ExistInClan)
                return;
            clans.InviteUser(
                own.ClanID,
                invited,
                WhileAlive<InviteToClanResult>(result =>
                {
                    if (result.IsSuccess)
                    {
                        InviteToClanBtn.Hide();
                        Ui.Toast("clan_invited", Icons.Mail);
                    }
                    else
                        new PopupViewer().ShowApiError(result.Error);
                })
            );
        });
    }

    public void ShowClanInfo() => new PopupViewer().ShowClanInfo(clanId);
}
