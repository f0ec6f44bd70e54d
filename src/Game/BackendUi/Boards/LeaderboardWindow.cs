namespace Krvl.Game;

public enum LeaderboardTabType
{
    PLAYERS = 0,
    CLANS = 1,
    FRIENDS = 2,

    /// <summary>The game's own boards of deliveries, distance, time and races.</summary>
    STATISTICS = 3,
}

/// <summary>
/// The boards: players by experience, clans by rating, friends by deliveries and the game's own statistics, one tab each. A board asks the server
/// again each time it is shown; the window reopens on the tab chosen last.
/// </summary>
public sealed class LeaderboardWindow : Component
{
    private readonly TabbedPanel tabs;

    public LeaderboardWindow()
    {
        PlayersLeaderboard = new PlayerLeaderboard("quib_board_players_empty", Icons.StarFilled);
        ClansLeaderboard = new ClanLeaderboard();
        FriendsLeaderboard = new FriendsLeaderboard();
        Statistics = new LeaderList();
        tabs = Ui.Tabs(
            new("quib_board_players", PlayersLeaderboard.Root, Icons.StarFilled),
            new("quib_board_clans", ClansLeaderboard.Root, Icons.Shield),
            new("quib_board_friends", FriendsLeaderboard.Root, Icons.Players),
            new("leaders_tab", Statistics.Root, Icons.Cargo)
        );
        Root = Ui.Window("quib_leaderboards", tabs).Named(nameof(LeaderboardWindow)).With(this);
    }

    public Dialog Root { get; }

    public PlayerLeaderboard PlayersLeaderboard { get; }
    public ClanLeaderboard ClansLeaderboard { get; }
    public PlayerLeaderboard FriendsLeaderboard { get; }
    public LeaderList Statistics { get; }

    public LeaderboardTabType ActiveTab => (LeaderboardTabType)Math.Max(tabs.Bar.Index, 0);

    public void DisplayTab(LeaderboardTabType tab) => tabs.Bar.Index = (int)tab;

    protected override void OnActivated() => ShowPaidPrizes();

    /// <summary>Tells what the server paid for last week's places, which it did as the week ended.</summary>
    private void ShowPaidPrizes() =>
        Backend.Send(
            LeaderboardFunctions.ClaimBoardPrizes,
            WhileAlive<BoardPrizesPaid>(reply =>
            {
                if (reply.Paid.Count == 0)
                    return;
                var (money, gold) = (reply.Paid.Sum(each => each.Prize.Money), reply.Paid.Sum(each => each.Prize.Gold));
                Log.Info($"board prizes: {money} money and {gold} gold for {reply.Paid.Count} places");
                QuibModule.Get<QuibCurrency>().ChangeRequest(Currencies.Money, Currencies.Gold);
                // A currency that was not paid has no chip.
                var paid = new Dictionary<string, uint>
                {
                    [Currencies.Money] = (uint)money,
                    [Currencies.Gold] = (uint)gold,
                };
                new PopupViewer().ShowRewardPopup(
                    new() { BundledVirtualCurrencies = paid.Where(each => each.Value > 0).ToDictionary() },
                    "leaders_prize_paid"
                );
            })
        );
}

/// <summary>A board of players, best first, with the viewer's own row at the end when it is not among them.</summary>
public class PlayerLeaderboard : Component
{
    private readonly LeaderboardPrefabs Prefabs = QuibScriptable.Get<LeaderboardPrefabs>();

    public PlayerLeaderboard(Phrase whenEmpty, Icon unit)
    {
        Scroller = new(() => Row(Prefabs.LeaderboardUser, unit), LeaderboardUser.Height, whenEmpty: whenEmpty);
        Scroller.Chosen += entry => new PopupViewer().ShowUserInfo(entry.BackendId);
        Root = Ui.Column(Scroller).Growing().With(this);
    }

    public Widget Root { get; }

    public RecyclingList<PlayerLeaderboardEntry> Scroller { get; }

    protected ILeaderboard Leaderboard { get; } = QuibModule.Get<QuibLeaderboard>();

    /// <summary>A row of the board, with the icon of what the board counts.</summary>
    public static Widget Row(WindowTemplate template, Icon unit)
    {
        var row = template.Make();
        row.Get<LeaderboardUser>()!.Unit = unit;
        return row.Get<Widget>()!;
    }

    /// <summary>The entries, and the viewer's own at the end if the server's list lacks it.</summary>
    public static IEnumerable<PlayerLeaderboardEntry> WithOwn(GetLeaderboardResult reply) =>
        reply.ProfileResult is { BackendId.Length: > 0 } own
        && !reply.Leaderboards.Exists(entry => entry.BackendId == own.BackendId)
            ? [.. reply.Leaderboards, own]
            : reply.Leaderboards;

    protected virtual void GetPlayersLeaderboard() =>
        Leaderboard.GetLevelLeadearboard(WhileAlive<GetLeaderboardResult>(OnGetLeaderboard));

    protected void OnGetLeaderboard(GetLeaderboardResult reply)
    {
        if (reply.IsSuccess)
            Scroller.Present(WithOwn(reply));
        else
            Scroller.ShowFailure();
    }

    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        GetPlayersLeaderboard();
    }
}

/// <summary>The viewer's friends and the viewer, by deliveries.</summary>
public sealed class FriendsLeaderboard() : PlayerLeaderboard("quib_board_friends_empty", Icons.Cargo)
{
    protected override void GetPlayersLeaderboard() =>
        Leaderboard.GetFriendsLeadearboard(
            WhileAlive<GetLeaderboardResult>(reply =>
            {
                OnGetLeaderboard(reply);
                if (reply.IsSuccess)
                    Log.Info(
                        $"board friends: {string.Join(", ", WithOwn(reply).Select(entry => ColouredName.Plain(entry.DisplayName)))}"
                    );
            })
        );
}

/// <summary>
/// The clans by rating of all time or of this month, with the viewer's own clan at the end when it is not among them;
/// a viewer without a clan has no row of their own. An answer to the period that is no longer asked for is dropped.
/// </summary>
public sealed class ClanLeaderboard : Component
{
    private readonly LeaderboardPrefabs Prefabs = QuibScriptable.Get<LeaderboardPrefabs>();
    private readonly ILeaderboard Leaderboard = QuibModule.Get<QuibLeaderboard>();
    private readonly Segments period;

    /// <summary>Counts the boards asked for, so that only the answer to the last one is shown.</summary>
    private int asked;

    public ClanLeaderboard()
    {
        Scroller = new(
            () => PlayerLeaderboard.Row(Prefabs.LeaderboardClan, Icons.Trophy),
            LeaderboardUser.Height,
            whenEmpty: "quib_board_clans_empty"
        );
        Scroller.Chosen += entry => new PopupViewer().ShowClanInfo(entry.ClanId);
        period = Ui.Choice(["leaders_all_time", "leaders_month"], changed: _ => GetClansLeaderboard())
            .Named("clan_board_period");
        Root = Ui.Column(Ui.Row(Ui.Spacer(), period), Scroller).Spaced(Theme.Gap).Growing().With(this);
    }

    public Widget Root { get; }

    public RecyclingList<ClanLeaderboardEntry> Scroller { get; }

    /// <summary>Whether the board is this month's rather than all time's.</summary>
    public bool Monthly => period.Index == 1;

    public static IEnumerable<ClanLeaderboardEntry> WithOwn(GetClanLeaderboardResult reply) =>
        reply.ProfileResult is { ClanId.Length: > 0 } own
        && !reply.Leaderboards.Exists(entry => entry.ClanId == own.ClanId)
            ? [.. reply.Leaderboards, own]
            : reply.Leaderboards;

    protected override void OnActivated() => GetClansLeaderboard();

    private void GetClansLeaderboard()
    {
        Scroller.ShowLoading();
        var ticket = ++asked;
        var answer = WhileAlive<GetClanLeaderboardResult>(reply =>
        {
            if (ticket != asked)
                return;
            if (reply.IsSuccess)
                Scroller.Present(WithOwn(reply));
            else
                Scroller.ShowFailure();
        });
        if (Monthly)
            Leaderboard.GetClansMonthlyLeaderboard(answer);
        else
            Leaderboard.GetClansLeaderboard(answer);
    }
}
