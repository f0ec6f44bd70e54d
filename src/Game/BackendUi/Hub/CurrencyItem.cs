/*
 * Ties one currency code to a money chip: Display sets the code, icon and amount, and
 * UpdateCurrency changes the amount only when the code matches. CurrencyPanel can therefore offer
 * each update to all its items.
 */
namespace Krvl.Game;

/// <summary>One balance: the currency's icon and its amount.</summary>
public sealed class CurrencyItem : Component
{
    private readonly CurrencyIcons Icons = QuibScriptable.Get<CurrencyIcons>();
    private readonly MoneyChip chip = new(Game.Icons.Money);

    public CurrencyItem() => Root = chip.Named(nameof(CurrencyItem)).With(this);

    public Widget Root { get; }

    public string CurrencyCode { get; private set; } = "";
    public int CurrencyValue { get; private set; }

    public void Display(string code, int amount)
    {
        (CurrencyCode, CurrencyValue, chip.Amount) = (code, amount, amount);
        // A code without a sprite gets the star.
        chip.Currency = Icons.GetSprite(code) ?? Game.Icons.Star;
        Root.Named($"{nameof(CurrencyItem)}_{code}");
    }

    public void UpdateCurrency(string code, int amount)
    {
        if (code == CurrencyCode)
            (CurrencyValue, chip.Amount) = (amount, amount);
    }
}
