/*
 * Builds a column per level once, then redraws them all from the game's mirror in Refresh, which
 * holds no state of its own. Opening the window draws the mirror at once, then asks the server for
 * the season, its two tracks and the inventory, and each answer draws again. A claim goes from
 * Take or TakeAll through Ask, which lets one claim run at a time, to Taken, which updates the
 * mirror, the wallet and the reward popup.
 */
namespace Krvl.Game;

/// <summary>
/// The battle pass: the season's ladder of levels, each with a prize on the free track and one on the pro track, the
/// player's season experience along it, and the days left. Prizes are taken in order, one or all at once; the server
/// checks the experience, the pass and the order, and the window mirrors what it says was taken.
/// </summary>
public sealed class BattlePassWindow : Component
{
    private const float LevelWidth = 148;

    /// <summary>The shop's category that sells the pro track's item.</summary>
    private static readonly string ProCategory = ItemCatalogue
        .Entries.Single(entry => entry.Id == SeasonPass.ProItem)
        .Tags[0];

    private readonly Label season = Ui.Strong().Named("pass_season");
    private readonly Label experience = Ui.Text().Named("pass_experience");
    private readonly ProgressBar progress = Ui.Progress();
    private readonly Widget ended;
    private readonly Widget proNote;
    private readonly Button takeAllFree;
    private readonly Button takeAllPro;
    /// <summary>
    /// Index 0 is the free track and 1 the pro track. Within a list the position is the level,
    /// which Refresh relies on, so cells must be added in level order and once each.
    /// </summary>
    private readonly List<(Widget Cell, Button Take, Label Mark, Picture Lock)>[] cells =
    [
        [],
        [],
    ];
    /// <summary>
    /// True from the sending of a claim until its answer or error; Take and TakeAll do nothing
    /// meanwhile, so a second click can't send a second claim.
    /// </summary>
    private bool isBusy;

    public BattlePassWindow()
    {
        takeAllFree = Ui.Button("pass_take_all_free", () => TakeAll(pro: false), Icons.Gift)
            .Named("pass_take_all_free");
        takeAllPro = Ui.Primary("pass_take_all_pro", () => TakeAll(pro: true), Icons.Crown).Named("pass_take_all_pro");
        // Stays null when no gifts window is set up, and the note about the season's end then has
        // no button.
        var endPrize = QuibScriptable.Get<RewardPrefabs>().GiftsWindow is { } gifts
            ? Ui.Button("gifts_season_title", () => UIView.ShowWindow(gifts), Icons.Gift).Named("pass_end_prize")
            : null;
        ended = Ui.Row([
                Ui.Icon(Icons.Clock).Tinted(Theme.Danger),
                Ui.Text(Phrase.Of("pass_ended_note", SeasonPass.EndExperience)).Growing(),
                .. endPrize is null ? Array.Empty<Widget>() : [endPrize],
            ])
            .Styled(Theme.Well)
            .Padded(12)
            .Spaced(Theme.Gap)
            .Named("pass_ended")
            .Hidden();
        var shop = QuibScriptable.Get<ShopPrefabs>().ItemsShop;
        proNote = Ui.Row([
                Ui.Icon(Icons.Lock, 18).Tinted(Theme.Muted),
                Ui.Caption("pass_pro_locked").Growing(),
                .. shop is null
                    ? Array.Empty<Widget>()
                    :
                    [
                        Ui.Button(
                                "pass_buy_pro",
                                () => UIView.ShowWindow(shop).Get<ItemsShop>()?.ShowItemsOf(ProCategory),
                                Icons.Cart
                            )
                            .Named("pass_buy_pro"),
                    ],
            ])
            .Spaced(Theme.Gap)
            .Named("pass_pro_locked");
        // This query is lazy: LevelColumn runs, and fills the cell lists, only as the strip below
        // reads it. Reading it a second time would build the columns again and add every cell
        // twice.
        var levels = SeasonPass.Levels.Select((level, index) => LevelColumn(index, level));
        Root = Ui.Dialog(
                "pass_title",
                Ui.Row(season.Growing(), experience).Spaced(Theme.WideGap),
                progress,
                ended,
                Ui.Row(
                        Ui.Column(
                                Ui.Spacer().Set(it => it.MinHeight = 40),
                                TrackName("pass_free", Icons.Gift),
                                TrackName("pass_pro", Icons.Crown)
                            )
                            .Spaced(Theme.Gap)
                            .Wide(88),
                        Ui.Strip(levels).Growing()
                    )
                    .Spaced(Theme.Gap),
                proNote,
                Ui.Actions(takeAllFree, takeAllPro)
            )
            .Across(1080)
            .Named(nameof(BattlePassWindow))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>
    /// Null when no battle pass window is set up or when there is no instance of it.
    /// </summary>
    public static BattlePassWindow? Current =>
        QuibScriptable.Get<RewardPrefabs>().BattlePassWindow is { } template
            ? UIView.GetInstance(template)?.Get<BattlePassWindow>()
            : null;

    /// <summary>Takes the next prize of a track.</summary>
    public void Take(bool pro)
    {
        if (isBusy)
            return;
        // The request names only the track. The server picks the level and answers with its index,
        // counted from zero.
        Ask(pro ? RewardFunctions.ClaimProSeasonPrize : RewardFunctions.ClaimFreeSeasonPrize, (MessageReply reply) =>
        {
            // An index outside the ladder, such as -1, means that no prize was given. The mirror
            // may then be out of step with the server, so the tracks are read again.
            if (reply.Value < 0 || reply.Value >= SeasonPass.Levels.Count)
            {
                Ui.Toast("pass_nothing_due");
                ReadTracks();
                return;
            }
            // One level was taken, so it is both the last one taken and the whole list to pay out.
            Taken(pro, reply.Value, [reply.Value]);
        });
    }

    /// <summary>Takes every prize of a track that is due, in order.</summary>
    public void TakeAll(bool pro)
    {
        if (isBusy)
            return;
        Ask(
            pro ? RewardFunctions.ClaimAllProSeasonPrizes : RewardFunctions.ClaimAllFreeSeasonPrizes,
            (SeasonClaimReply reply) =>
            {
                if (reply.rewardsReceived.Count == 0)
                {
                    Ui.Toast("pass_nothing_due");
                    ReadTracks();
                    return;
                }
                // The reply's value becomes the last level taken, while its list says which prizes
                // to pay out.
                Taken(pro, reply.messageValue, reply.rewardsReceived);
            }
        );
    }

    /// <summary>The experience and the pass are read again too: either may have come since the inventory was read.</summary>
    protected override void OnActivated()
    {
        // Draws what the mirror already holds, so the window isn't blank while the requests below
        // are under way.
        Refresh();
        ReadSeason();
        GameManager.instance.Inventory.proverka_cars(WhileAlive(Refresh));
    }

    /// <summary>
    /// The days left and the season's end follow the clock, so the window has to be redrawn even
    /// when no answer comes.
    /// </summary>
    protected override void OnStarted() => Every(30, Refresh);

    /// <summary>The server's season and tracks, which the window shows once they come.</summary>
    private void ReadSeason() =>
        Backend.Send(
            RewardFunctions.ReadSeason,
            WhileAlive<SeasonInfo>(running =>
            {
                // The season is stored before the tracks are read, because ReadTracks files their
                // answers under its name.
                GameManager.instance.Season = running;
                ReadTracks();
            })
        );

    private void ReadTracks()
    {
        // Taken once, before sending, so both answers are stored under the season they were asked
        // for even if the current season changes meanwhile.
        var name = GameManager.instance.Season.Name;
        foreach (var pro in new[] { false, true })
            Backend.Send(
                pro ? RewardFunctions.CheckPaidSeasonTrack : RewardFunctions.CheckFreeSeasonTrack,
                WhileAlive<MessageReply>(reply =>
                {
                    Stored.SeasonPrizes(name, pro).Value = reply.Value;
                    Refresh();
                })
            );
    }

    /// <summary>
    /// Sends a claim behind a loading popup. Either outcome ends the wait through Done; a reply
    /// then goes to the caller's handler, and an error is shown to the player.
    /// </summary>
    private void Ask<TResult>(Function<TResult> function, Action<TResult> answered)
    {
        var popups = new PopupViewer();
        isBusy = true;
        popups.ShowLoadingPopup();
        Backend.Send(
            function,
            WhileAlive<TResult>(reply =>
            {
                // The loading popup goes first, since the handler may open a reward popup. Refresh
                // comes last, so that it draws the mirror as the handler left it.
                Done(popups);
                answered(reply);
                Refresh();
            }),
            WhileAlive<BackendError>(error =>
            {
                Done(popups);
                popups.ShowApiError(SimpleError.FromTemplate(error));
                // The tracks are read again so that the mirror follows the server's record and not
                // a guess about the failed claim.
                ReadTracks();
            })
        );
    }

    private void Done(PopupViewer popups)
    {
        popups.HideLoadingPopup();
        isBusy = false;
    }

    /// <summary>Mirrors the prizes of the levels that the server says were taken, and shows them.</summary>
    private void Taken(bool pro, int lastTaken, IReadOnlyList<int> levels)
    {
        var game = GameManager.instance;
        // PassTrack.Of reads this same value, so the next Refresh shows these levels as taken and
        // the one after them as next.
        Stored.SeasonPrizes(game.Season.Name, pro).Value = lastTaken;
        // Levels outside the ladder are dropped, as they would fail as indexes.
        var prizes = levels
            .Where(level => level >= 0 && level < SeasonPass.Levels.Count)
            .Select(level => SeasonPass.Levels[level].On(pro))
            .ToList();
        // Adds up the money and gold of all the prizes, so the wallet is credited once and the
        // popup shows one total.
        var paid = prizes.Aggregate(default(Payout), (sum, prize) =>
            new(sum.Money + prize.Payout.Money, sum.Gold + prize.Payout.Gold)
        );
        game.Wallet.Add(paid);
        var items = prizes.Select(prize => prize.ItemId).OfType<string>().ToList();
        if (items.Count > 0)
            game.Inventory.proverka_cars();
        // A currency with nothing paid is left out: 300 money and 0 gold gives a single entry. The
        // filter also keeps negative amounts from the cast to uint.
        new PopupViewer().ShowRewardPopup(
            new()
            {
                BundledVirtualCurrencies = new[] { (Currencies.Money, paid.Money), (Currencies.Gold, paid.Gold) }
                    .Where(each => each.Item2 > 0)
                    .ToDictionary(each => each.Item1, each => (uint)each.Item2),
                BundledItems = items,
            }
        );
    }

    private void Refresh()
    {
        var game = GameManager.instance;
        var now = Clock.UtcNow;
        var running = game.Season;
        var hasEnded = running.HasEnded(new DateTimeOffset(now, TimeSpan.Zero));
        var left = running.Ends - new DateTimeOffset(now, TimeSpan.Zero);
        // Whole days are cut down and hours rounded up: 2.9 days reads 2, 23.2 hours reads 24 and
        // five minutes reads 1. The end is tested first, so a negative time is not shown.
        season.Phrase =
            hasEnded ? Phrase.Of("pass_season_ended", running.Number)
            : left.TotalDays >= 1 ? Phrase.Of("pass_season_days", running.Number, (int)left.TotalDays)
            : Phrase.Of("pass_season_hours", running.Number, Math.Max(1, (int)Math.Ceiling(left.TotalHours)));
        ended.Shown = hasEnded;
        // The second figure is the experience that opens the last level.
        experience.Phrase = Phrase.Of(
            "pass_experience_of",
            game.BP_Exp,
            SeasonPass.Opening(SeasonPass.Levels.Count - 1)
        );
        // Progress counts in levels, so dividing by their number gives a share from 0 to 1; on a
        // ladder of ten, 2.5 levels would give 0.25.
        progress.Value = PassTrack.Progress(game.BP_Exp) / SeasonPass.Levels.Count;
        proNote.Shown = !game.BP_PRO && !hasEnded;

        foreach (var pro in new[] { false, true })
        {
            // Waiting counts both Ready and Reached prizes, so the track's button for taking all
            // shows as soon as one can be taken.
            var track = PassTrack.Of(pro, now);
            foreach (
                var ((cell, take, mark, locked), level) in cells[pro ? 1 : 0].Select((each, level) => (each, level))
            )
            {
                // A Reached prize shows no button, mark or lock. If level index 1 was the last
                // taken and experience opens up to 4, then 2 is Ready, 3 and 4 are Reached and 5
                // is Locked.
                var state = track.StateOf(level);
                take.Shown = state == PrizeState.Ready;
                mark.Shown = state == PrizeState.Taken;
                locked.Shown = state == PrizeState.Locked;
                cell.Look =
                    state == PrizeState.Ready ? Theme.Card with { Border = Theme.Accent, BorderWidth = 2 } : Theme.Card;
            }
            (pro ? takeAllPro : takeAllFree).Shown = track.Waiting > 0;
        }
    }

    /// <summary>
    /// The level counts from zero here, but labels and widget names count from one. The heading's
    /// height of 40 matches the spacer above the track names, which keeps the rows level.
    /// </summary>
    private Widget LevelColumn(int level, SeasonLevel prizes) =>
        Ui.Column(
                Ui.Column(
                        Ui.Strong(Phrase.Of("pass_level", level + 1)).Set(it => it.TextAlign = Align.Centre),
                        Ui.Caption(Phrase.Of("pass_opens_at", SeasonPass.Opening(level)))
                            .Set(it => it.TextAlign = Align.Centre)
                    )
                    .Set(it => it.MinHeight = 40),
                PrizeCell(level, prizes.Free, pro: false),
                PrizeCell(level, prizes.Pro, pro: true)
            )
            .Spaced(Theme.Gap)
            .Wide(LevelWidth)
            .Named($"pass_level_{level + 1}");

    /// <summary>
    /// Builds the cell with its button and mark hidden and registers its parts in the track's list;
    /// Refresh then decides what shows.
    /// </summary>
    private Widget PrizeCell(int level, TablePrize prize, bool pro)
    {
        var track = pro ? "pro" : "free";
        // The click passes the track but no level. That fits because Refresh shows this button
        // only on the track's next prize.
        var take = Ui.Primary("pass_take", () => Take(pro)).Named($"pass_take_{track}_{level + 1}").Hidden();
        var mark = Ui.Badge("pass_taken", Theme.Money).Named($"pass_taken_{track}_{level + 1}").Hidden();
        var locked = Ui.Icon(Icons.Lock, 18).Tinted(Theme.Muted);
        // Any kind other than money and gold is drawn as an item, with an empty id standing in for
        // a missing one.
        Widget amount = prize.Kind switch
        {
            TablePrizeKind.Money => Ui.Money(prize.Amount),
            TablePrizeKind.Gold => Ui.Gold(prize.Amount),
            _ => Ui.Column(
                    Ui.Icon(PrizeLabels.IconOf(prize.ItemId ?? ""), 28).Tinted(pro ? Theme.Gold : Theme.Accent),
                    Ui.Caption(PrizeLabels.Of(prize.ItemId ?? ""))
                        .Set(it => (it.TextAlign, it.MaxLines) = (Align.Centre, 2))
                )
                .Packed(Align.Centre),
        };
        var cell = Ui.Card(Ui.Row(locked, Ui.Spacer(), mark), Ui.Row(amount).Packed(Align.Centre).Growing(), take)
            .Spaced(4)
            .Set(it => it.MinHeight = 132)
            .Named($"pass_{track}_{level + 1}");
        cells[pro ? 1 : 0].Add((cell, take, mark, locked));
        return cell;
    }

    /// <summary>
    /// The height of 132 is that of a prize cell, so each name lines up with its row.
    /// </summary>
    private static Widget TrackName(Phrase name, Icon icon) =>
        Ui.Column(Ui.Icon(icon, 26).Tinted(Theme.Accent), Ui.Strong(name).Set(it => it.TextAlign = Align.Centre))
            .Packed(Align.Centre)
            .Set(it => it.MinHeight = 132);
}
