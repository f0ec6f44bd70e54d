/*
 * Builds a tabbed dialog of rewards and keeps it in step with the server's replies. OnActivated
 * re-reads the advert ladder and the day's gifts, then refreshes the follow rows, the season
 * button and the holiday cards from stored and game state. A tap on an advert button only starts
 * the advert; the claim or the next gift follows through a separate public method such as
 * RewardForWatchingAds or FirstRewardFinished. Claims go through Backend.Send, and the wallet or
 * inventory is touched only in the reply handler, after the reply has been checked. The nested
 * cards hold display state alone, while nextGift remembers how far the day's gifts have come.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// What the game gives for adverts and for following it: the shop's ladder of five adverts, the day's four gifts, a
/// reward for each of the game's pages, and the holiday and end-of-season gifts. The server decides each and pays; the
/// window mirrors what it says was paid, and asks again whenever it is shown.
/// </summary>
public sealed class GiftsWindow : Component
{
    /// <summary>
    /// Indexed by step number from 0, the same number that the server's AdsStreak and the claim
    /// methods use, so the order of AdvertLadder.Steps matters.
    /// </summary>
    private readonly AdvertStep[] steps;
    private readonly AdvertGift[] gifts;
    private readonly Label giftsState = Ui.Text().Named("gifts_state");
    /// <summary>
    /// Filled by FollowPage as it builds the rows; OnActivated goes through it to choose between
    /// each row's button and its badge.
    /// </summary>
    private readonly List<(FollowOffer Offer, Button Follow, Widget Done)> follows = [];
    private readonly Button seasonEnd;
    private readonly TabbedPanel tabs;
    private readonly HolidayCard newYear;
    private readonly HolidayCard february;
    /// <summary>
    /// The gift that is open, counted from 0: -1 when none is on offer, 0 to 3 for an open gift, 4
    /// when all four are taken. Only ShowGifts sets it.
    /// </summary>
    private int nextGift = -1;

    public GiftsWindow()
    {
        steps =
        [
            .. AdvertLadder.Steps.Select((paid, step) => new AdvertStep(step, paid, () => ClickedButtonAds(step))),
        ];
        gifts =
        [
            new(0, Ui.Money(Payouts.FirstGift), FirstRewarded),
            new(1, Ui.Money(Payouts.SecondGift), SecondRewarded),
            new(2, Ui.Gold(Payouts.GiftGold), ThirdRewarded),
            new(3, Ui.Strong(Phrase.Of("gifts_capacity", CapacityBonus.Units)), FourthRewarded),
        ];
        seasonEnd = Ui.Button("gifts_season_take", CheckAndGrantVipItem, Icons.Crown);
        newYear = new("gifts_new_year", HolidayGifts.NewYear, GetPrize);
        february = new("gifts_february", HolidayGifts.February23, GetFebruaryPrize);
        // The page methods read steps, gifts, seasonEnd and both holiday cards while this
        // expression runs, so those must be assigned first. The order of the tabs is a rule too:
        // ShowDailyGifts and ShowHolidays turn to positions 1 and 3, so a tab put in before them
        // means changing those numbers.
        Root = Ui.Dialog(
                "gifts_title",
                tabs = Ui.Tabs(
                        new("gifts_ladder", LadderPage(), Icons.Advert),
                        new("gifts_daily", GiftsPage(), Icons.Gift),
                        new("gifts_follow", FollowPage(), Icons.Heart),
                        new("gifts_holidays", HolidayPage(), Icons.Star)
                    )
                    .Tall(360)
            )
            .Across(900)
            .Named(nameof(GiftsWindow))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>The window in view, which the adverts' rewards are for; none when it was never opened.</summary>
    public static GiftsWindow? Current =>
        QuibScriptable.Get<RewardPrefabs>().GiftsWindow is { } template
            ? UIView.GetInstance(template)?.Get<GiftsWindow>()
            : null;

    /// <summary>The step's countdown: hours only when there are any, and never below nothing.</summary>
    public static string Countdown(TimeSpan left)
    {
        // A moment already past would otherwise give negative parts in the text.
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        // Days are folded into hours: 1 day, 2 hours, 5 minutes and 9 seconds give 2 + 24 = 26, so
        // "26:05:09", while 4 minutes and 7 seconds have no hours and give "04:07". The cast drops
        // the fraction of TotalHours, which the minutes and seconds already show.
        return left.Hours + left.Days * 24 > 0
            ? $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}"
            : $"{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>Reads the ladder from the server: one step open or waiting, the others locked.</summary>
    public void GetCurrentStatusReward() =>
        Backend.Send(
            RewardFunctions.CheckAdvertLadder,
            WhileAlive<AdvertLadderState>(reply =>
            {
                // The invariant culture keeps the player's regional settings from changing the
                // text that LocalTime reads. A null result means there is no time to wait for, and
                // the step then opens at once.
                var from = AdvertRewards.LocalTime(reply.NextEligibleAds.ToString(CultureInfo.InvariantCulture));
                foreach (var step in steps)
                {
                    // AdsStreak is the number of the step whose turn it is. With 2, steps 0 and 1
                    // are locked as taken, step 2 waits or opens, and the later ones are locked as
                    // still to come. A streak past the last step matches none, so the whole ladder
                    // shows as taken.
                    if (step.Number != reply.AdsStreak)
                        step.Lock(isPaid: step.Number < reply.AdsStreak);
                    else
                        step.WaitUntil(from ?? Clock.Now);
                }
            }),
            WhileAlive<BackendError>(error => Log.Error($"The advert ladder can't be read: {error.Message}"))
        );

    /// <summary>
    /// Starts the advert and claims nothing; the claim for the same step is made by
    /// RewardForWatchingAds. With no advert ready the player gets a toast, and the step stays open
    /// for another tap.
    /// </summary>
    public void ClickedButtonAds(int step)
    {
        if (AdsManager.instance.canShowRewarded)
            AdsManager.instance.AdsRewardFromShop(step);
        else
            Ui.Toast("gifts_no_advert", Icons.Advert);
    }

    /// <summary>The step's advert was watched: the server pays the step and starts the next one's wait.</summary>
    public void RewardForWatchingAds(int step)
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Backend.Send(
            RewardFunctions.ClaimAdvertLadder,
            WhileAlive<TextReply>(reply =>
            {
                popups.HideLoadingPopup();
                // The reply is text of the form money_gold: "500_2" becomes 500 money and 2 gold.
                // A null, a missing part, a third part or anything that isn't a whole number fails
                // the test below and gives an empty payout instead of an exception.
                var parts = (reply.messageValue ?? "").Split('_');
                var paid =
                    parts.Length == 2 && int.TryParse(parts[0], out var money) && int.TryParse(parts[1], out var gold)
                        ? new Payout(money, gold)
                        : new Payout();
                // Nothing was paid, so the wallet and the steps are left alone and the ladder is
                // read again, which puts the cards back to what the server holds.
                if (paid.Money <= 0)
                {
                    Log.Info("NoAdded");
                    Ui.Toast("advert_nothing_due");
                    GetCurrentStatusReward();
                    return;
                }
                // The steps move on from the reply alone, without another request. The paid step
                // must stop being open before the next one starts its wait, since one step at a
                // time has its turn.
                steps[step].Lock(isPaid: true);
                // The remainder wraps the ladder: on five steps, step 3 leads to 4, and step 4
                // leads to (4 + 1) % 5 = 0, the first again. The length of the wait belongs to the
                // step just watched, not to the one that opens.
                steps[(step + 1) % steps.Length].WaitUntil(Clock.Now + AdvertLadder.WaitAfter(step));
                GameManager.instance.Wallet.Add(paid);
                AnalyticsManager.instance.ReportEvent($"WatchingAdsWithRewardFromShop_{step}");
            }),
            WhileAlive<BackendError>(error =>
            {
                // The loading popup has to be closed on both paths, here and in the reply, or it
                // would stay over the window. The ladder is then read again because a failed
                // request doesn't tell which step the server is now at.
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
                GetCurrentStatusReward();
            })
        );
    }

    /// <summary>Turns to the day's four gifts.</summary>
    public void ShowDailyGifts() => tabs.Bar.Index = 1;

    /// <summary>Turns to the holidays' gifts.</summary>
    public void ShowHolidays() => tabs.Bar.Index = 3;

    /// <summary>
    /// Each of the four taps hands its own advert to Watch; the matching RewardFinished method
    /// below carries the sequence on to the next gift.
    /// </summary>
    public void FirstRewarded() => Watch(AdsManager.instance.RewardFirstGift);

    public void SecondRewarded() => Watch(AdsManager.instance.RewardSecondGift);

    public void ThirdRewarded() => Watch(AdsManager.instance.RewardThirdGift);

    public void FourthRewarded() => Watch(AdsManager.instance.RewardFourthGift);

    /// <summary>Gift 1 was paid for: the server marks the day's gifts as begun, and the second opens.</summary>
    public void FirstRewardFinished() =>
        Backend.Send(
            RewardFunctions.UseGifts,
            WhileAlive<MessageReply>(reply =>
            {
                Log.Info($"Gifts begun: {reply.Value}");
                // The server refuses to begin the gifts, so none is opened: -1 locks all four
                // without marking any as taken.
                if (reply.Value == RewardFunctions.NothingDue)
                {
                    Log.Info("NoAdded");
                    ShowGifts(-1);
                    return;
                }
                AnalyticsManager.instance.ReportEvent("WatchingAdsWithRewardCapacity_1");
                var game = GameManager.instance;
                // These flags and the stored time are changed only once the server has accepted
                // the start, so a refusal or an error leaves them as they were.
                game.giftPanelReady = game.giftPanelComplete = false;
                Stored.LastGiftPanel.Value = Clock.Now;
                // Numbers count from 0, so 1 opens the second gift and marks the first as taken.
                ShowGifts(1);
            }),
            WhileAlive<BackendError>(error =>
            {
                Ui.ErrorToast(AccountErrors.Describe(error));
                ShowGifts(-1);
            })
        );

    /// <summary>
    /// The argument is the index of the gift to open next, not of the one just finished: 2 marks
    /// gifts 0 and 1 as taken and opens the third.
    /// </summary>
    public void SecondRewardFinished() => GiftFinished(2);

    public void ThirdRewardFinished() => GiftFinished(3);

    /// <summary>
    /// No gift has the number 4, so all four show as taken and the label says that the day is done.
    /// As 4 is also outside the range that ReadGifts skips, the next time the window is shown the
    /// server is asked again.
    /// </summary>
    public void FourthRewardFinished() => GiftFinished(4);

    /// <summary>The New Year gift, on offer around the New Year, once a year.</summary>
    public void GetPrize() => Holiday(RewardFunctions.ClaimNewYearGift, HolidayGifts.NewYear);

    /// <summary>The 23 February gift, while its flag is on, once a year.</summary>
    public void GetFebruaryPrize() => Holiday(RewardFunctions.ClaimFebruaryGift, HolidayGifts.February23);

    /// <summary>The end-of-season item, for a season's experience, once a season.</summary>
    public void CheckAndGrantVipItem()
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Backend.Send(
            RewardFunctions.ClaimSeasonEndItem,
            WhileAlive<SeasonEndReply>(reply =>
            {
                popups.HideLoadingPopup();
                // A refusal is a normal reply with success false, not a BackendError. The button
                // stays in view, so the claim can be tried again.
                if (!reply.success)
                {
                    Log.Warning($"No end-of-season item: {reply.message}");
                    popups.ShowSimplePopup(new("gifts_season_title", "gifts_season_refused"));
                    return;
                }
                // The stored mark keeps the button hidden when OnActivated runs again; Hide covers
                // the window that is open now.
                Stored.SeasonEndTaken.Value = true;
                seasonEnd.Hide();
                // The reply handler adds no item itself; it has the inventory read again and names
                // the item only in the popup.
                GameManager.instance.Inventory.proverka_cars();
                new PopupViewer().ShowRewardPopup(new() { BundledItems = [SeasonPass.EndItem] });
            }),
            WhileAlive<BackendError>(error =>
            {
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
            })
        );
    }

    protected override void OnActivated()
    {
        GetCurrentStatusReward();
        ReadGifts();
        var game = GameManager.instance;
        foreach (var (offer, follow, done) in follows)
        {
            // Either record is enough: the server's flag, or the mark Follow stores on this
            // device. "Inst" has no flag in IsFollowed, so for it the device's mark alone decides.
            var isDone = offer.IsFollowed(game) || Stored.Subscribed(offer.Network).Value;
            (follow.Shown, done.Shown) = (!isDone, isDone);
        }
        seasonEnd.Shown = !Stored.SeasonEndTaken.Value;
        // The New Year card depends on its dates alone, while the February card also needs the
        // PrizePanel flag. Both are worked out when the window is shown, not on each frame.
        newYear.Refresh(isAllowed: true);
        february.Refresh(isAllowed: game.Flags.PrizePanel);
    }

    /// <summary>Each frame, since a window's routines end while it is hidden.</summary>
    protected override void OnFrame()
    {
        // Each step compares its own target time with the clock and counts nothing down, so frames
        // missed while the window was hidden don't make the countdown late.
        foreach (var step in steps)
            step.Tick();
    }

    /// <summary>
    /// The common gate for the four gifts: the advert's action runs only if a rewarded advert can
    /// be shown now; otherwise a toast says so and nextGift doesn't move.
    /// </summary>
    private static void Watch(Action advert)
    {
        if (AdsManager.instance.canShowRewarded)
            advert();
        else
            Ui.Toast("gifts_no_advert", Icons.Advert);
    }

    /// <summary>Whether the day's gifts are on offer, unless they are being taken now.</summary>
    private void ReadGifts()
    {
        // The check below can only answer 0 or -1. Asked after the first gift was taken, it would
        // throw the player back to the start or lock the rest, so progress from 1 to 3 is kept as
        // it is.
        if (nextGift is > 0 and < 4)
            return;
        Backend.Send(
            RewardFunctions.CheckGifts,
            WhileAlive<MessageReply>(reply => ShowGifts(reply.Value == RewardFunctions.Granted ? 0 : -1)),
            WhileAlive<BackendError>(_ => ShowGifts(-1))
        );
    }

    /// <summary>
    /// The event's suffix is the finished gift counted from 1, which equals the next gift counted
    /// from 0: finishing the second reports 2 and opens index 2. It sends no request to the backend
    /// itself.
    /// </summary>
    private void GiftFinished(int next)
    {
        AnalyticsManager.instance.ReportEvent($"WatchingAdsWithRewardCapacity_{next}");
        ShowGifts(next);
    }

    /// <summary>Opens gift <paramref name="next"/> and locks the others; past the last, or below 0, all wait for tomorrow.</summary>
    private void ShowGifts(int next)
    {
        nextGift = next;
        // A gift is open when its number equals next and taken when it is below it. With next at
        // 2, gifts 0 and 1 are taken, 2 is open and 3 waits; with -1 neither test holds for any
        // gift, so all four are merely locked.
        foreach (var gift in gifts)
            gift.Show(gift.Number == next, gift.Number < next);
        giftsState.Phrase = next switch
        {
            < 0 => "gifts_daily_waiting",
            >= 4 => "gifts_daily_done",
            _ => "gifts_daily_about",
        };
    }

    /// <summary>
    /// The common path of both holiday claims, which differ only in the server function and the
    /// gift. Whether the date is right is not tested here: the card disables its button outside the
    /// days, and the server's reply decides.
    /// </summary>
    private void Holiday(Function<MessageReply> function, HolidayGift gift)
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Backend.Send(
            function,
            WhileAlive<MessageReply>(reply =>
            {
                popups.HideLoadingPopup();
                // Any value but Given counts as a refusal, and neither the wallet nor the
                // inventory is touched.
                if (reply.Value != HolidayGifts.Given)
                {
                    Log.Info("Ты уже получал подарок!");
                    popups.ShowSimplePopup(new("gifts_holidays", "gifts_holiday_refused"));
                    return;
                }
                // The reply brings no amounts, so the sum credited and shown is the one in
                // HolidayGift; it has to agree with what the server pays for this function.
                GameManager.instance.Wallet.Add(gift.Payout);
                GameManager.instance.Inventory.proverka_cars();
                new PopupViewer().ShowRewardPopup(
                    new()
                    {
                        BundledVirtualCurrencies = new()
                        {
                            [Currencies.Money] = (uint)gift.Payout.Money,
                            [Currencies.Gold] = (uint)gift.Payout.Gold,
                        },
                    }
                );
            }),
            WhileAlive<BackendError>(error =>
            {
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
            })
        );
    }

    /// <summary>
    /// Asks for a page's reward once from this device, then opens the page. A failed request may be made again: only a
    /// reply settles it.
    /// </summary>
    private void Follow(FollowOffer offer, Button follow, Widget done)
    {
        var asked = Stored.Subscribed(offer.Network);
        // Only the request is skipped when the page was asked for before; the link at the end
        // opens on every tap.
        if (!asked.Value)
        {
            // Marked before sending, so that a second tap while the request is on its way doesn't
            // send another. The error handler takes the mark back.
            asked.Value = true;
            Backend.Send(
                offer.Function,
                WhileAlive<MessageReply>(reply =>
                {
                    // Only FollowPaid credits the wallet, with the fixed HolidayGifts.Follow sum.
                    // The other replies are logged, yet they also settle the matter, so the row
                    // turns to its badge in each case.
                    if (reply.Value == RewardFunctions.FollowPaid)
                    {
                        GameManager.instance.Wallet.Add(HolidayGifts.Follow);
                        Ui.Toast(Phrase.Of("gifts_follow_paid", HolidayGifts.Follow.Money, HolidayGifts.Follow.Gold));
                    }
                    else
                        Log.Info(reply.Value == 0 ? "NoAdded" : "Уже получал");
                    (follow.Shown, done.Shown) = (false, true);
                }),
                WhileAlive<BackendError>(error =>
                {
                    asked.Value = false;
                    Ui.ErrorToast(AccountErrors.Describe(error));
                })
            );
        }
        Links.Open(offer.Address);
    }

    private Widget LadderPage() =>
        Ui.Column(Ui.Text("gifts_ladder_about").Muted(), Ui.Grid(steps.Length, steps.Select(step => step.Root)))
            .Spaced(Theme.WideGap);

    private Widget GiftsPage() =>
        Ui.Column(giftsState.Muted(), Ui.Grid(gifts.Length, gifts.Select(gift => gift.Root))).Spaced(Theme.WideGap);

    /// <summary>
    /// Meant to run once, from the constructor, since it adds to follows. Offers without an address
    /// get no row, and if none has one, a line of text takes their place.
    /// </summary>
    private Widget FollowPage()
    {
        var rows = new List<Widget>
        {
            Ui.Text(Phrase.Of("gifts_follow_about", HolidayGifts.Follow.Money, HolidayGifts.Follow.Gold)).Muted(),
        };
        foreach (var offer in FollowOffer.All.Where(offer => offer.Address is not null))
        {
            // Declared before it is made because the click handler needs the very button it
            // belongs to. The handler runs only on a tap, after the assignment, which is why
            // follow! holds there. Being declared inside the loop, each row captures its own pair.
            Button? follow = null;
            var done = Ui.Badge("gifts_followed", Theme.Money).Hidden();
            follow = Ui.Primary("gifts_follow_go", () => Follow(offer, follow!, done), Icons.Link)
                .Named("gifts_follow_" + offer.Network);
            follows.Add((offer, follow, done));
            rows.Add(Ui.ListRow(Ui.Icon(offer.Icon), Ui.Strong(offer.Title).Growing(), done, follow));
        }
        if (follows.Count == 0)
            rows.Add(Ui.Text("gifts_follow_none"));
        return Ui.Column(rows).Spaced(Theme.Gap);
    }

    private Widget HolidayPage() =>
        Ui.Grid(
            3,
            newYear.Root,
            february.Root,
            Ui.Card(Ui.Strong("gifts_season_title"), Ui.Caption("gifts_season_about").Muted(), Ui.Spacer(), seasonEnd)
        );

    /// <summary>A gift of some days of the year, which may be taken only in them.</summary>
    private sealed class HolidayCard
    {
        private readonly HolidayGift gift;
        private readonly Button take;
        private readonly Label when = Ui.Caption();

        public HolidayCard(Phrase title, HolidayGift gift, Action clicked)
        {
            this.gift = gift;
            take = Ui.Button("gifts_holiday_take", clicked, Icons.Gift).Named(title.Key + "_take");
            Root = Ui.Card(
                Ui.Strong(title),
                Ui.Caption(Phrase.Of("gifts_holiday_dates", gift.FromDay, gift.FromMonth, gift.Days)).Muted(),
                Ui.Row(Ui.Money(gift.Payout.Money), Ui.Gold(gift.Payout.Gold)),
                when,
                take
            );
        }

        public Widget Root { get; }

        public void Refresh(bool isAllowed)
        {
            // YearOnOffer gives null outside the gift's days, and the days are judged by UTC,
            // unlike the ladder's waits, which use Clock.Now.
            var isOnOffer = isAllowed && gift.YearOnOffer(Clock.UtcNow) is not null;
            take.Interactable = isOnOffer;
            when.Phrase = isOnOffer ? "gifts_holiday_now" : "gifts_holiday_later";
        }
    }

    /// <summary>One step of the ladder: locked, waiting with a countdown, or open.</summary>
    private sealed class AdvertStep
    {
        private readonly Button watch;
        private readonly Label timer = Ui.Strong().Hidden();
        private readonly Label locked = Ui.Caption("gifts_step_locked").Muted();
        /// <summary>
        /// Set only while the step waits. It is null both when locked and when open, so Tick has
        /// nothing to do in those states.
        /// </summary>
        private DateTime? neededDateTime;

        public AdvertStep(int number, Payout paid, Action clicked)
        {
            Number = number;
            watch = Ui.Primary("gifts_watch", clicked, Icons.Advert).Named($"gifts_step_{number + 1}");
            // A new step starts out locked, so nothing can be tapped before the server's first
            // reply has said whose turn it is.
            watch.Interactable = false;
            Root = Ui.Card(
                Ui.Caption(Phrase.Of("gifts_step", number + 1)),
                Ui.Money(paid.Money),
                paid.Gold > 0 ? Ui.Gold(paid.Gold) : Ui.Spacer(),
                locked,
                timer,
                watch
            );
        }

        public int Number { get; }
        public Widget Root { get; }

        /// <summary>Until its turn; a step paid today says so.</summary>
        public void Lock(bool isPaid)
        {
            neededDateTime = null;
            (watch.Interactable, locked.Shown, timer.Shown) = (false, true, false);
            locked.Phrase = isPaid ? "gifts_taken" : "gifts_step_locked";
        }

        /// <summary>
        /// Also the way to open a step at once: a time that is now or past makes the Tick below
        /// enable the button in the same call. For a later time that Tick writes the first
        /// countdown, so the timer never appears with old text.
        /// </summary>
        public void WaitUntil(DateTime when)
        {
            neededDateTime = when;
            (watch.Interactable, locked.Shown, timer.Shown) = (false, false, true);
            Tick();
        }

        public void Tick()
        {
            if (neededDateTime is not { } when)
                return;
            if (when <= Clock.Now)
            {
                // Cleared so that later frames return at the top and the step stays open until
                // Lock or WaitUntil is called. The locked label needs no change, as WaitUntil has
                // hidden it.
                neededDateTime = null;
                (watch.Interactable, timer.Shown) = (true, false);
                return;
            }
            timer.Text = Countdown(when - Clock.Now);
        }
    }

    /// <summary>One of the day's four gifts, taken in turn.</summary>
    private sealed class AdvertGift
    {
        private readonly Button watch;
        private readonly Label taken = Ui.Badge("gifts_taken", Theme.Money).Hidden();

        public AdvertGift(int number, Widget prize, Action clicked)
        {
            Number = number;
            watch = Ui.Primary("gifts_watch", clicked, Icons.Advert).Named($"gifts_gift_{number + 1}");
            Root = Ui.Card(
                Ui.Caption(Phrase.Of("gifts_gift", number + 1)),
                Ui.Icon(Icons.Gift, 32).Tinted(Theme.Accent),
                prize,
                taken,
                watch
            );
        }

        public int Number { get; }
        public Widget Root { get; }

        public void Show(bool isOpen, bool isTaken)
        {
            // A gift that is taken swaps its button for the badge; one whose turn hasn't come
            // keeps the button in view but disabled.
            watch.Interactable = isOpen;
            (watch.Shown, taken.Shown) = (!isTaken, isTaken);
        }
    }
}

/// <summary>One of the game's pages, with the reward for following it.</summary>
public sealed record FollowOffer(string Network, Phrase Title, Icon Icon, Function<MessageReply> Function, Uri? Address)
{
    /// <summary>
    /// Built anew on each read, so the addresses are those of Links.Current at that moment. Network
    /// is a key and not a caption: it picks the stored mark, the flag in IsFollowed and the
    /// button's name, so changing one would lose the link to marks already stored.
    /// </summary>
    public static IReadOnlyList<FollowOffer> All =>
        [
            new("VK", "gifts_network_vk", Icons.Players, RewardFunctions.FollowVk, Links.Current.Community),
            new("Inst", "gifts_network_photos", Icons.Photo, RewardFunctions.FollowInst, Links.Current.Photos),
            new("Discord", "gifts_network_chat", Icons.Chat, RewardFunctions.FollowDiscord, Links.Current.Chat),
            new("TT", "gifts_network_videos", Icons.Camera, RewardFunctions.FollowTikTok, Links.Current.Videos),
            new("Telegram", "gifts_network_channel", Icons.Send, RewardFunctions.FollowTelegram, Links.Current.Channel),
        ];

    /// <summary>Whether the server's record, read at login, says that it was paid.</summary>
    public bool IsFollowed(GameManager game) =>
        Network switch
        {
            "VK" => game.isSubsVk,
            "Discord" => game.isSubsDisc,
            "TT" => game.isSubsTT,
            "Telegram" => game.isSubsTelegram,
            _ => false,
        };
}
