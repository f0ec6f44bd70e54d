/*
 * Shows the daily bonus calendar and collects today's prize. Each activation asks the server for
 * the state, and OnDailyBonusGeted turns the reply into cards, the state of the collect button and
 * the scroll position. A successful collection does not alter the cards itself but loads the state
 * again, so what is drawn comes from a reply.
 */
namespace Krvl.Game;

/// <summary>
/// The row of daily bonus prizes: one a day in a row, today's marked, and the button that collects it. The server
/// decides the day, by the player's own midnight, and pays; the window shows what it says.
/// </summary>
public sealed class DailyBonusWindow : Component
{
    private readonly IDailyBonus DailyBonus = QuibModule.Get<QuibDailyBonus>();
    private readonly Widget days = Ui.Grid(DailyPrizes.Bonus.DaliyPrizes.Count).Named("bonus_days");
    private readonly List<CalendarDay> DayObjects = [];
    private readonly Button CollectBtn;
    private readonly ScrollView Scroller;

    public DailyBonusWindow()
    {
        CollectBtn = Ui.Primary("quib_collect", OnCollectClick, Icons.Gift).Named("bonus_collect");
        Scroller = Ui.Scroll(days);
        Root = Ui.Dialog("quib_daily_bonus", Ui.Text("quib_bonus_about").Muted(), Scroller, Ui.Actions(CollectBtn))
            .Across(880)
            .Named(nameof(DailyBonusWindow))
            .With(this);
    }

    public Dialog Root { get; }

    public void LoadDailyBonusData() => DailyBonus.GetDailyBonus(WhileAlive<GetDailyBonusResult>(OnDailyBonusGeted));

    public void OnCollectClick()
    {
        // Disabled before the request goes out, so that a second press cannot send another.
        CollectBtn.Interactable = false;
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        DailyBonus.CollectDailyBonus(
            WhileAlive<CollectDailyBonusResult>(reply =>
            {
                popups.HideLoadingPopup();
                if (!reply.IsSuccess)
                {
                    popups.ShowStackError(reply.Error);
                    return;
                }
                popups.ShowSimplePopup(new("quib_bonus_collected_title", "quib_bonus_collected"));
                LoadDailyBonusData();
            })
        );
    }

    protected override void OnActivated()
    {
        // Off until the reply tells whether today's prize is still to take.
        CollectBtn.Interactable = false;
        LoadDailyBonusData();
    }

    private void OnDailyBonusGeted(GetDailyBonusResult reply)
    {
        if (!reply.IsSuccess)
        {
            new PopupViewer().ShowStackError(reply.Error);
            return;
        }
        // The index counts from 0 and the log from 1: index 0 is logged as day 1.
        Log.Info($"bonus: day {reply.CurrentDailyIndex + 1}{(reply.Picked ? " collected" : "")}");
        CollectBtn.Interactable = !reply.Picked;
        DrawItems(reply.DaliyPrizes);
        // Must follow DrawItems, which refills the list of cards that the index points into.
        MoveToDayPosition(reply.CurrentDailyIndex);
    }

    private void DrawItems(List<DailyBonusInfo> prizes)
    {
        days.Clear();
        DayObjects.Clear();
        foreach (var info in prizes)
        {
            var prize = Ui.Column().Spaced(4);
            PrizeDrawer.Display(prize, info.Prize, compact: true);
            var day = new CalendarDay(info.DayNumber, prize);
            // Only today's card can read as taken; a picked day before it is drawn plain.
            day.Present(info.IsCurrent, info.IsCurrent && info.IsPicked);
            DayObjects.Add(day);
            days.Add(day.Card);
        }
    }

    /// <summary>Today's card into view; a day beyond the calendar leaves the view where it is.</summary>
    private void MoveToDayPosition(int index)
    {
        if (index >= 0 && index < DayObjects.Count)
            ScrollView.Reveal(DayObjects[index].Card);
    }
}
