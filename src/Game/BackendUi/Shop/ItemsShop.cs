namespace Krvl.Game;

/// <summary>
/// A row of categories, "All" first, of which one is chosen; the one asked for, or else the first, is chosen as the row
/// is filled.
/// </summary>
public static class CategoryTabs
{
    /// <param name="shareWidth">Whether the tabs share the row's width equally, rather than each taking its own.</param>
    public static void Fill(
        Widget row,
        ToggleGroup group,
        string[] categories,
        Action<string> selected,
        bool shareWidth = false,
        string? chosen = null
    )
    {
        row.Clear();
        List<Toggle> tabs = [];
        foreach (var category in categories)
        {
            var tab = Ui.ToggleButton(
                    category == ItemsShop.All ? "quib_all" : ItemNames.Category(category),
                    group: group
                )
                .Named($"category_{category}");
            tab.Changed += isOn =>
            {
                if (isOn)
                    selected(category);
            };
            if (shareWidth)
                tab.Set(it => (it.MinWidth, it.Growth) = (0, 1));
            tabs.Add(row.Add(tab));
        }
        if (tabs.Count > 0)
            tabs[Math.Max(0, Array.IndexOf(categories, chosen))].IsOn = true;
    }
}

/// <summary>
/// The item shop: items, packs and loot boxes, each kind a tab with its own list and a row of categories, "All"
/// first. Prices are paid in the game's currencies through the catalogue module. Every change of tab or category asks
/// again, and a reply that comes after the player moved on is dropped, so an offer never lands in another's list.
/// </summary>
public sealed class ItemsShop : Component
{
    public const string All = "All";

    private static readonly ItemType[] Tabs = [ItemType.ITEMS, ItemType.PACKS, ItemType.LOOT_BOXES];

    private readonly ShopPrefabs Prefabs = QuibScriptable.Get<ShopPrefabs>();
    private readonly IQuibItems Items = QuibModule.Get<QuibItems>();
    private readonly Segments ShopTabs;
    private readonly Widget CategoryScroller = Ui.Row().Spaced(6).Named("shop_categories");
    private readonly ToggleGroup CategoryGroup = new() { AllowsNone = true };
    private readonly ListView ItemsScroller = Ui.List("quib_shop_empty").Named("shop_items");
    private readonly ListView PacksScroller = Ui.List("quib_shop_empty").Named("shop_packs");
    private readonly ListView LootBoxScroller = Ui.List("quib_shop_empty").Named("shop_lootboxes");
    private int asked;
    private string? chosenCategory;

    public ItemsShop()
    {
        ShopTabs = new Segments([
            Segments.Segment("quib_shop_items", Icons.Hat),
            Segments.Segment("quib_shop_packs", Icons.Gift),
            Segments.Segment("quib_shop_lootboxes", Icons.Cargo),
        ]);
        ShopTabs.Changed += OnTabChanged;
        Root = Ui.Window(
                "quib_shop",
                ShopTabs,
                Ui.Strip(CategoryScroller).Set(it => it.MinHeight = Theme.ControlHeight),
                Ui.Stack(ItemsScroller.At(Dock.Fill), PacksScroller.At(Dock.Fill), LootBoxScroller.At(Dock.Fill))
                    .Growing()
            )
            .Headed(QuibScriptable.Get<CurrencyPrefabs>().CurrencyPanel.Make().Get<Widget>()!)
            .Named(nameof(ItemsShop))
            .With(this);
        ActiveScroller = ItemsScroller;
    }

    public Dialog Root { get; }

    /// <summary>The section shown now; null until a tab has been chosen.</summary>
    public IShopSection? Section { get; private set; }

    public string[] CurrentCategories { get; private set; } = [];

    public string CurrentCategory { get; private set; } = All;

    /// <summary>The list of the section shown; the items' list before any is.</summary>
    public ListView ActiveScroller
    {
        get;
        private set
        {
            field = value;
            foreach (var list in new[] { ItemsScroller, PacksScroller, LootBoxScroller })
                list.Shown = list == value;
        }
    }

    /// <summary>Opens the items of one category, as an offer elsewhere of something that the shop sells does.</summary>
    public void ShowItemsOf(string category)
    {
        chosenCategory = category;
        if (Section is { Type: ItemType.ITEMS } && CurrentCategories.Length > 0)
            OnCategoriesGetted(CurrentCategories[1..]);
        else if (ShopTabs.Index == 0)
            OnTabChanged(0);
        else
            ShopTabs.Index = 0;
    }

    /// <summary>Opens a kind of offer, as its tab does.</summary>
    public void OnTabChanged(int tab)
    {
        if (tab < 0 || tab >= Tabs.Length)
            return;
        ShowSection(ShopSections.For(Tabs[tab], Items));
    }

    /// <summary>Shows a section and asks for its categories; whatever was still coming for another is dropped.</summary>
    public void ShowSection(IShopSection section)
    {
        Section = section;
        ActiveScroller = section.Type switch
        {
            ItemType.PACKS => PacksScroller,
            ItemType.LOOT_BOXES => LootBoxScroller,
            _ => ItemsScroller,
        };
        ActiveScroller.ShowLoading();
        var ask = ++asked;
        section.GetCategories(
            WhileAlive<string[]>(categories =>
            {
                if (ask == asked)
                    OnCategoriesGetted(categories);
            })
        );
    }

    public void OnCategorySelected(string category)
    {
        if (Section is not { } section)
            return;
        CurrentCategory = category;
        var list = ActiveScroller;
        var ask = ++asked;
        list.ShowLoading();
        var reply = WhileAlive<List<QuibBaseItem>>(offers =>
        {
            if (ask == asked)
                OnGetItems(section, list, offers);
        });
        if (category == All)
            section.GetItems(reply);
        else
            section.GetItemsByCategory(category, reply);
    }

    /// <summary>Each showing reads the balances again, so that the prices stand beside what the server holds.</summary>
    protected override void OnActivated() =>
        QuibModule.Get<QuibCurrency>().ChangeRequest(Currencies.Money, Currencies.Gold);

    protected override void OnStarted()
    {
        if (ShopTabs.Index < 0)
            ShopTabs.Index = 0;
    }

    private void OnCategoriesGetted(string[] categories)
    {
        CurrentCategories = [All, .. categories];
        CategoryTabs.Fill(
            CategoryScroller,
            CategoryGroup,
            CurrentCategories,
            OnCategorySelected,
            chosen: chosenCategory
        );
        chosenCategory = null;
    }

    private static void OnGetItems(IShopSection section, ListView list, List<QuibBaseItem> offers) =>
        list.ShowItems(
            offers.Select(offer =>
            {
                var row = section.uiPrefab.Make();
                row.Get<OfferRow>()!.Display(offer);
                return row.Get<Widget>()!;
            })
        );
}
