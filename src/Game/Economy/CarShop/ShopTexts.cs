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

    /// <summary>Km/h at which the engine's pull fades out, as the car is tuned.</summary>
    public static int TopSpeed(CarDefinition car) => (int)MathF.Round(car.Handling.TopSpeed);

    /// <summary>
    /// Kilowatts at the wheels, as the car is tuned. Its pull fades from full at a standstill to none at top speed, so the
    /// most that force and speed make together comes halfway, at a quarter of full pull times top speed.
    /// </summary>
    public static int Power(CarDefinition car)
    {
        const float WattsInAKilowatt = 1000;
        var topSpeed = car.Handling.TopSpeed / OffroadCarController.KilometresAnHour;
        return (int)MathF.Round(car.Mass * car.Handling.Pull * topSpeed / 4 / WattsInAKilowatt);
    }

    /// <summary>A figure raised or lowered by a skin's bonus in percent, with its unit.</summary>
    public static string Figure(int figure, int percent, string unit) =>
        $"{WithBonus(figure, (int)MathF.Round(figure * percent / 100f))}\u00A0{Translations.Text(unit)}";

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
