namespace Krvl.Game;

/// <summary>
/// The foot of a cosmetics panel: what the chosen item costs and the button that buys it, or why it can't be had. It
/// buys with one purchase, and the inventory's and wallet's mirrors follow what the module announces.
/// </summary>
public sealed class CosmeticOffer : Component
{
    private readonly Label price = Ui.Strong().OneLine().Centred();
    private readonly Label note = Ui.Text().Muted().Centred();
    private readonly Button buy;
    private readonly Spinner load = Ui.Spinner(20).Hidden();
    private readonly Action<string> bought;
    private (string ItemId, int Amount, bool InGold)? offered;

    /// <param name="bought">Told the item id once the purchase has gone through.</param>
    public CosmeticOffer(string name, Action<string> bought)
    {
        this.bought = bought;
        buy = Ui.Primary("workshop_buy", Buy, Icons.Cart).Named(name + "_buy");
        Root = Ui.Column(Ui.Row(price.Growing(), load), note, buy).Spaced(8).Named(name + "_offer").With(this);
        Present(null);
    }

    public Widget Root { get; }

    /// <summary>Offers an item for sale; null offers nothing.</summary>
    public void Present((string ItemId, int Amount, bool InGold)? item, Phrase whyNot = default)
    {
        offered = item;
        price.Shown = buy.Shown = item is not null;
        note.Shown = !whyNot.IsEmpty;
        note.Phrase = whyNot;
        if (item is { } sale)
            buy.Interactable = WorkshopPanel.ShowPrice(price, sale.Amount, sale.InGold) && !load.Shown;
    }

    private void Buy()
    {
        if (offered is not { } sale)
            return;
        load.Show();
        Present(sale);
        Log.Info($"{sale.ItemId}: {sale.Amount}");
        QuibModule
            .Get<QuibItems>()
            .PurchaseItem(
                sale.ItemId,
                sale.InGold ? Currencies.Gold : Currencies.Money,
                sale.Amount,
                WhileAlive<QuibPurchaseItemResult>(result =>
                {
                    load.Hide();
                    if (!result.IsSuccess)
                    {
                        Log.Warning($"{sale.ItemId} was not bought: {result.Error.Message}");
                        Ui.ErrorToast("workshop_refused");
                        Present(sale);
                        return;
                    }
                    AnalyticsManager.instance.PurschaceCar(sale.ItemId, sale.Amount);
                    Ui.Toast("shop_bought", Icons.Done, Theme.Money);
                    // The module announces the item after this reply, so the mirror holds it a moment later.
                    After(0, () => bought(sale.ItemId));
                })
            );
    }
}
