namespace Krvl.Game;

/// <summary>The device's mirror of the balances. The server owns them, so it changes only when a reply says so.</summary>
public sealed class Wallet(GameManager game)
{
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

    private void Set(int money, int gold, int experience)
    {
        game.VM = Stored.Money.Value = money;
        game.OM = Stored.Gold.Value = gold;
        game.BP_Exp = experience;
        Changed?.Invoke();
    }
}
