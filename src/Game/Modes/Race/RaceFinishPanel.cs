/*
 * Runs the end of the race in two strands that SquidGame starts. Open writes the time measured in
 * this game and, after the wait, shows the dialog. Present takes the server's standing, fills in
 * the place and claims the pay; the replies then fill in pay, best times and prizes whenever they
 * arrive, which may be after the dialog has opened. The token and reward kept from that claim are
 * what AddMoneySquidGameX2 needs later.
 */
namespace Krvl.Game;

/// <summary>
/// What the player sees over the line: a moment's wait, then the place and time that the rooms server vouches for,
/// the best times, the pay that the server granted, an advert that doubles it once, and the way to the prize cars.
/// </summary>
public sealed class RaceFinishPanel : Component
{
    /// <summary>Seconds between crossing the line and the panel, while the car rolls out.</summary>
    public const double Waiting = 3;

    private readonly SquidGame race;
    private readonly Label waitingPanel = Ui.Heading("race_over_line").Centred().Named("race_over_line").Hidden();
    private readonly Label placeInGame = Ui.Heading().OneLine().Centred().Named("race_place");
    private readonly Label myTimeFinishPanel = Ui.Strong().OneLine().Named("race_time");
    private readonly Label myBestTimeFinishPanel = Ui.Strong("NoData").OneLine().Named("race_best");
    private readonly Label bestTimeFinishPanel = Ui.Strong("NoData").OneLine().Named("race_record");
    private readonly Label rewardTextFinishPanel = Ui.Strong("race_reward_waiting").Named("race_reward");
    private readonly MoneyChip money = Ui.Money();
    private readonly Button buttonX2;
    private readonly (ProgressBar Bar, Label Text)[] prizeItems;
    /// <summary>
    /// Set by the first finished standing; once it is set, Present ignores later ones, so the race
    /// pay is claimed only once.
    /// </summary>
    private MatchStatement? statement;
    private string? token;
    private int reward;
    private bool isDoubled;

    public RaceFinishPanel(SquidGame race)
    {
        this.race = race;
        buttonX2 = Ui.Button("race_double", () => AdsManager.instance.RewardX2Squid(), Icons.Advert)
            .Named("race_double");
        // One bar and caption for each prize, in the order of RacePrizes, because Prize and
        // UpdatePrizeItems match the two by position.
        prizeItems = [.. MatchPayouts.RacePrizes.Select(_ => (Ui.Progress(), Ui.Caption().OneLine()))];
        money.Hide();
        buttonX2.Hide();
        winPanel = Ui.Dialog(
                "race_finished",
                placeInGame,
                Ui.Card(
                        Line("race_your_time", myTimeFinishPanel),
                        Line("race_your_best", myBestTimeFinishPanel),
                        Line("race_best_time", bestTimeFinishPanel),
                        Line("race_pay", Ui.Row(money, rewardTextFinishPanel).Spaced(8))
                    )
                    .Spaced(6),
                Ui.Section("race_prizes"),
                Ui.Column(prizeItems.Select((item, index) => Prize(item, index))).Spaced(6),
                Ui.Actions(buttonX2, Ui.Primary("lobby_leave", race.Exit, Icons.Exit).Named("race_leave"))
            )
            .Insistent()
            .With(this);
    }

    /// <summary>The panel over the finished race; it is put into the scene hidden.</summary>
    public Dialog winPanel { get; }

    /// <summary>Begins the finish: the wait, and then the panel.</summary>
    public void Open(double seconds)
    {
        myTimeFinishPanel.Text = RaceHud.Clock(seconds);
        UIManager.Instance?.Regions.Notices.Add(waitingPanel);
        waitingPanel.Show();
        race.After(Waiting, () =>
        {
            waitingPanel.Hide();
            winPanel.Show();
        });
    }

    /// <summary>The rooms server's word on the finish: the place, and the token that the pay is claimed with.</summary>
    public void Present(MatchStanding standing)
    {
        if (statement is not null || standing.Statement is not { Moment: MatchMoment.Finished } said)
            return;
        (statement, token) = (said, standing.Token);
        var place = said.Before + 1;
        placeInGame.Phrase = Phrase.Of("race_place_of", place, said.Starters);
        // In a field this small no pay is claimed: reward stays 0, which also rules out the
        // doubling, but the best times and prizes are still read.
        if (said.Starters < MatchPayouts.FewestRacers)
        {
            rewardTextFinishPanel.Phrase = "FewPlayers";
            ReadStatistics(wonNow: false);
            return;
        }
        GameManager.instance.Earnings.ClaimMatch(
            MatchFunctions.ClaimRacePay,
            new PlaceClaim(place, said.Starters, GameManager.instance.VIP, token),
            WhileAlive<MatchReply>(reply =>
            {
                ShowPay(reply.messageValue, reply.paid);
                // The statistics are asked for only once the claim is answered, and a first place
                // that was paid nothing does not count as a win here.
                ReadStatistics(wonNow: place == 1 && reply.messageValue > 0);
            })
        );
    }

    /// <summary>The advert was watched: as much again, once.</summary>
    public void AddMoneySquidGameX2()
    {
        if (token is null || reward <= 0 || isDoubled)
            return;
        // Set before the claim goes out, so a second call while the reply is on its way is turned
        // back above, and ShowPay does not bring the button back.
        isDoubled = true;
        buttonX2.Hide();
        GameManager.instance.Earnings.ClaimMatch(
            MatchFunctions.DoubleRacePay,
            new DoubleClaim(reward, token),
            WhileAlive<MatchReply>(reply => ShowPay(reward + reply.messageValue, default))
        );
    }

    /// <summary>
    /// Runs for the first pay and again for the doubled total. With 500 paid and 500 more for the
    /// advert, the second call gets 1000 and shows that, while reward keeps 500.
    /// </summary>
    private void ShowPay(int amount, Payout paid)
    {
        if (amount <= 0)
        {
            rewardTextFinishPanel.Phrase = "race_no_pay";
            return;
        }
        if (reward == 0)
            reward = amount;
        money.Amount = amount;
        money.Show();
        // The reply to the double is passed on with a default Payout, whose experience is 0, so
        // the figure is then worked out from the whole amount.
        var experience = paid.Experience > 0 ? paid.Experience : amount / Payouts.MoneyPerExperience;
        rewardTextFinishPanel.Phrase = Phrase.Of("race_experience", experience);
        buttonX2.Shown = !isDoubled && AdsManager.instance.canShowRewarded;
    }

    /// <summary>The best times and the wins, read by name after the server has counted this race.</summary>
    private void ReadStatistics(bool wonNow)
    {
        var (best, wins) = (
            StatisticNames.AllTime(StatisticNames.RaceBestTime),
            StatisticNames.AllTime(StatisticNames.RaceWins)
        );
        Backend.Send(
            new FetchStatistics(best, wins),
            WhileAlive<List<PlayerStatistic>>(found =>
            {
                // Best times are stored negated, so a faster race has the higher value: -65 shows
                // as 01:05. A missing value or 0 leaves NoData standing.
                if (found.Find(each => each.StatisticName == best) is { Value: < 0 } mine)
                    myBestTimeFinishPanel.Text = RaceHud.Clock(-mine.Value);
                // Without a wins statistic, a win just made counts as 1, so the bars already show
                // it.
                var count = found.Find(each => each.StatisticName == wins)?.Value ?? (wonNow ? 1 : 0);
                UpdatePrizeItems(count);
            })
        );
        Backend.Send(
            new FetchBoard(StatisticNames.RaceBestTime, 0, 1),
            WhileAlive<List<PlayerLeaderboardEntry>>(top =>
            {
                if (top is [{ StatValue: < 0 } first, ..])
                    bestTimeFinishPanel.Text = RaceHud.Clock(-first.StatValue);
            })
        );
        if (wonNow && MatchPayouts.RacePrizes.Any(prize => prize.Wins > 0))
            GameManager.instance.Inventory.proverka_cars(() => { }, () => { });
    }

    private void UpdatePrizeItems(int wins)
    {
        foreach (var ((bar, text), (needed, _)) in prizeItems.Zip(MatchPayouts.RacePrizes))
        {
            // The cast keeps the fraction: 3 wins of 5 fill 0.6 of the bar, and wins beyond the
            // need stop at 1.
            bar.Value = Math.Min(1, wins / (float)needed);
            text.Phrase =
                wins >= needed ? "race_prize_won" : Phrase.Of("race_prize_progress", Math.Min(wins, needed), needed);
        }
    }

    private static Widget Line(Phrase name, Widget value) => Ui.Row(Ui.Text(name).Muted().Growing(), value).Spaced(12);

    private static Widget Prize((ProgressBar Bar, Label Text) item, int index)
    {
        var skin = MatchPayouts.RacePrizes[index].Skin;
        // Cuts off the skin's ending: "abc_skin2" gives "abc". Each prize's skin must contain
        // "_skin", since an index of -1 would make the slice throw.
        var car = skin[..skin.LastIndexOf("_skin", StringComparison.Ordinal)];
        return Ui.Row(
                Ui.Icon(Icons.Trophy).Tinted(Theme.Gold),
                Ui.Text(Phrase.Literal(car)).OneLine().Wide(96),
                item.Bar.Growing(),
                item.Text.Wide(96)
            )
            .Spaced(10);
    }
}
