namespace Krvl.Game;

/// <summary>What a task, a tournament or a prize paid: each currency with its amount, then each item and box.</summary>
public sealed class RewardPopup : Component
{
    private readonly Widget prizes = Ui.Flow().Spaced(Theme.Gap).Packed(Align.Centre);

    public RewardPopup()
    {
        var collect = Ui.Primary("quib_collect");
        Root = Ui.Dialog("quib_reward", Ui.Emblem(Icons.Gift, Theme.Gold).At(Dock.Top), prizes, Ui.Actions(collect))
            .Named(nameof(RewardPopup));
        collect.Clicked += Root.Hide;
        Root.Order = CanvasOrder.Popups;
        Root.With(this);
    }

    public Dialog Root { get; }

    public void Display(PrizeObject prize)
    {
        prizes.Clear();
        var icons = QuibScriptable.Get<CurrencyIcons>();
        foreach (var (code, amount) in prize.BundledVirtualCurrencies ?? [])
            prizes.Add(new MoneyChip(icons.GetSprite(code) ?? Icons.Star) { Amount = amount });
        var items = QuibModule.Get<QuibItems>();
        foreach (var id in prize.BundledItems.Concat(prize.Lootboxes))
            prizes.Add(Chip(Icons.Gift, items.GetFromDictionary(id)?.DisplayName is { Length: > 0 } name ? name : id));
    }

    private static Widget Chip(Icon icon, string name) =>
        Ui.Row(Ui.Icon(icon), Ui.Name(name)).Styled(Theme.Well with { Radius = 18 }).Padded(new(12, 6));
}
