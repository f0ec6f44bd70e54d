using System.Text.Json;

namespace Krvl.Game;

/// <summary>Brings what the server keeps about a player into the stored settings and the <see cref="GameManager"/>.</summary>
internal static class AccountData
{
    private const int ColourDigits = 6;

    private static GameManager Game => GameManager.instance;

    /// <summary>Makes the login's account this device's. What another account chose or was given here is dropped.</summary>
    public static void Adopt(LoginReply login)
    {
        if (Stored.BackendId.Value != login.PlayerId)
            DropLastAccount();
        Game.playerID = Stored.BackendId.Value = login.PlayerId;
        Game.entityKey = login.Entity;
        Game.isRus = Language.ForSystem(Application.Current.Options.SystemLanguage) == Language.Russian;
    }

    /// <summary>Takes over the player's read-only data.</summary>
    public static void Apply(Dictionary<string, string> data)
    {
        foreach (var winch in ForEverySkin(Stored.WinchLevel))
            winch.Value = int.TryParse(data.GetValueOrDefault(winch.Key), out var level)
                ? level
                : TuningPrices.DefaultWinchLevel;

        var tag = data.GetValueOrDefault(AccountKeys.Tag, "");
        Game.Identity.SetTagA(tag);
        Game.Moderation.RecogniseAtLogin(tag);
        StorePlate(data.GetValueOrDefault(AccountKeys.Plate));

        var nextGold = AdvertRewards.LocalTime(data.GetValueOrDefault(AccountKeys.NextGoldForWatching));
        Game.goldForWatching = !(nextGold >= Clock.Now);
        Game.nexGoldForWatchingTime = nextGold ?? Clock.Now;
        // The server's record, so that a prize taken on another device is not offered here as due.
        if (AdvertRewards.LocalTime(data.GetValueOrDefault(AccountKeys.NextCheckIn)) is { } nextCheckIn)
            Stored.NextDailyReward.Value = nextCheckIn;
        Game.openedCasesToday = CasesOpenedToday(data.GetValueOrDefault(AccountKeys.CasesOpened));
        Game.Flags.HasSeasonalPrize = data.ContainsKey(AccountKeys.SeasonalPrize);
        AdsManager.instance.adsoff = data.ContainsKey(AccountKeys.AdvertsOff);

        Game.isSubsVk = data.ContainsKey("SubcribedVK");
        Game.isSubsDisc = data.ContainsKey("SubcribedDiscord");
        Game.isSubsTT = data.ContainsKey("SubcribedTT");
        Game.isSubsTelegram = data.ContainsKey("SubcribedTelegram");
    }

    private static void DropLastAccount()
    {
        Stored.Car.Value = Stored.Skin.Value = Stored.Hat.Value = Stored.Horn.Value = Stored.DeliveredCargo.Value = 0;
        Stored.OriginalName.Value = Stored.PlayerName.Value = Stored.PlateColour.Value = "";
        foreach (var timer in new[] { Stored.CapacityBonusGranted, Stored.LastGiftPanel, Stored.LastNameChange })
            timer.Delete();
        foreach (var tuning in ForEverySkin(Stored.WindowTint).Concat(ForEverySkin(Stored.SuspensionHeight)))
            tuning.Delete();
    }

    private static void StorePlate(string? plate)
    {
        var colour = Stored.PlateColour.Value;
        var isColoured = plate is { Length: > 0 } && Game.VIP && colour.Length == ColourDigits;
        // A plate never bought stays empty: the truck wears the game's blank plate, and nothing shows beside the name.
        Stored.PlateNumber.Value = plate ?? "";
        Stored.PlateText.Value = isColoured ? $"<color=#{colour}>{plate}</color>" : Stored.PlateNumber.Value;
    }

    private static int CasesOpenedToday(string? json)
    {
        try
        {
            var cases = WireJson.Read<CaseOpenings>(json ?? "{}");
            return UnixTime.Parse(cases.LastResetDate)?.UtcDateTime.Date == Clock.UtcNow.Date ? cases.UsesToday : 0;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The count of opened cases can't be read: {exception.Message}");
            return 0;
        }
    }

    private static IEnumerable<Setting<T>> ForEverySkin<T>(Func<int, int, Setting<T>> setting) =>
        Game.Cars.SelectMany((car, carIndex) => car.skins.Select((_, skinIndex) => setting(carIndex, skinIndex)));
}
