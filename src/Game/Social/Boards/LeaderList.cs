using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// The game's own boards: a statistic's best 20 this week or of all time, the player's own place beneath, and on the
/// delivery boards of the week the prize of each place, which the server pays as the week ends; opening the boards
/// tells what it paid. An answer that comes after another board was asked for is dropped.
/// </summary>
public sealed class LeaderList : Component
{
    /// <summary>Rows of a board, as many as its list shows.</summary>
    public const int Rows = 20;

    private static readonly (string Statistic, Phrase Title)[] Statistics =
    [
        (StatisticNames.Distance, "leaders_distance"),
        (StatisticNames.Deliveries, "leaders_deliveries"),
        (StatisticNames.TimberDeliveries, "leaders_timber"),
        (StatisticNames.FuelDeliveries, "leaders_fuel"),
        (StatisticNames.GoodsDeliveries, "leaders_goods"),
        (StatisticNames.PlayingTime, "leaders_time"),
        (StatisticNames.RaceBestTime, "leaders_race_time"),
        (StatisticNames.RaceWins, "leaders_race_wins"),
        (StatisticNames.SnowmenHit, "leaders_snowmen"),
    ];

    private readonly ILeaderboard LeaderboardModule = QuibModule.Get<QuibLeaderboard>();
    private readonly IProfile profile = QuibModule.Get<QuibProfile>();
    private readonly Leader_info[] Players_info = [.. Enumerable.Range(0, Rows).Select(_ => new Leader_info())];
    private readonly Leader_info MyPLeaderInfo = new();
    private readonly Label infoAboutPrize = Ui.Caption("leaders_prize_note").Hidden();
    private readonly Label failed = Ui.Caption("list_failed").Muted().Hidden();
    private readonly Segments period;

    /// <summary>Counts the boards asked for, so that only the answer to the last one is shown.</summary>
    private int asked;

    public LeaderList()
    {
        var boards = Ui.Dropdown(Statistics.Select(each => each.Title), changed: index =>
                leader_get(Statistics[index].Statistic)
            )
            .Named("leaders_board");
        period = Ui.Choice(["leaders_week", "leaders_all_time"], changed: index => typePeriudSet(index == 1))
            .Named("leaders_period");
        MyPLeaderInfo.Root.Named("leaders_own");
        Root = Ui.Column(
                Ui.Row(boards.Growing(), period).Spaced(Theme.Gap),
                infoAboutPrize,
                failed,
                Ui.Scroll(Players_info.Select(row => row.Root)).Growing(),
                Ui.Divider(),
                MyPLeaderInfo.Root
            )
            .Spaced(Theme.Gap)
            .Growing()
            .Named(nameof(LeaderList))
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>False for this week, true for all time.</summary>
    public bool AllTime { get; private set; }

    /// <summary>The full name of the board shown, its "AT" twin for all time.</summary>
    public string zap { get; private set; } = "";

    /// <summary>The plain statistic of the board shown.</summary>
    public string zap1 { get; private set; } = StatisticNames.Distance;

    public IReadOnlyList<Leader_info> Board => Players_info;

    /// <summary>Shows the board of a statistic, unless it is shown already.</summary>
    public void leader_get(string statistic)
    {
        zap1 = statistic;
        var full = AllTime ? StatisticNames.AllTime(statistic) : statistic;
        if (full == zap)
            return;
        zap = full;
        Clear();
        var ticket = ++asked;
        LeaderboardModule.GetLeadearboardByStatistic(
            full,
            WhileAlive<GetLeaderboardResult>(reply =>
            {
                if (ticket == asked)
                    Show(statistic, full, reply);
            })
        );
    }

    public void typePeriudSet(bool allTime)
    {
        AllTime = allTime;
        leader_get(zap1);
    }

    /// <summary>A value as the statistic keeps it: a race time as minus its seconds, time in minutes, distance in tenths of a kilometre.</summary>
    public static string Format(string statistic, int value) =>
        statistic switch
        {
            StatisticNames.RaceBestTime => TimeSpan.FromSeconds(-(long)value) is var time
                ? $"{time.Minutes:00}:{time.Seconds:00}"
                : "",
            StatisticNames.PlayingTime => Math.Round(value / 60.0, 2, MidpointRounding.ToEven)
                .ToString(CultureInfo.InvariantCulture) + "h",
            StatisticNames.Distance => (value / 10.0).ToString(CultureInfo.InvariantCulture) + " km",
            _ => value.ToString(CultureInfo.InvariantCulture),
        };

    /// <summary>The own row's value while the player has none on the board.</summary>
    public static string Nothing(string statistic) =>
        statistic switch
        {
            StatisticNames.PlayingTime => "0.00h",
            StatisticNames.Distance => "0.0 km",
            _ => "0",
        };

    protected override void OnActivated()
    {
        zap = "";
        leader_get(zap1);
    }

    private void Clear()
    {
        failed.Hide();
        infoAboutPrize.Hide();
        foreach (var row in Players_info)
            row.Root.Hide();
        MyPLeaderInfo.Present(-1, "", "", isOwn: true, prize: null);
    }

    private void Show(string statistic, string full, GetLeaderboardResult reply)
    {
        if (!reply.IsSuccess)
        {
            failed.Show();
            return;
        }
        var prizes = BoardPrizes.Of(full);
        infoAboutPrize.Shown = prizes.Count > 0;
        foreach (var (index, row) in Players_info.Index())
        {
            if (index >= reply.Leaderboards.Count)
                continue;
            var entry = reply.Leaderboards[index];
            row.Present(
                entry.Position,
                entry.DisplayName,
                Format(statistic, entry.StatValue),
                entry.BackendId == profile.PlayerID,
                index < prizes.Count ? prizes[index] : null
            );
            row.Root.Show();
        }
        var own = reply.ProfileResult;
        var scored = own is { StatValue: not 0 };
        MyPLeaderInfo.Present(
            scored ? own!.Position : -1,
            own?.DisplayName is { Length: > 0 } name ? name : Stored.OriginalName.Value,
            scored ? Format(statistic, own!.StatValue) : Nothing(statistic),
            isOwn: true,
            prize: null
        );
    }
}

/// <summary>One place of a board: the place, the name, the value, and the prize that the place earns.</summary>
public sealed class Leader_info
{
    private readonly Label place = Ui.Strong().OneLine().Centred().Wide(44);
    private readonly Label name = Ui.Name().Growing();
    private readonly Label value = Ui.Strong().OneLine();
    private readonly Widget prize;
    private readonly Picture prizeIcon = Ui.Icon(Icons.Gold, 18);
    private readonly Label reward = Ui.Strong().OneLine();

    public Leader_info()
    {
        prize = Ui.Row(prizeIcon, reward).Spaced(4).Wide(96);
        Root = Ui.ListRow(place, name, prize, value.Wide(96).Set(it => it.TextAlign = Align.End));
    }

    public Widget Root { get; }

    public string Name => name.Text;

    /// <param name="position">0 for the first place; below 0 for none.</param>
    public void Present(int position, string player, string shown, bool isOwn, Payout? prize)
    {
        place.Text = position >= 0 ? (position + 1).ToString(CultureInfo.InvariantCulture) : "–";
        name.Text = ColouredName.Plain(player);
        value.Text = shown;
        value.Tinted(isOwn ? Theme.Accent : Theme.Ink);
        this.prize.Shown = prize is not null;
        if (prize is { } paid)
        {
            prizeIcon.Icon = paid.Gold > 0 ? Icons.Gold : Icons.Money;
            prizeIcon.Tinted(paid.Gold > 0 ? Theme.Gold : Theme.Money);
            reward.Text = MoneyChip.Format(paid.Gold > 0 ? paid.Gold : paid.Money);
        }
    }
}
