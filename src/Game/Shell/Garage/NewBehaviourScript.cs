namespace Krvl.Game;

/// <summary>The garage's greeter: decides which notices open when the garage does, and works its link buttons.</summary>
public sealed class NewBehaviourScript : Component
{
    private const int MostNewsOffers = 3;

    public required Dialog update { get; init; }
    public required Dialog NewsPanel { get; init; }
    public required Dialog PanelEventx15 { get; init; }
    public required Dialog TutorialPanel { get; init; }
    public required Dialog PanelWithGiftsTutor { get; init; }
    public required Widget IconAddedCapacity { get; init; }

    /// <summary>The offer of money for an advert.</summary>
    public required Widget rek { get; init; }

    private Routine? turn;

    public static void OpenURL() => Links.Open(Links.Current.Community);

    public static void OpenURLInsta() => Links.Open(Links.Current.Photos);

    public static void OpenDis() => Links.Open(Links.Current.Chat);

    public static void UpdateOpenURL() => Links.Open(Links.Current.OwnStore);

    public static void OpenMusicScene() => Scenes.Load(SceneNames.Music);

    protected override void OnStarted()
    {
        var game = GameManager.instance;
        var offersNews = CountNewsOffer(game.FirstLogin1);
        var inTutorial = game.FirstTutorial;
        // The day's prize is paid during the first tutorial too; only its window waits for another day.
        CheckInWindow.CheckInIfDue(
            WhileAlive<int>(day =>
            {
                if (!inTutorial)
                    Begin(AfterNotices(() => CheckInWindow.ShowTaken(day)));
            })
        );
        // The 23 February gift is offered once a run, where the game's own donations are on.
        var flags = game.Flags;
        if (flags.PrizePanel && game.isRus && flags.rusDonateStatus && !flags.SeasonalPrizeOffered && !inTutorial)
        {
            flags.SeasonalPrizeOffered = true;
            Begin(AfterNotices(OfferHolidays));
        }
        if (!game.FirstTutorial && !game.completeTutorial)
        {
            ShowInTurn(
                (update, game.Flags.versionStr is { } newest && newest != GameVersion.Text),
                (NewsPanel, offersNews),
                (PanelEventx15, game.FirstLogin1 && game.Flags.event_x15)
            );
        }
        // Either answer ends the offer, so that a player who declines or gives up is a newcomer no longer.
        TutorialPanel.OnClosed(() => game.FirstTutorial = false).Shown = game.FirstTutorial;
        PanelWithGiftsTutor.Shown = game.completeTutorial && !game.Inventory.Owns(ItemIds.TutorialGift);
        game.FirstLogin = game.FirstLogin1 = game.completeTutorial = false;
        IconAddedCapacity.Shown = game.addedCapacity;
        rek.Show();
    }

    /// <summary>The news is offered on the first visit ever, and on the first visit of each of the next two runs.</summary>
    private static bool CountNewsOffer(bool isFirstVisitOfRun)
    {
        var offers = !Stored.NewsShown.Exists || (isFirstVisitOfRun && Stored.NewsShown.Value < MostNewsOffers);
        if (offers)
            Stored.NewsShown.Value++;
        return offers;
    }

    private static void OfferHolidays()
    {
        if (QuibScriptable.Get<RewardPrefabs>().GiftsWindow is { } template)
            UIView.ShowWindow(template).Get<GiftsWindow>()?.ShowHolidays();
    }

    /// <summary>Waits for the notices that greet the player to be closed, and then does something.</summary>
    private IEnumerable<Wait> AfterNotices(Action then)
    {
        yield return Wait.Until(() =>
            turn is not { IsRunning: true } && !TutorialPanel.Shown && !PanelWithGiftsTutor.Shown
        );
        then();
    }

    private void ShowInTurn(params (Dialog Notice, bool IsDue)[] notices)
    {
        turn = Begin(Steps());

        IEnumerable<Wait> Steps()
        {
            foreach (var (notice, _) in notices.Where(each => each.IsDue))
            {
                notice.Show();
                yield return Wait.Until(() => !notice.Shown);
            }
        }
    }
}
