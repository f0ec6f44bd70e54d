namespace Krvl.Game;

/// <summary>
/// The check-in calendar: a prize for each day in a row, today's to take once a day, and doubled once for a rewarded
/// advert unless it is an item. The server decides the day and pays; the game mirrors what its table says was paid.
/// </summary>
public sealed class CheckInWindow : Component
{
    private readonly List<CalendarDay> days = [];
    private readonly Label state = Ui.Text().Named("prize_state");
    private readonly Button take;
    private readonly Button doubling;
    private int taken;
    private bool doubled;

    public CheckInWindow()
    {
        var cards = DailyPrizes.CheckIn.Select((prize, index) => DayCard(index + 1, prize)).ToList();
        take = Ui.Primary("prize_take", Take, Icons.Gift);
        doubling = Ui.Button("prize_double", Double, Icons.Advert).Hidden();
        Root = Ui.Dialog(
                "prize_title",
                Ui.Text("prize_about").Muted(),
                Ui.Grid(DailyPrizes.CheckIn.Count, cards),
                state,
                Ui.Actions(doubling, take)
            )
            .Across(880)
            .Named(nameof(CheckInWindow))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>The window in view, which the advert's reward is for; none when it was never opened.</summary>
    public static CheckInWindow? Current =>
        QuibScriptable.Get<RewardPrefabs>().CheckInWindow is { } template
            ? UIView.GetInstance(template)?.Get<CheckInWindow>()
            : null;

    /// <summary>How long until the next prize, never below nothing.</summary>
    public static TimeSpan UntilNext(DateTime? due, DateTime now) =>
        due is { } when && when > now ? when - now : TimeSpan.Zero;

    /// <summary>
    /// The day that the next check-in will be, as far as the game knows: the next of the row within its grace, else the
    /// first. Only what is shown; the server decides.
    /// </summary>
    public static int ExpectedDay(int lastDay, DateTime? due, DateTime now)
    {
        var inRow =
            lastDay >= 1 && due is { } when && now < when - DailyPrizes.CheckInSpacing + DailyPrizes.CheckInGrace;
        return inRow ? Math.Clamp(lastDay, 1, DailyPrizes.CheckIn.Count) % DailyPrizes.CheckIn.Count + 1 : 1;
    }

    public void Take()
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Backend.Send(
            RewardFunctions.CheckIn,
            WhileAlive<MessageReply>(reply =>
            {
                popups.HideLoadingPopup();
                if (Settle(reply) is { } day)
                    Present(day);
                else
                {
                    Ui.Toast("prize_not_due");
                    Refresh();
                }
            }),
            WhileAlive<BackendError>(error =>
            {
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
            })
        );
    }

    /// <summary>
    /// Checks the player in as the garage comes up, when the day's prize is due: the server pays it, the game mirrors
    /// it and sets the reminder, and <paramref name="paid"/> is told the day, so that the garage may show it. A failure
    /// is only logged, and the next garage asks again.
    /// </summary>
    public static void CheckInIfDue(Action<int> paid)
    {
        if (UntilNext(Stored.NextDailyReward.Value, Clock.Now) > TimeSpan.Zero)
            return;
        Backend.Send(RewardFunctions.CheckIn, reply =>
        {
            if (Settle(reply) is { } day)
                paid(day);
        });
    }

    /// <summary>Opens the window on a day that the server has just paid.</summary>
    public static void ShowTaken(int day)
    {
        if (QuibScriptable.Get<RewardPrefabs>().CheckInWindow is { } template)
            UIView.ShowWindow(template).Get<CheckInWindow>()?.Present(day);
    }

    /// <summary>Asks for the advert; its reward comes back through <see cref="Doubled"/>.</summary>
    public void Double()
    {
        doubling.Hide();
        AdsManager.instance.video_dailyReward();
    }

    /// <summary>The advert was watched: the server pays the day again, once.</summary>
    public void Doubled()
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Backend.Send(
            RewardFunctions.DoubleCheckIn,
            WhileAlive<MessageReply>(reply =>
            {
                popups.HideLoadingPopup();
                Log.Info($"Check-in doubled: {reply.Value}");
                Stored.CheckInDoubled.Value = doubled = true;
                if (reply.Value < 1)
                {
                    Ui.Toast("advert_nothing_due");
                    Refresh();
                    return;
                }
                taken = reply.Value;
                Credit(reply.Value);
                Refresh();
            }),
            WhileAlive<BackendError>(error =>
            {
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
                Refresh();
            })
        );
    }

    protected override void OnActivated() => Refresh();

    protected override void OnStarted() => Every(1, RefreshCountdown);

    /// <summary>
    /// Mirrors a check-in's answer: the day paid, or, when the server's clock says not yet, the game's own due time
    /// mended, whether it had none or one already past by this computer's clock, so that the garage does not ask
    /// again and again. Returns the day, or null for none.
    /// </summary>
    private static int? Settle(MessageReply reply)
    {
        if (reply.Value < 1)
        {
            if (Stored.NextDailyReward.Value is not { } due || due <= Clock.Now)
                Stored.NextDailyReward.Value = Clock.Now + DailyPrizes.CheckInSpacing;
            return null;
        }
        (Stored.CheckInDay.Value, Stored.CheckInDoubled.Value) = (reply.Value, false);
        Credit(reply.Value);
        Reminders.instance.CreateNotificationsLargeIcon(
            Translations.Text("prize_title"),
            Translations.Text("prize_reminder"),
            Clock.Now + DailyPrizes.CheckInSpacing
        );
        return reply.Value;
    }

    private void Present(int day)
    {
        (taken, doubled) = (day, false);
        Refresh();
    }

    private static void Credit(int day)
    {
        var prize = DailyPrizes.CheckInDay(day);
        if (prize.Kind == TablePrizeKind.Item)
            GameManager.instance.Inventory.proverka_cars();
        else
            GameManager.instance.Wallet.Add(prize.Payout);
        Stored.NextDailyReward.Value = Clock.Now + DailyPrizes.CheckInSpacing;
    }

    private bool IsDue => UntilNext(Stored.NextDailyReward.Value, Clock.Now) == TimeSpan.Zero;

    private void Refresh()
    {
        // The day taken already, here or as the garage came up, until the next is due.
        if (IsDue)
            taken = 0;
        else if (taken == 0 && Stored.CheckInDay.Value >= 1)
            (taken, doubled) = (Stored.CheckInDay.Value, Stored.CheckInDoubled.Value);
        var today =
            taken >= 1
                ? Math.Clamp(taken, 1, DailyPrizes.CheckIn.Count)
                : ExpectedDay(Stored.CheckInDay.Value, Stored.NextDailyReward.Value, Clock.Now);
        foreach (var (day, index) in days.Select((each, index) => (each, index + 1)))
            day.Present(index == today, taken >= 1);
        take.Shown = taken == 0;
        take.Interactable = IsDue;
        doubling.Shown =
            taken >= 1
            && !doubled
            && DailyPrizes.CanDouble(DailyPrizes.CheckInDay(taken))
            && AdsManager.instance.canShowRewarded;
        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        var left = UntilNext(Stored.NextDailyReward.Value, Clock.Now);
        if (left == TimeSpan.Zero && taken == 0)
            state.Phrase = "prize_ready";
        else if (left == TimeSpan.Zero)
            Refresh();
        else
            state.Phrase = Phrase.Of("prize_next", (int)left.TotalHours, left.Minutes);
    }

    private Widget DayCard(int day, TablePrize prize)
    {
        Widget amount = prize.Kind switch
        {
            TablePrizeKind.Money => Ui.Money(prize.Amount),
            TablePrizeKind.Gold => Ui.Gold(prize.Amount),
            _ => Ui.Icon(Icons.Gift, 28).Tinted(Theme.Accent),
        };
        var card = new CalendarDay(day, amount, prize.Kind == TablePrizeKind.Item ? "prize_item" : "prize_doubles");
        days.Add(card);
        return card.Card;
    }
}
