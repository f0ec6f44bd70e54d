namespace Krvl.Game;

/// <summary>The rewards for adverts that the server has to grant.</summary>
public static class AdvertRewards
{
    private static GameManager Game => GameManager.instance;

    public static void AddVMCurrency(int amount, ICargoOffers? cargo = null) =>
        Backend.Send(
            RewardFunctions.ClaimAdvertMoney,
            new Claim(amount, Game.VIP),
            reply =>
            {
                if (reply.messageValue == (int)ClaimOutcome.Refused)
                    TellRefused();
                else
                    Credit(reply.paid, cargo);
            },
            TellFailed
        );

    /// <summary>The money bonus of the last delivery.</summary>
    internal static void ProcessGruzManagerReward(ICargoOffers? cargo)
    {
        if (cargo is not null)
            AddVMCurrency(cargo.GetReward(), cargo);
    }

    /// <summary>The gold for watching, which is offered after a delivery every few hours.</summary>
    internal static void AddGold(ICargoOffers? cargo)
    {
        // The gold is taken in place of the money bonus.
        cargo?.GetReward();
        Backend.Send(RewardFunctions.ClaimAdvertGold, reply => TakeGold(reply, cargo), TellFailed);
    }

    /// <summary>The third of the day's gifts.</summary>
    internal static void AddOMFromRewarded() =>
        Backend.Send(
            RewardFunctions.ClaimGiftGold,
            reply =>
            {
                if (reply.Value == RewardFunctions.Granted)
                    Credit(new(Gold: Payouts.GiftGold), null);
                else
                    TellRefused();
            },
            TellFailed
        );

    /// <summary>The fourth: every car carries more for a while, from now.</summary>
    internal static void AddCapacityForAllCars()
    {
        Stored.CapacityBonusGranted.Value = Clock.Now;
        Game.AddCapacityForAllCars();
    }

    /// <summary>The tutorial's truck.</summary>
    internal static void CloudAdsUral() =>
        Backend.Send(
            RewardFunctions.ClaimTutorialTruck,
            reply =>
            {
                if (reply.Value != RewardFunctions.TruckGranted)
                {
                    TellRefused();
                    return;
                }
                Log.Info("AddedUral");
                Game.Inventory.proverka_cars();
            },
            TellFailed
        );

    /// <summary>Reads a time that the server gives in Unix milliseconds, as local time.</summary>
    internal static DateTime? LocalTime(string? unixMilliseconds) =>
        UnixTime.Parse(unixMilliseconds) is { } time
            ? TimeZoneInfo.ConvertTime(time, Application.Current.Options.Time.LocalTimeZone).DateTime
            : null;

    /// <summary>Whoever has sat through an advert is told if its reward could not be claimed.</summary>
    private static void TellFailed(BackendError error) => Ui.ErrorToast(AccountErrors.Describe(error));

    private static void TakeGold(GoldReply reply, ICargoOffers? cargo)
    {
        if (reply.messageValue is null)
            return;
        if (reply.messageValue == RewardFunctions.NothingDue)
        {
            TellRefused();
            return;
        }
        Game.nexGoldForWatchingTime = LocalTime(reply.nextGoldForWatching) ?? Game.nexGoldForWatchingTime;
        Game.goldForWatching = false;
        Credit(new(Gold: Payouts.GoldForWatching), cargo);
    }

    private static void Credit(Payout paid, ICargoOffers? cargo)
    {
        Game.Wallet.Add(paid);
        cargo?.ShowBonus(paid);
    }

    private static void TellRefused()
    {
        Log.Info("NoAdded");
        Ui.Toast("advert_nothing_due");
    }
}
