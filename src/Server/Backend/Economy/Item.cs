/*
 * Keeps an instance's uses, expiry, price and client data as one database row, and turns it into
 * the OwnedItem that describes it. SetData and ToOwned both get the data from ReadData, which
 * gives an empty dictionary while the column is null.
 */
namespace Krvl.Server;

/// <summary>One instance of a catalogue entry that a player owns.</summary>
[Index(nameof(PlayerId), nameof(ItemId))]
public sealed class Item
{
    private const int MostKeys = 20;
    private const int LongestKey = 64;
    private const int LongestValue = 1024;

    public required string Id { get; init; }
    public required string PlayerId { get; init; }
    public required string ItemId { get; init; }
    /// <summary>
    /// Null when the item is not counted in uses; Inventories.Spend then treats it as holding one.
    /// </summary>
    public int? Uses { get; set; }
    public DateTime Acquired { get; init; }
    /// <summary>
    /// Null means that the item does not run out.
    /// </summary>
    public DateTime? Expires { get; set; }
    public int Price { get; set; }
    public string Currency { get; set; } = "";

    /// <summary>A JSON object of texts that the player's client wrote; null while there are none.</summary>
    public string? CustomData { get; private set; }

    public void SetData(string key, string value)
    {
        var data = ReadData();
        data[Valid.Text(key, "key", LongestKey)] = Valid.Text(value, "value", LongestValue, shortest: 0);
        // Counted after the write, so a full item can still have an existing key overwritten; a
        // 21st key is refused before CustomData changes.
        if (data.Count > MostKeys)
            throw new Refusal(BackendErrorCode.TooLarge, $"An item holds no more than {MostKeys} keys.");
        CustomData = WireJson.Write(data);
    }

    public OwnedItem ToOwned()
    {
        var (catalogue, entry) = Catalogues.Listing(ItemId);
        return new()
        {
            ItemId = ItemId,
            ItemInstanceId = Id,
            CatalogVersion = catalogue,
            DisplayName = entry.DisplayName,
            ItemClass = entry.ItemClass,
            PurchaseDate = Acquired,
            Expiration = Expires,
            RemainingUses = Uses,
            UnitPrice = (uint)Price,
            UnitCurrency = Currency,
            CustomData = ReadData(),
        };
    }

    private Dictionary<string, string> ReadData() =>
        CustomData is null ? [] : WireJson.Read<Dictionary<string, string>>(CustomData);
}
