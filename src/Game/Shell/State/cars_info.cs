namespace Krvl.Game;

/// <summary>One car of the catalogue. Its name is also its model's, and the first part of its skins' item ids.</summary>
public sealed class cars_info(CarOffer offer)
{
    public string name => offer.Name;
    public IReadOnlyList<skin_info> skins { get; } = [.. offer.Skins.Select(skin => new skin_info(skin))];
}

/// <summary>One paint variant of a car, and whether the player owns it.</summary>
public sealed class skin_info(SkinOffer offer)
{
    public bool buyed;

    /// <summary>In gold if <see cref="rm"/>, else in money. The server's catalogue replaces it at login.</summary>
    public int price = offer.Price;

    /// <summary>The winch's level, which is its length in metres.</summary>
    public int winchLength;

    public string name => offer.Name;
    public string ItemId => offer.ItemId;
    public string Currency => offer.Currency;

    /// <summary>Priced in gold.</summary>
    public bool rm => offer.CostsGold;

    /// <summary>A VIP may drive it without owning it.</summary>
    public bool VIPAccess => offer.Kind == SkinKind.Vip;

    public AccessMode AccessTypeMode =>
        offer.Kind switch
        {
            SkinKind.RacePrize => AccessMode.SquidGame,
            SkinKind.BattlePassPrize => AccessMode.BattlePass,
            _ => AccessMode.None,
        };

    public Cars_add_power added_power { get; } =
        offer.Kind switch
        {
            SkinKind.Money when offer.Name == CarOffers.Starter.Name => new(0, 0, 0),
            SkinKind.Money => new(5, 0, 1),
            SkinKind.Gold => new(10, 5, 2),
            _ => new(15, 10, 3),
        };
}

/// <summary>A skin's bonuses: power and speed in percent, and capacity in units of cargo.</summary>
public sealed class Cars_add_power(sbyte power, sbyte speed, int capacity)
{
    public sbyte added_power = power;
    public sbyte added_speed = speed;
    public int added_capacity = capacity;
}

/// <summary>Where a skin that is not for sale comes from.</summary>
public enum AccessMode
{
    None,

    /// <summary>The traffic-light race.</summary>
    SquidGame,
    BattlePass,
}
