using static System.FormattableString;

namespace Krvl.Contracts;

/// <summary>
/// The ids of catalogue "v1" that code names. <see cref="ItemCatalogue"/> holds them all, and an id is known when it
/// has an entry there.
/// </summary>
public static class ItemIds
{
    public const string HatPrefix = "Hat_",
        HornPrefix = "Gudok_",
        EmojiPrefix = "Smile_",
        FireworkPrefix = "Firework_";

    public const string TrafficCone = HatPrefix + "1",
        HardHat = HatPrefix + "2",
        Antlers = HatPrefix + "3";

    /// <summary>Worn by VIPs only, and never sold.</summary>
    public const string Crown = HatPrefix + "4",
        TopHat = HatPrefix + "5";

    public const string AirHorn = HornPrefix + "1",
        TrainHorn = HornPrefix + "2",
        Klaxon = HornPrefix + "3",
        TwoToneHorn = HornPrefix + "4",
        ShipHorn = HornPrefix + "5",
        ChimeHorn = HornPrefix + "6";

    public const string Rocket = FireworkPrefix + "1",
        Fountain = FireworkPrefix + "2";

    public const string RookiePack = "pack_rookie",
        PartyPack = "pack_party";

    public const string WoodenCrate = "crate_wooden",
        SteelCrate = "crate_steel";

    /// <summary>The marker without which the game does not believe a pass.</summary>
    public const string VipCheck = "vip_check";

    /// <summary>The marker whose expiry is the end of VIP status.</summary>
    public const string VipTimer = "vip_timer";

    public const string VipDay = "vip_1day",
        VipThreeDays = "vip_3days",
        VipWeek = "vip_week",
        VipMonth = "vip_month_item",
        VipThreeMonths = "vip_month3_item";

    /// <summary>The battle pass's paid track of the current season.</summary>
    public const string SeasonPass = "BP_season33";

    /// <summary>The item that the tutorial's graduates may have for an advert.</summary>
    public const string TutorialGift = "Bison_skin1";

    /// <summary>A car's skin, numbered from 1.</summary>
    public static string Skin(string car, int number) => Invariant($"{car}_skin{number}");

    /// <summary>An emoji, numbered from 1; the first <see cref="ItemCatalogue.FreeEmoji"/> are nobody's items.</summary>
    public static string Emoji(int number) => Invariant($"{EmojiPrefix}{number}");

    public static bool IsKnown(string id) => Catalogued.Ids.Contains(id);

    /// <summary>Apart, since the catalogue is built from the methods above.</summary>
    private static class Catalogued
    {
        public static readonly HashSet<string> Ids = [.. ItemCatalogue.Entries.Select(entry => entry.Id)];
    }
}
