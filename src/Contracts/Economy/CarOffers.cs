namespace Krvl.Contracts;

/// <summary>
/// Every car and what its skins cost. The order is the stored "Car" and "Skin" numbers, so only ever append. A delivery
/// with the starter pays about 2,000, which buys the second car after five or six.
/// </summary>
public static class CarOffers
{
    public static IReadOnlyList<CarOffer> All { get; } =
    [
        Car("Mule", Money(0), Money(6_000), Gold(20), Vip(40)),
        Car("Ferret", Money(12_000), Money(16_000), Gold(35), Vip(60)),
        Car("Drover", Money(24_000), Money(31_000), Gold(55), Vip(90)),
        Car("Ox", Money(42_000), Money(54_000), Gold(80), Vip(130)),
        Car("Timber", Money(70_000), Money(88_000), Gold(120), Vip(190)),
        Car("Mammoth", Money(320_000), Gold(380), Vip(520), BattlePassPrize),
        Car("Otter", Money(150_000), Money(185_000), Gold(220), Vip(320), RacePrize),
        Car("Badger", Money(115_000), Money(140_000), Gold(170), Vip(260)),
        Car("Brute", Money(200_000), Gold(270), Vip(390), RacePrize),
        Car("Hauler", Money(260_000), Money(310_000), Gold(330), Vip(460)),
        Car("Bastion", Money(900_000), Gold(950), Vip(1_200), RacePrize),
        Car("Bison", Money(16_000), Money(21_000), Gold(42), Vip(70)),
        Car("Mole", Money(480_000), Money(560_000), Gold(540), Vip(720)),
        Car("Yeti", Money(650_000), Gold(700), Vip(900), BattlePassPrize),
    ];

    /// <summary>What every player owns from the start.</summary>
    public static SkinOffer Starter => All[0].Skins[0];

    private static (SkinKind, int) RacePrize => (SkinKind.RacePrize, 0);
    private static (SkinKind, int) BattlePassPrize => (SkinKind.BattlePassPrize, 0);

    private static (SkinKind, int) Money(int price) => (SkinKind.Money, price);

    private static (SkinKind, int) Gold(int price) => (SkinKind.Gold, price);

    private static (SkinKind, int) Vip(int goldPrice) => (SkinKind.Vip, goldPrice);

    private static CarOffer Car(string name, params (SkinKind Kind, int Price)[] skins) =>
        new(name, [.. skins.Select((skin, index) => new SkinOffer(name, $"skin{index + 1}", skin.Kind, skin.Price))]);
}
