/*
 * Lists packs of money bought with gold, built by Exchange, and one pack of gold written out in
 * full because Exchange only prices in gold and packs money.
 */
namespace Krvl.Contracts;

/// <summary>The catalogue of currency packs. An entry's custom data is its price label.</summary>
public static class CurrencyCatalogue
{
    public static IReadOnlyList<CatalogueEntry> Entries { get; } =
    [
        Exchange("money_wad", "Wad of money", money: 10_000, goldPrice: 20),
        Exchange("money_case", "Case of money", money: 55_000, goldPrice: 100),
        Exchange("money_truck", "Truck of money", money: 300_000, goldPrice: 500),
        new("gold_pouch", "Pouch of gold") { Tags = ["Gold"], Pack = new([], Currencies.InGold(50)) },
    ];

    /// <summary>
    /// The label and the charge both come from goldPrice, so they can't drift apart: 20 gives "20
    /// G".
    /// </summary>
    private static CatalogueEntry Exchange(string id, string name, uint money, uint goldPrice) =>
        new(id, name)
        {
            Tags = ["Money"],
            Prices = Currencies.InGold(goldPrice),
            CustomData = $"{goldPrice} G",
            Pack = new([], Currencies.InMoney(money)),
        };
}
