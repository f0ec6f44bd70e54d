namespace Krvl.Quib;

public sealed record QuibGetCurrenciesResult : QuibResult
{
    public PlayerInventory? Result { get; init; }
    public Dictionary<string, int> Currencies { get; init; } = [];
}

public sealed record QuibUpdateCurrencyResult : QuibResult
{
    public string CurrencyCode { get; init; } = "";
    public int CurrentValue { get; init; }
}

public sealed record QuibGetPacksResult : QuibResult
{
    public List<CurrencyPack> Packs { get; init; } = [];
}

public sealed record QuibGrandPackResult : QuibResult
{
    public string packID { get; init; } = "";
}
