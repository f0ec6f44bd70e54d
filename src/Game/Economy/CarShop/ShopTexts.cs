namespace Krvl.Game;

/// <summary>The shop's rich texts.</summary>
internal static class ShopTexts
{
    /// <summary>The price with its currency's icon; a tick's worth of words if it is owned or can't be bought.</summary>
    public static Phrase Price(skin_info skin) =>
        skin switch
        {
            { buyed: true } => "kuplen",
            { AccessTypeMode: not AccessMode.None } => "shop_prize",
            _ => Phrase.Literal(Amount(skin)),
        };

    public static Colour PriceColour(skin_info skin) =>
        skin.buyed ? Theme.Muted
        : skin.AccessTypeMode != AccessMode.None ? Theme.Info
        : skin.rm ? Theme.Gold
        : Theme.Money;

    public static Phrase Question(cars_info car, int skin) =>
        Phrase.Of("shop_confirm", car.name, skin + 1, Amount(car.skins[skin]));

    /// <summary>A figure with a skin's bonus in it, green if that raises it and red if it lowers it.</summary>
    public static string WithBonus(int figure, int bonus) =>
        bonus switch
        {
            > 0 => $"<color=lime>{figure + bonus}</color>",
            < 0 => $"<color=red>{figure + bonus}</color>",
            _ => $"{figure}",
        };

    private static string Amount(skin_info skin) => $"<sprite={(skin.rm ? 1 : 0)}>\u00A0{MoneyChip.Format(skin.price)}";
}
