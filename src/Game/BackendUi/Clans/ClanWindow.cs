namespace Krvl.Game;

/// <summary>
/// A player's own clan: its general page, its members, who asks to join, and its chat. It reopens on the page chosen last, and
/// each page loads the clan again whenever it is shown.
/// </summary>
public sealed class ClanWindow : Component
{
    private static readonly ClanTabType[] Pages =
    [
        ClanTabType.GENERAL,
        ClanTabType.MEMBERS,
        ClanTabType.INVITATIONS,
        ClanTabType.CHAT,
    ];

    private readonly TabbedPanel tabs;

    public ClanWindow()
    {
        GeneralInfo = new ClanInfoTab();
        Members = new ClanMembers();
        Invatations = new ClanUserRequests();
        Chat = new ClanChatView();
        tabs = Ui.Tabs(
            new("clan_tab_general", GeneralInfo.Root, Icons.Shield),
            new("clan_tab_members", Members.Root, Icons.Players),
            new("clan_tab_requests", Invatations.Root, Icons.Mail),
            new("clan_tab_chat", Chat.Root, Icons.Chat)
        );
        Root = Ui.Window("quib_clan", tabs).Named(nameof(ClanWindow)).With(this);
    }

    public Dialog Root { get; }

    public ClanInfoTab GeneralInfo { get; }
    public ClanMembers Members { get; }
    public ClanUserRequests Invatations { get; }
    public ClanChatView Chat { get; }

    public string ClanID { get; private set; } = "";

    public ClanTabType ActiveTab => Pages[Math.Max(tabs.Bar.Index, 0)];

    /// <summary>Opens the window on a clan.</summary>
    public static ClanWindow Open(string clanId)
    {
        var window = UIView.ShowWindow(QuibScriptable.Get<ClanPrefabs>().ClanWindow!).Get<ClanWindow>()!;
        window.DisplayClan(clanId);
        return window;
    }

    /// <summary>Asks the server which clan the player is in, and opens this window on it or the no-clan window.</summary>
    public static void ShowClan(Action<ExistInClanResult>? answered = null) =>
        QuibModule
            .Get<QuibClan>()
            .ExistInClan(result =>
            {
                answered?.Invoke(result);
                if (!result.IsSuccess)
                {
                    Log.Warning(result.Error.Message);
                    Ui.ErrorToast("clan_unreachable");
                }
                else if (result.ExistInClan)
                    Open(result.ClanID);
                else
                    UIView.ShowWindow(QuibScriptable.Get<ClanPrefabs>().NoClanWindow!);
            });

    /// <summary>After founding or joining a clan: the player wears its tag from now on.</summary>
    public static void Joined(string clanId)
    {
        GameManager.instance.clanID = clanId;
        QuibModule
            .Get<QuibClan>()
            .GetClanInfo(clanId, clan => GameManager.instance.Identity.StoreClan(clan.IsSuccess ? clan.Info : null));
    }

    /// <summary>Hands every page the clan, and shows the active one anew, so that it loads that clan.</summary>
    public void DisplayClan(string clanID)
    {
        ClanID = clanID;
        foreach (var page in new ISetClan[] { GeneralInfo, Invatations, Members, Chat })
            page.SetClanID(clanID);
        DisplayTab(ActiveTab);
    }

    public void DisplayTab(ClanTabType type)
    {
        var index = Array.IndexOf(Pages, type);
        if (index < 0)
            return;
        tabs.Bar.Index = index;
        var page = new[] { GeneralInfo.Root, Members.Root, Invatations.Root, Chat.Root }[index];
        page.Hide();
        page.Show();
    }
}
