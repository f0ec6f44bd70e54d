namespace Krvl.Game;

/// <summary>
/// The one gateway to adverts. A caller names a reward and gets no callback: once the advert has been watched to the
/// end and closed, the reward is applied on the next frame, once.
/// </summary>
public sealed class AdsManager : Component
{
    private const int MostTries = 300;

    /// <summary>Set by the rooms connection. From then on, a lost connection is mended when the window regains focus.</summary>
    public bool hasConnectedOnce;

    private AdvertPlayer? manager;
    private RewardCode pendingCode;
    private Action? refuel;
    private bool userRewardEarned;
    private bool videoFinished;

    public static AdsManager instance =>
        Shared<AdsManager>.Value ?? throw new InvalidOperationException("The game has not been installed.");

    /// <summary>Whether interstitial adverts are off. Rewarded ones never are.</summary>
    public bool adsoff { get; internal set; }

    public bool canShowRewarded => IsReady;

    private bool IsReady => manager is { IsReady: true };

    /// <summary>Until this is called no advert is ready.</summary>
    public void Init()
    {
        if (manager is not null)
            return;
        manager = new();
        manager.Completed += OnRewardedAdCompleted;
        manager.Closed += OnAdClosed;
    }

    public void ads_off() => adsoff = true;

    /// <summary>Shows an advert that pays nothing, unless those are off.</summary>
    public void inster()
    {
        if (!adsoff)
            Begin(ShowWhenReady(AdvertKind.Interstitial));
    }

    /// <summary>The advert that a moderator forces on a player.</summary>
    public void BanVideo() => inster();

    /// <summary>Offers the car shop's money.</summary>
    public void video() => ShowRewarded(RewardCode.ShopMoney);

    /// <summary>Offers a full tank.</summary>
    public void video_Benzin(Action fillTank)
    {
        refuel = fillTank;
        ShowRewarded(RewardCode.Refuel);
    }

    /// <summary>Offers the money bonus of a delivery.</summary>
    public void video_nagrada() => ShowIfReady(RewardCode.CargoMoney);

    /// <summary>Offers the gold bonus of a delivery.</summary>
    public void video_nagradaGold() => ShowIfReady(RewardCode.CargoGold);

    /// <summary>Offers the tutorial's truck.</summary>
    public void RewardUral() => ShowRewarded(RewardCode.TutorialTruck);

    /// <summary>Offers today's check-in prize once more, to the calendar that asks.</summary>
    public void video_dailyReward() => ShowIfReady(RewardCode.DailyPrize);

    /// <summary>Counts an advert towards a test drive, for the panel in view.</summary>
    public void video_testMap() => ShowIfReady(RewardCode.TestDrive);

    /// <summary>The four gifts of the day, taken in turn.</summary>
    public void RewardFirstGift() => ShowRewarded(RewardCode.FirstGift);

    public void RewardSecondGift() => ShowRewarded(RewardCode.SecondGift);

    public void RewardThirdGift() => ShowRewarded(RewardCode.ThirdGift);

    public void RewardFourthGift() => ShowRewarded(RewardCode.FourthGift);

    /// <summary>A step of the shop's advert ladder; a step that the ladder lacks asks for nothing.</summary>
    public void AdsRewardFromShop(int step)
    {
        if (step >= 0 && step < AdvertLadder.Steps.Count)
            ShowRewarded(RewardCode.LadderStep + 10 * step);
    }

    public void RewardBackSaved() => ShowRewarded(RewardCode.BackToSavedPosition);

    public void RewardForGatePass() => ShowRewarded(RewardCode.GatePass);

    /// <summary>An advert that doubles the race's pay, once, when it has been watched.</summary>
    public void RewardX2Squid() => ShowIfReady(RewardCode.RacePay);

    /// <summary>An advert that doubles the survival match's pay, once, when it has been watched.</summary>
    public void RewardX2Survival() => ShowIfReady(RewardCode.SurvivalPay);

    /// <summary>An advert that pays the last find of a coin or snowman once more.</summary>
    public void RewardForCoinCollected() => ShowIfReady(RewardCode.CoinPay);

    /// <summary>Asked for whether or not one is ready: the press has used the day's reset already.</summary>
    public void ResetDailyTasks() => ShowRewarded(RewardCode.TaskReset);

    protected override void OnCreated()
    {
        Shared<AdsManager>.Value ??= this;
        Application.Current.Service<InputState>().FocusChanged += OnFocusChanged;
    }

    protected override void OnFrame()
    {
        if (!videoFinished)
            return;
        // Cleared first, or a reward that throws would be applied again on every frame.
        var code = pendingCode;
        (pendingCode, videoFinished) = (default, false);
        Apply(code);
    }

    private void Apply(RewardCode code)
    {
        var cargo = Scenes.Find<ICargoOffers>();
        Action? reward = code switch
        {
            RewardCode.ShopMoney => () => AdvertRewards.AddVMCurrency(Payouts.ShopAdvert),
            RewardCode.CargoMoney => () => AdvertRewards.ProcessGruzManagerReward(cargo),
            RewardCode.CargoGold => () => AdvertRewards.AddGold(cargo),
            RewardCode.TutorialTruck => AdvertRewards.CloudAdsUral,
            RewardCode.BackToSavedPosition => () => Log.Info("Teleport"),
            RewardCode.GatePass => () => cargo?.OpenGateFromAds(),
            RewardCode.RacePay => () => SquidGame.instance?.AddMoneySquidGameX2(),
            RewardCode.DailyPrize => () => CheckInWindow.Current?.Doubled(),
            RewardCode.TestDrive => TestDrivePanel.WatchedVideo,
            RewardCode.FirstGift => () =>
            {
                AdvertRewards.AddVMCurrency(Payouts.FirstGift);
                GiftsWindow.Current?.FirstRewardFinished();
            },
            RewardCode.SecondGift => () =>
            {
                AdvertRewards.AddVMCurrency(Payouts.SecondGift);
                GiftsWindow.Current?.SecondRewardFinished();
            },
            RewardCode.ThirdGift => () =>
            {
                AdvertRewards.AddOMFromRewarded();
                GiftsWindow.Current?.ThirdRewardFinished();
            },
            RewardCode.FourthGift => () =>
            {
                AdvertRewards.AddCapacityForAllCars();
                GiftsWindow.Current?.FourthRewardFinished();
            },
            >= RewardCode.LadderStep and < RewardCode.LadderStep + 50 => () =>
                GiftsWindow.Current?.RewardForWatchingAds((code - RewardCode.LadderStep) / 10),
            RewardCode.SurvivalPay => () => SurvivalMod.instance?.AddMoneySurvivalGameX2(),
            RewardCode.CoinPay => GameManager.instance.Earnings.AddVMCoinsX2,
            RewardCode.TaskReset => () => DailyTasksWindow.Current?.ResetTasks(),
            _ => refuel,
        };
        reward?.Invoke();
    }

    private void ShowIfReady(RewardCode code)
    {
        if (IsReady)
            ShowRewarded(code);
    }

    /// <summary>The server issues each rewarded advert, since it pays a reward only for one that it issued.</summary>
    private void ShowRewarded(RewardCode code)
    {
        (pendingCode, userRewardEarned) = (code, false);
        var offer = AdvertOffers.Paid.Contains((int)code) ? (int)code : AdvertOffers.Unpaid;
        Backend.Send(RewardFunctions.IssueAdvert, new AdvertRequest(offer), _ =>
            Begin(ShowWhenReady(AdvertKind.Rewarded))
        );
    }

    private IEnumerable<Wait> ShowWhenReady(AdvertKind kind)
    {
        for (var tries = 1; !IsReady && tries < MostTries; tries++)
            yield return Wait.NextFrame;
        if (IsReady)
            manager!.Show(kind);
    }

    private void OnRewardedAdCompleted()
    {
        userRewardEarned = true;
        Log.Info("User reward earned");
    }

    private void OnAdClosed(AdvertKind kind)
    {
        if (kind == AdvertKind.Interstitial)
            Log.Info("Interstitial closed");
        else if (userRewardEarned)
            (userRewardEarned, videoFinished) = (false, true);
        else
            Log.Info("User did not earn the reward");
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && hasConnectedOnce && Rooms.State == RoomsState.Disconnected)
            Rooms.Reconnect();
    }
}
