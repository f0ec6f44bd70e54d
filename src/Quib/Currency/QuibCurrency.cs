namespace Krvl.Quib;

/// <inheritdoc cref="ICurrency"/>
public sealed class QuibCurrency(QuibClient client) : QuibModule(client), ICurrency
{
    private readonly ApiCurrency api = client.Api<ApiCurrency>();
    private readonly ApiItems items = client.Api<ApiItems>();

    public event Action<QuibUpdateCurrencyResult>? OnCurrencyUpdated;

    public Dictionary<string, int>? CacheCurrencies { get; private set; }

    public void GetCurrencies(Action<QuibGetCurrenciesResult>? callback = null) =>
        ReadBalances().Answer(callback, inventory => new() { Result = inventory, Currencies = inventory.Balances });

    public void AddUserCurrency(int amount, string currencyCode, Action<QuibUpdateCurrencyResult>? callback = null) =>
        Change(api.AddPlayerCurrerncy(currencyCode, amount), currencyCode, callback);

    public void DecreaseUserCurrency(
        int amount,
        string currencyCode,
        Action<QuibUpdateCurrencyResult>? callback = null
    ) => Change(api.DecreasePlayerCurrerncy(currencyCode, amount), currencyCode, callback);

    public void GetPacks(Action<QuibGetPacksResult>? callback = null) =>
        ReadPacks().Answer(callback, packs => new() { Packs = packs });

    public void GetPacksByTag(string tag, Action<QuibGetPacksResult>? callback = null) =>
        ReadPacks().Answer(callback, packs => new() { Packs = packs.FindAll(pack => pack.Tag == tag) });

    public void GrantPack(string packID, Action<QuibGrandPackResult>? callback = null) =>
        items
            .GrandBundle(packID, QuibConstants.CurrencyCatalogID)
            .Then(grant =>
                grant.ItemGrantResults is [{ Result: true }, ..]
                    ? ReadPacks().OrElse(_ => [])
                    : Request.Failed<List<CurrencyPack>>(SimpleError.FailedToGrandPack())
            )
            .OnReply(packs =>
                ChangeRequest([.. packs.Find(pack => pack.PackID == packID)?.Currencies?.Keys.ToArray() ?? []])
            )
            .Answer(callback, _ => new() { packID = packID });

    /// <summary>Reads the balances again and announces those of the codes, in order. A failed read announces nothing.</summary>
    public void ChangeRequest(params string[] codes) =>
        ReadBalances().Send(_ => Array.ForEach(codes, code => OnCurrencyUpdated?.Invoke(BalanceOf(code))));

    public int GetFromCache(string code) => CacheCurrencies?.GetValueOrDefault(code) ?? 0;

    public void ParseCurrency(Dictionary<string, int> balances) => CacheCurrencies = balances;

    protected internal override void Init() =>
        Client.Get<QuibAuth>().OnLoginEvent += login => CacheCurrencies = login.Result?.Balances ?? CacheCurrencies;

    protected internal override void OnLogout() => CacheCurrencies = null;

    /// <summary>The balances are read again even when the function refused.</summary>
    private void Change(Request<Done> change, string code, Action<QuibUpdateCurrencyResult>? callback) =>
        new Request<PlayerInventory>(
            (onReply, onError) =>
                change.Send(
                    _ => ReadBalances().Send(onReply, onError),
                    refusal =>
                    {
                        if (refusal.WasAnswered)
                            ReadBalances().Send(_ => onError(refusal), onError);
                        else
                            onError(refusal);
                    }
                )
        ).Answer(callback, _ => BalanceOf(code), before: result => OnCurrencyUpdated?.Invoke(result));

    private QuibUpdateCurrencyResult BalanceOf(string code) =>
        new() { CurrencyCode = code, CurrentValue = GetFromCache(code) };

    private Request<PlayerInventory> ReadBalances() =>
        api.GetUserCurrencies().OnReply(inventory => ParseCurrency(inventory.Balances));

    private Request<List<CurrencyPack>> ReadPacks() =>
        items
            .GetCatalogItems(QuibConstants.CurrencyCatalogID)
            .Map(entries => entries.ConvertAll(entry => new CurrencyPack(entry)));
}
