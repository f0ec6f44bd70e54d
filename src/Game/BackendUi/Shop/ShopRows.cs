namespace Krvl.Game;

/// <summary>
/// One offer of the shop: its picture, name and text, and a price button for each currency that buys it. The server
/// charges the price that was shown and refuses any other; the balances follow its reply.
/// </summary>
public abstract class OfferRow : Component
{
    private readonly Picture Icon = Ui.Icon(Icons.Gift, 40);
    private readonly Label Title = Ui.Strong().OneLine();
    private readonly Widget CurrencyRoot = Ui.Column().Spaced(6).Packed(Align.Centre);
    private readonly List<PurchaseButton> CurrencyPool = [];

    protected OfferRow(params IEnumerable<Widget> details) =>
        Root = Ui.ListRow(
                Ui.Stack(Icon.At(Dock.Centre)).Sized(64, 64).Styled(Theme.Well),
                Ui.Column([Title, .. details]).Spaced(4).Growing(),
                CurrencyRoot
            )
            .Named(GetType().Name)
            .With(this);

    public Widget Root { get; }

    protected ItemsIcons ItemIcons { get; } = QuibScriptable.Get<ItemsIcons>();

    protected IQuibItems QuibItems { get; } = QuibModule.Get<QuibItems>();

    /// <summary>The offer shown, of this row's own kind.</summary>
    protected abstract QuibBaseItem? Offer { get; }

    public void Display(QuibBaseItem item)
    {
        Keep(item);
        Icon.Icon = ItemIcons.GetSprite(item.ID) ?? ItemIcons.Fallback;
        Title.Phrase = ItemNames.Of(item.ID, item.DisplayName);
        Root.Owner.Name = $"{GetType().Name}_{item.ID}";
        foreach (var button in CurrencyPool)
            button.Root.Hide();
        foreach (var (index, (code, price)) in item.Prices.Index())
        {
            if (index == CurrencyPool.Count)
                CurrencyPool.Add(CurrencyRoot.Add(MakeButton()).Owner.Get<PurchaseButton>()!);
            CurrencyPool[index].Root.Show();
            CurrencyPool[index].Display(code, (int)price, Buy);
        }
        DrawDetails(item);
    }

    /// <summary>Buys the offer at the pressed button's price. An offer without an id cannot be bought.</summary>
    public void Buy(string code, int price)
    {
        if (Offer is not { ID.Length: > 0 } offer)
            return;
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        Purchase(offer.ID, code, price, WhileAlive<QuibResult>(OnPurchased));
    }

    protected abstract void Keep(QuibBaseItem item);

    protected abstract void DrawDetails(QuibBaseItem item);

    protected abstract void Purchase(string id, string code, int price, Action<QuibResult> reply);

    /// <summary>The contents of a pack or a box: each item's picture, then each currency with its amount.</summary>
    protected static void DrawContents(
        Widget root,
        List<SimpleIcon> pool,
        IEnumerable<string> ids,
        IReadOnlyDictionary<string, uint> currencies
    )
    {
        foreach (var icon in pool)
            icon.Root.Hide();
        var index = 0;
        foreach (var id in ids)
            Next(root, pool, index++).DrawItem(id);
        foreach (var (code, amount) in currencies)
        {
            var icon = Next(root, pool, index++);
            icon.DrawCurrency(code);
            icon.DrawValue(MoneyChip.Format(amount));
        }
    }

    /// <summary>The pool's icon at that index, shown, or a new one at its end.</summary>
    internal static SimpleIcon Next(Widget root, List<SimpleIcon> pool, int index)
    {
        if (index == pool.Count)
        {
            var made = QuibScriptable.Get<CommonPrefabs>().SimpleIcon!.Make();
            root.Add(made.Get<Widget>()!);
            pool.Add(made.Get<SimpleIcon>()!);
        }
        pool[index].Root.Show();
        return pool[index];
    }

    private static Widget MakeButton() => QuibScriptable.Get<CommonPrefabs>().PurchaseButton!.Make().Get<Widget>()!;

    private static void OnPurchased(QuibResult reply)
    {
        var popups = new PopupViewer();
        popups.HideLoadingPopup();
        if (reply.IsSuccess)
        {
            popups.ShowSimplePopup(new("quib_purchase_title", "quib_purchase"));
            return;
        }
        Log.Warning("Failed to purchase item. " + reply.Error.Message);
        string? known = reply.Error.Reason switch
        {
            BackendErrorCode.BalanceTooLow => "ne_hvataiet_deneg",
            BackendErrorCode.AlreadyOwned => "quib_purchase_owned",
            BackendErrorCode.PriceMismatch => "quib_purchase_price_changed",
            _ => null,
        };
        if (known is { } body)
            popups.ShowSimplePopup(new("quib_error", body));
        else
            popups.ShowApiError(reply.Error);
    }
}

/// <summary>An item: a hat, a horn, an emoji, a firework, VIP time or the battle pass.</summary>
public sealed class ItemUI : OfferRow
{
    private readonly Label Count;
    private QuibItem? Item;

    public ItemUI()
        : this(Ui.Caption().Muted()) { }

    private ItemUI(Label count)
        : base(count) => Count = count;

    protected override QuibBaseItem? Offer => Item;

    protected override void Keep(QuibBaseItem item) => Item = item as QuibItem;

    protected override void DrawDetails(QuibBaseItem item)
    {
        Count.Phrase =
            Item is { IsConsumable: true } ? Phrase.Of("quib_uses", Item.UsageCount)
            : Item is { HasLifeTime: true } ? Phrase.Of("quib_days", Item.LifeTime / 86_400)
            : default;
        Count.Shown = !Count.Phrase.IsEmpty;
    }

    protected override void Purchase(string id, string code, int price, Action<QuibResult> reply) =>
        QuibItems.PurchaseItem(id, code, price, result => reply(result));
}

/// <summary>An offer with contents: a text, then a picture for each thing inside and each amount.</summary>
public abstract class ContentsRow : OfferRow
{
    private readonly List<SimpleIcon> pool = [];

    protected ContentsRow()
        : this(Ui.Caption().Muted(), Ui.Row().Spaced(6)) { }

    private ContentsRow(Label description, Widget bundle)
        : base(description, bundle) => (Description, BundleRoot) = (description, bundle);

    protected Label Description { get; }

    protected Widget BundleRoot { get; }

    protected void DrawContents(IEnumerable<string> ids, IReadOnlyDictionary<string, uint> currencies) =>
        DrawContents(BundleRoot, pool, ids, currencies);
}

/// <summary>A pack: several items and some money at once, opened as it is bought.</summary>
public sealed class PackUI : ContentsRow
{
    private QuibItemsPack? Pack;

    protected override QuibBaseItem? Offer => Pack;

    protected override void Keep(QuibBaseItem item) => Pack = item as QuibItemsPack;

    protected override void DrawDetails(QuibBaseItem item)
    {
        Description.Phrase = "quib_pack_about";
        if (Pack is { } pack)
            DrawContents(pack.PackItemsIDs, pack.PackCurrecnies);
    }

    protected override void Purchase(string id, string code, int price, Action<QuibResult> reply) =>
        QuibItems.PurchasePack(id, code, price, result => reply(result));
}

/// <summary>A loot box: bought closed, and opened in the loot-box window for one draw from each of its tables.</summary>
public sealed class LootBoxUI : ContentsRow
{
    /// <summary>What may come out of it, as many as a row has room for.</summary>
    private const int MostShown = 6;

    private QuibLootbox? LootBox;

    protected override QuibBaseItem? Offer => LootBox;

    protected override void Keep(QuibBaseItem item) => LootBox = item as QuibLootbox;

    protected override void DrawDetails(QuibBaseItem item)
    {
        if (LootBox is not { } box)
            return;
        Description.Phrase = Phrase.Of("quib_lootbox_about", box.RandomItemsIDs.Count);
        var drops = box.RandomItemsIDs.SelectMany(table =>
            DropTables.All.GetValueOrDefault(table, []).Select(drop => drop.ItemId)
        );
        DrawContents(drops.Distinct().Take(MostShown), box.PackCurrecnies);
    }

    protected override void Purchase(string id, string code, int price, Action<QuibResult> reply) =>
        QuibItems.PurchaseLootbox(id, code, price, result => reply(result));
}
