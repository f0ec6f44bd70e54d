/*
 * Describes a prize as item ids, crate ids and currency amounts. Each factory method fills just
 * the part it needs and leaves the others at their defaults, empty lists and null currencies.
 */
namespace Krvl.Contracts;

public sealed record PrizeObject
{
    public List<string> BundledItems { get; init; } = [];
    public List<string> Lootboxes { get; init; } = [];

    /// <summary>Amounts by currency code; null for a prize without any.</summary>
    public Dictionary<string, uint>? BundledVirtualCurrencies { get; init; }

    public static PrizeObject Money(uint amount) => new() { BundledVirtualCurrencies = Currencies.InMoney(amount) };

    public static PrizeObject Gold(uint amount) => new() { BundledVirtualCurrencies = Currencies.InGold(amount) };

    /// <summary>
    /// Both currencies get an entry here, even when an amount is 0.
    /// </summary>
    public static PrizeObject MoneyAndGold(uint money, uint gold) =>
        new()
        {
            BundledVirtualCurrencies = new() { [Currencies.Money] = money, [Currencies.Gold] = gold },
        };

    public static PrizeObject Item(string id) => new() { BundledItems = [id] };

    public static PrizeObject Crate(string id) => new() { Lootboxes = [id] };
}
