namespace Krvl.Game;

/// <summary>
/// Counts deliveries, claims their pay and makes the advert offers that follow. The panel shows only what the server
/// has confirmed.
/// </summary>
internal sealed class DeliveryDesk(GruzManager.TypeMap typeMap, Action closed, Action<TypeGruz, int> delivered)
{
    private const int DeliveriesBeforeAdverts = 5;
    private const int DeliveriesBeforeGold = 41;
    private const float AdvertChance = 11 / 24f;

    /// <summary>A load is this many times the car's volume; the base amount is the volume.</summary>
    private const float LoadPerUnit = 1.5f;

    private static readonly Dictionary<TypeGruz, (string Statistic, IReadOnlyList<string> Tasks)> Cargoes = new()
    {
        [TypeGruz.Forest] = (StatisticNames.TimberDeliveries, TaskIds.Timber),
        [TypeGruz.Gas] = (StatisticNames.FuelDeliveries, TaskIds.Fuel),
        [TypeGruz.Raznoe] = (StatisticNames.GoodsDeliveries, TaskIds.Goods),
    };

    private DeliveryPanel? panel;

    /// <summary>The bonus that an advert would add; 0 while there is none on offer.</summary>
    private int Reward;

    private bool watchedAds;

    private static GameManager Game => GameManager.instance;
    private bool IsTutorial => typeMap == GruzManager.TypeMap.Tutor;

    public void Take(Delivery delivery)
    {
        (watchedAds, Reward) = (false, 0);
        if (!IsTutorial)
        {
            EndExpiredCapacityBonus();
            Count(delivery);
            SetMoneyAndStat(delivery);
        }
        else if (!Stored.TutorialCargoDelivered.Value)
        {
            Stored.TutorialCargoDelivered.Value = true;
            Count(delivery);
            SetMoneyAndStat(delivery);
        }
        else
            closed();
    }

    /// <summary>Hands the bonus over, once.</summary>
    public int GetReward()
    {
        var bonus = Reward;
        Reward = 0;
        return bonus;
    }

    public void ShowBonus(Payout bonus) => panel.IfAlive()?.AddPay(bonus);

    private static void EndExpiredCapacityBonus()
    {
        if (Stored.CapacityBonusGranted.Value + CapacityBonus.Duration <= Clock.Now)
            Game.SubtractCapacityForAllCars();
    }

    /// <summary>
    /// Everything that a delivery counts for, counted here alone: daily tasks, statistics, the clan's rating and
    /// analytics. A delivery counts whether or not it is paid. The tutorial's one paid delivery counts for the player's
    /// own tasks and statistics, and for nothing else.
    /// </summary>
    private void Count(Delivery delivery)
    {
        var distance = delivery.Meter.TakeReading();
        if (!IsTutorial)
        {
            var type = delivery.Cargo.type.ToString();
            AnalyticsManager.instance.ReportEvent("CargoDeliveryMap", Scenes.Current, type);
            Game.Tasks.AddPoints(DailyTaskQueue.dailyTaskIDForMap(Scenes.Current), 1);
            AnalyticsManager.instance.ReportEvent("CargoDeliveryCar", delivery.CarName, type);
            Game.Statistics.AddClanStatisticPoint();
        }
        Game.Tasks.AddPoints(TaskIds.EveryDelivery, 1);
        if (Cargoes.TryGetValue(delivery.Cargo.type, out var cargo))
        {
            Game.Statistics.updateStataGruz(cargo.Statistic, distance);
            Game.Tasks.AddPoints(cargo.Tasks, 1);
        }
        // After the statistic, which the server reads to bound a share of the community goal.
        if (!IsTutorial)
            delivered(delivery.Cargo.type, (int)(delivery.Amount / LoadPerUnit));
    }

    /// <summary>A dialog takes the controls away, so the truck must not roll on through the yard.</summary>
    private static void ParkDuring(Dialog dialog)
    {
        if (UIManager.Instance?.ruchnik is not { IsOn: false } handBrake)
            return;
        handBrake.IsOn = true;
        dialog.Closed += () => handBrake.IsOn = false;
    }

    private void SetMoneyAndStat(Delivery delivery)
    {
        var shown = panel = new DeliveryPanel(delivery);
        shown.Root.OnClosed(ButtonOK).ShowOnce();
        ParkDuring(shown.Root);

        var claimed = 0;
        Stored.PendingReward.Value = delivery.Pay;
        claimed = Game.Earnings.AddMoney(delivery.Pay, Settle);

        void Settle(Payout? paid)
        {
            if (!shown.IsAlive)
                return;
            if (paid is not { } pay)
                shown.TellUnanswered(retry: () => Game.Earnings.RepeatDeliveryClaim(Settle));
            else if (pay == default)
                shown.TellWithheld();
            else
            {
                shown.AddPay(pay);
                MakeOffers(shown, claimed);
            }
        }
    }

    private void MakeOffers(DeliveryPanel shown, int claimed)
    {
        var ads = AdsManager.instance;
        if (IsTutorial || !ads.canShowRewarded)
            return;
        Reward = claimed / 2;
        shown.OfferMoney(Payouts.ForClaim(Reward, Game.VIP).Money, () => Watch(ads.video_nagrada));

        var untilGold = Game.nexGoldForWatchingTime - Clock.Now;
        if (!Game.goldForWatching && untilGold > TimeSpan.Zero)
            shown.TellGoldWait(untilGold);
        else if (Stored.DeliveredCargo.Value >= DeliveriesBeforeGold)
            shown.OfferGold(Payouts.GoldForWatching, () => Watch(ads.video_nagradaGold));
    }

    private void Watch(Action advert)
    {
        watchedAds = true;
        panel?.WithdrawOffers();
        advert();
    }

    private void ButtonOK()
    {
        var isSpared = watchedAds || IsTutorial || Stored.DeliveredCargo.Value < DeliveriesBeforeAdverts;
        if (!isSpared && Chance.Of(AdvertChance))
            AdsManager.instance.inster();
        closed();
    }
}
