namespace Krvl.Game;

/// <summary>
/// The device's mirror of the balances. The server owns them, so it changes only when a reply says so. It is the one
/// mirror: the currency module's balances are kept equal to it, and each change that a module announces comes here.
/// </summary>
public sealed class Wallet(GameManager game)
{
    private QuibCurrency? currency;

    public event Action? Changed;

    /// <summary>Takes over the balances of an inventory reply.</summary>
    public void Mirror(IReadOnlyDictionary<string, int> balances) =>
        Set(
            balances.GetValueOrDefault(Currencies.Money),
            balances.GetValueOrDefault(Currencies.Gold),
            balances.GetValueOrDefault(Currencies.SeasonExperience)
        );

    /// <summary>Mirrors a change that the server has made; what was spent is negative.</summary>
    public void Add(Payout change) =>
        Set(Stored.Money.Value + change.Money, Stored.Gold.Value + change.Gold, game.BP_Exp + change.Experience);

    /// <summary>Mirrors what the module learns of the balances, as after a purchase or a prize.</summary>
    internal void Follow(QuibCurrency module)
    {
        currency = module;
        module.OnCurrencyUpdated += Take;
    }

    /// <summary>
    /// One currency that the module announces; the others come from the same read of the balances, which a module
    /// announces one by one, so that the first announcement must not put back what the others are about to bring.
    /// </summary>
    private void Take(QuibUpdateCurrencyResult balance)
    {
        var read = currency?.CacheCurrencies;
        var (money, gold, experience) = (
            read?.GetValueOrDefault(Currencies.Money, Stored.Money.Value) ?? Stored.Money.Value,
            read?.GetValueOrDefault(Currencies.Gold, Stored.Gold.Value) ?? Stored.Gold.Value,
            read?.GetValueOrDefault(Currencies.SeasonExperience, game.BP_Exp) ?? game.BP_Exp
        );
        switch (balance.CurrencyCode)
        {
            case Currencies.Money:
                money = balance.CurrentValue;
                break;
            case Currencies.Gold:
                gold = balance.CurrentValue;
                break;
            case Currencies.SeasonExperience:
                experience = balance.CurrentValue;
                break;
            default:
                return;
        }
        Set(money, gold, experience);
    }

    private void Set(int money, int gold, int experience)
    {
        game.VM = Stored.Money.Value = money;
        game.OM = Stored.Gold.Value = gold;
        game.BP_Exp = experience;
        currency?.ParseCurrency(
            new(currency.CacheCurrencies ?? [])
            {
                [Currencies.Money] = money,
                [Currencies.Gold] = gold,
                [Currencies.SeasonExperience] = experience,
            }
        );
        Changed?.Invoke();
    }
}
