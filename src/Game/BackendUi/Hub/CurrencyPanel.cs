namespace Krvl.Game;

/// <summary>The player's balances, one item a currency, kept current while the panel lives.</summary>
public sealed class CurrencyPanel : Component
{
    private readonly CurrencyPrefabs Prefabs = QuibScriptable.Get<CurrencyPrefabs>();
    private readonly QuibCurrency Currencies = QuibModule.Get<QuibCurrency>();

    public CurrencyPanel() => Root = Ui.Row().Spaced(Theme.Gap).Named(nameof(CurrencyPanel)).With(this);

    public Widget Root { get; }

    public DisplayOptions DisplayOption { get; init; } = DisplayOptions.SELECTED;

    /// <summary>Season experience belongs to the battle pass, which shows it itself.</summary>
    public string[] SelectedCurrencies { get; init; } = [Contracts.Currencies.Money, Contracts.Currencies.Gold];

    /// <summary>The items shown, in the order made; the set is fixed when the panel starts.</summary>
    public List<CurrencyItem> CurrenciesUI { get; } = [];

    public Dictionary<string, int> GetSelectedCurrencies(Dictionary<string, int> balances) =>
        DisplayOption == DisplayOptions.ALL
            ? balances
            : balances.Where(each => SelectedCurrencies.Contains(each.Key)).ToDictionary();

    public void SpawnItems(Dictionary<string, int> balances)
    {
        foreach (var (code, amount) in balances)
        {
            var made = Root.Add(Prefabs.CurrencyItem.Make().Get<Widget>()!);
            var item = made.Owner.Get<CurrencyItem>()!;
            item.Display(code, amount);
            CurrenciesUI.Add(item);
        }
    }

    public void OnCurrenciesGet(QuibGetCurrenciesResult result)
    {
        if (result.IsSuccess)
            SpawnItems(GetSelectedCurrencies(result.Currencies));
    }

    public void OnCurrencyUpdated(QuibUpdateCurrencyResult update)
    {
        foreach (var item in CurrenciesUI)
            item.UpdateCurrency(update.CurrencyCode, update.CurrentValue);
    }

    /// <summary>A prize or a price that the game mirrors changes the panel too, not only what the module reads.</summary>
    public void OnWalletChanged()
    {
        foreach (var item in CurrenciesUI)
        {
            item.UpdateCurrency(Contracts.Currencies.Money, Stored.Money.Value);
            item.UpdateCurrency(Contracts.Currencies.Gold, Stored.Gold.Value);
        }
    }

    protected override void OnStarted()
    {
        Currencies.OnCurrencyUpdated += OnCurrencyUpdated;
        if (Shared<GameManager>.Value is { } game)
            game.Wallet.Changed += OnWalletChanged;
        if (QuibClient.Current.Options.AuthData.PreloadCurrency)
            SpawnItems(GetSelectedCurrencies(Currencies.CacheCurrencies ?? []));
        else
            Currencies.GetCurrencies(WhileAlive<QuibGetCurrenciesResult>(OnCurrenciesGet));
    }

    protected override void OnDestroyed()
    {
        Currencies.OnCurrencyUpdated -= OnCurrencyUpdated;
        if (Shared<GameManager>.Value is { } game)
            game.Wallet.Changed -= OnWalletChanged;
    }
}

public enum DisplayOptions
{
    ALL = 0,
    SELECTED = 1,
}
