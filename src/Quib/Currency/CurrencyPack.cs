namespace Krvl.Quib;

/// <summary>An entry of the currency catalogue.</summary>
public sealed record CurrencyPack(CatalogueEntry Detail)
{
    public string PackID => Detail.Id;
    public string DisplayName => Detail.DisplayName;
    public string Description => Detail.Description;
    public string PriceTitle => Detail.CustomData;
    public string ExternalURL => Detail.ImageUrl;
    public Dictionary<string, uint>? Currencies => Detail.Pack?.Currencies;
    public string Tag => Detail.Tags.FirstOrDefault("");
}
