namespace Krvl.Game;

/// <summary>The rewards for adverts that the server has to grant.</summary>
public static class AdvertRewards
{
    private static GameManager Game => GameManager.instance;

    public static void AddVMCurrency(int amount) =>
        Backend.Call(GameFunctions.ClaimAdvertMoney, new Claim(amount, Game.VIP), reply =>
        {
            var outcome = (ClaimOutcome)reply.MessageValue;
            if (outcome == ClaimOutcome.Refused)
                TellRefused();
            else
                Game.Wallet.Add(Payouts.ForClaim(amount, outcome == ClaimOutcome.PaidAsVip));
        });

    /// <summary>The money bonus of the last delivery.</summary>
    internal static void ProcessGruzManagerReward(ICargoOffers? cargo)
    {
        if (cargo is null)
            return;
        var bonus = cargo.GetReward();
        cargo.DescribeReward(Total(bonus, shares: 3, gold: 0));
        AddVMCurrency(bonus);
    }

    /// <summary>The gold for watching, which is offered after a delivery every few hours.</summary>
    internal static void AddGold(ICargoOffers? cargo)
    {
        cargo?.DescribeReward(Total(cargo.GetReward(), shares: 2, gold: Payouts.GoldForWatching));
        Backend.Call(GameFunctions.ClaimAdvertGold, onReply: TakeGold, record: true);
    }

    /// <summary>The tutorial's truck.</summary>
    internal static void CloudAdsUral() => Backend.Call(GameFunctions.ClaimTutorialTruck, onReply: reply =>
        {
            if (reply.MessageValue != GameFunctions.TruckGranted)
            {
                TellRefused();
                return;
            }
            Log.Info("AddedUral");
            Game.Inventory.proverka_cars();
        });

    /// <summary>Reads a time that the server gives in Unix milliseconds, as local time.</summary>
    internal static DateTime? LocalTime(string? unixMilliseconds) =>
        UnixTime.Parse(unixMilliseconds) is { } time
            ? TimeZoneInfo.ConvertTime(time, Application.Current.Options.Time.LocalTimeZone).DateTime
            : null;

    private static void TakeGold(FunctionReply reply)
    {
        if (reply.Member("messageValue") is null)
            return;
        if (reply.MessageValue == GameFunctions.NothingDue)
        {
            TellRefused();
            return;
        }
        Game.nexGoldForWatchingTime = LocalTime(reply.Member(AccountKeys.NextGoldForWatching))
            ?? Game.nexGoldForWatchingTime;
        Game.goldForWatching = false;
        Game.Wallet.Add(new(Gold: Payouts.GoldForWatching));
    }

    /// <summary>What the delivery and its advert paid together. The bonus is half a delivery, and VIP and the event add one each.</summary>
    private static string Total(int bonus, int shares, int gold)
    {
        var money = bonus * (shares + (Game.VIP ? 1 : 0) + (Game.Flags.event_x15 ? 1 : 0));
        gold += Game.VIP ? Payouts.VipGold : 0;
        return Translations.Text("nagrada_t", money)
            + (gold > 0 ? $" <color=yellow>+{gold} G</color>" : "")
            + $" <color=red>+{money / Payouts.MoneyPerExperience} BP</color>";
    }

    private static void TellRefused()
    {
        Log.Info("NoAdded");
        Ui.Toast("advert_nothing_due");
    }
}
