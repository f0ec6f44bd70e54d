namespace Krvl.Quib;

/// <summary>The player's balances. They are never changed here: every amount is one that the backend reported.</summary>
public interface ICurrency
{
    /// <summary>Raised for each currency that any module's operation touched, once its balance has been read again.</summary>
    event Action<QuibUpdateCurrencyResult>? OnCurrencyUpdated;

    /// <summary>Null before the first read and after logging out.</summary>
    Dictionary<string, int>? CacheCurrencies { get; }
    void GetCurrencies(Action<QuibGetCurrenciesResult>? callback = null);

    /// <summary>Needs the operator role.</summary>
    void AddUserCurrency(int amount, string currencyCode, Action<QuibUpdateCurrencyResult>? callback = null);
    void DecreaseUserCurrency(int amount, string currencyCode, Action<QuibUpdateCurrencyResult>? callback = null);
    void GetPacks(Action<QuibGetPacksResult>? callback = null);
    void GetPacksByTag(string tag, Action<QuibGetPacksResult>? callback = null);

    /// <summary>Needs the operator role.</summary>
    void GrantPack(string packID, Action<QuibGrandPackResult>? callback = null);
}
