namespace Krvl.Contracts;

/// <summary>How a skin is got.</summary>
public enum SkinKind
{
    Money,
    Gold,

    /// <summary>Sold for gold, and free to drive for a VIP.</summary>
    Vip,

    /// <summary>Not sold: won in the traffic-light race.</summary>
    RacePrize,

    /// <summary>Not sold: given by the battle pass.</summary>
    BattlePassPrize,
}

/// <param name="Price">In <see cref="Currency"/>; 0 for a prize.</param>
public sealed record SkinOffer(string Car, string Name, SkinKind Kind, int Price)
{
    public string ItemId => $"{Car}_{Name}";
    public bool IsForSale => Kind is SkinKind.Money or SkinKind.Gold or SkinKind.Vip;
    public bool CostsGold => Kind is SkinKind.Gold or SkinKind.Vip;
    public string Currency => CostsGold ? Currencies.Gold : Currencies.Money;
}

public sealed record CarOffer(string Name, IReadOnlyList<SkinOffer> Skins);
