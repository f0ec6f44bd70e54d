/*
 * Shows the items a player owns in two lists, those not equipped and those equipped, and lets a
 * tap on a slot use or move one. Inventory loads the categories first and then the items of the
 * chosen one, while Equipments loads its own list when it is activated. A slot sends the request
 * and hides itself on success; the list on the other side learns of the change from the module's
 * event and reads itself again. So Inventory listens for items taken off and Equipments for items
 * put on. Both lists number their requests, so that a late reply can't replace a newer one.
 */
namespace Krvl.Game;

/// <summary>
/// The player's items by category, "All" first, with what is equipped beside them. Tapping an item uses it up, or
/// puts it on or takes it off, after a question; the server decides, and the two lists follow the module's events.
/// Cars are in the garage, so the inventory holds what the item shop sells.
/// </summary>
public sealed class Inventory : Component
{
    private const float SlotWidth = 112;

    private readonly ToggleGroup CategoryGroup = new() { AllowsNone = true };
    private readonly Widget CategoryScroller = Ui.Row().Spaced(6).Named("inventory_categories");
    private readonly ListView ItemsScroller = Ui.List("quib_inventory_empty", cardWidth: SlotWidth)
        .Named("inventory_items");
    private readonly IQuibItems Items = QuibModule.Get<QuibItems>();
    private readonly IQuibInventory QuibInventory = QuibModule.Get<QuibInventory>();
    private readonly InventoryPrefabs InventoryPrefabs = QuibScriptable.Get<InventoryPrefabs>();
    /// <summary>
    /// The number of the latest request for items; a reply that carries an older number is dropped.
    /// </summary>
    private int asked;

    public Inventory()
    {
        Equipment = new Equipments();
        Root = Ui.Window(
                "quib_inventory",
                CategoryScroller,
                Ui.Row(ItemsScroller.Growing(2).At(Dock.Fill), Equipment.Root.Growing().At(Dock.Fill))
                    .Spaced(Theme.WideGap)
                    .Growing()
            )
            .Named(nameof(Inventory))
            .With(this);
    }

    public Dialog Root { get; }

    public Equipments Equipment { get; }

    /// <summary>
    /// "All" and then the server's categories. It also serves as the filter in OnGetInventory, so
    /// it has to be filled before items are asked for.
    /// </summary>
    public string[] CurrentCategories { get; private set; } = [];

    public List<QuibInventoryItem> CurrentItems { get; private set; } = [];

    public string CurrentCategory { get; private set; } = ItemsShop.All;

    /// <summary>
    /// Asks for the categories only. The items follow from OnCategorySelected, which
    /// OnCategoriesGetted hands to the tabs as their callback.
    /// </summary>
    public void DisplayCategories()
    {
        ItemsScroller.ShowLoading();
        Items.GetCategories(ItemType.ITEMS, WhileAlive<GetCategoriesResult>(OnCategoriesGetted));
    }

    public void OnCategorySelected(string category)
    {
        CurrentCategory = category;
        ItemsScroller.ShowLoading();
        Ask();
    }

    protected override void OnActivated()
    {
        // Taking an item off adds one to this list, so it must be read again. Putting one on needs
        // no event here, since the slot hides itself. OnDeactivated removes the handler; otherwise
        // each reopening would add another and repeat the request.
        QuibInventory.OnItemUnEquiped += OnItemUnequiped;
        DisplayCategories();
    }

    protected override void OnDeactivated() => QuibInventory.OnItemUnEquiped -= OnItemUnequiped;

    private void OnCategoriesGetted(GetCategoriesResult reply)
    {
        CurrentCategories = [ItemsShop.All, .. reply.Categories];
        CategoryTabs.Fill(CategoryScroller, CategoryGroup, CurrentCategories, OnCategorySelected, shareWidth: true);
    }

    private void OnItemUnequiped(EquipInventoryItemResult _) => Ask();

    private void Ask()
    {
        // Each request keeps its own number in a local, while the field moves on. If "All" is
        // request 1 and a category tapped next is request 2, a late reply to 1 finds asked at 2
        // and is ignored, so the list can't show the wrong category.
        var ask = ++asked;
        var reply = WhileAlive<GetInventoryResult>(result =>
        {
            if (ask == asked)
                OnGetInventory(result);
        });
        if (CurrentCategory == ItemsShop.All)
            QuibInventory.GetInventory(reply);
        else
            QuibInventory.GetInventoryByCategory(CurrentCategory, reply);
    }

    private void OnGetInventory(GetInventoryResult reply)
    {
        // CurrentItems keeps its last good content on a failure; only the list on screen changes.
        if (!reply.IsSuccess)
        {
            ItemsScroller.ShowFailure();
            return;
        }
        // Equipped items are left to the other list, and items whose category isn't among the
        // loaded ones are dropped, even under "All".
        CurrentItems = reply.NonEquippedItems.FindAll(item => CurrentCategories.Contains(item.Category));
        ItemsScroller.ShowItems(CurrentItems.Select(item => InventorySlot.Make(InventoryPrefabs, item)));
    }
}

/// <summary>What the player has on: each equipped item, which a tap takes off.</summary>
public sealed class Equipments : Component
{
    private readonly ListView ItemsScroller = Ui.List("quib_equipment_empty", cardWidth: 112).Named("equipment");
    private readonly IQuibInventory QuibInventory = QuibModule.Get<QuibInventory>();
    private readonly InventoryPrefabs Prefabs = QuibScriptable.Get<InventoryPrefabs>();
    /// <summary>
    /// Guards against late replies as in Inventory, but counts this list's own requests.
    /// </summary>
    private int asked;

    public Equipments() =>
        Root = Ui.Column(Ui.Section("quib_equipment"), ItemsScroller)
            .Spaced(Theme.Gap)
            .Styled(Theme.Well)
            .Padded(Theme.Gap)
            .With(this);

    public Widget Root { get; }

    public List<QuibInventoryItem> CurrentItems { get; private set; } = [];

    /// <summary>
    /// Reads the whole inventory and keeps the equipped part, whatever category is chosen beside
    /// it. The loading state is set by OnActivated and not here, so a refresh after an event leaves
    /// the old slots in view until the reply comes.
    /// </summary>
    public void DisplayEquipments()
    {
        var ask = ++asked;
        QuibInventory.GetInventory(
            WhileAlive<GetInventoryResult>(reply =>
            {
                if (ask != asked)
                    return;
                if (!reply.IsSuccess)
                {
                    ItemsScroller.ShowFailure();
                    return;
                }
                CurrentItems = reply.EquippedItems;
                ItemsScroller.ShowItems(CurrentItems.Select(item => InventorySlot.Make(Prefabs, item)));
            })
        );
    }

    protected override void OnActivated()
    {
        // Only putting on is listened for: an item taken off hides its own slot in this list. The
        // handler is paired with the removal in OnDeactivated, so it is never attached twice.
        QuibInventory.OnItemEquiped += OnItemEquiped;
        ItemsScroller.ShowLoading();
        DisplayEquipments();
    }

    protected override void OnDeactivated() => QuibInventory.OnItemEquiped -= OnItemEquiped;

    private void OnItemEquiped(EquipInventoryItemResult _) => DisplayEquipments();
}

/// <summary>One item: its picture, its name, and the uses that are left when it has any.</summary>
public sealed class InventorySlot : Component
{
    private readonly Picture Icon = Ui.Icon(Icons.Gift, 40).At(Dock.Centre);
    private readonly Label Counter = Ui.Caption().OneLine();
    private readonly Widget CounterBack;
    private readonly Label Title = Ui.Caption().OneLine().Centred();
    private readonly ItemsIcons ItemIcons = QuibScriptable.Get<ItemsIcons>();
    private readonly IQuibInventory QuibInventory = QuibModule.Get<QuibInventory>();

    public InventorySlot()
    {
        // Hidden until Init calls ShowCount, so a slot without a count shows no empty badge.
        CounterBack = Ui.Stack(Counter.At(Dock.Centre))
            .Styled(Theme.Well with { Radius = 10, Fill = Theme.Accent })
            .Padded(new(6, 0))
            .Over(Dock.TopRight)
            .Hidden();
        Counter.Tinted(Theme.OnAccent);
        Root = Ui.CardButton(ClickSlot, Ui.Stack(Icon, CounterBack).Tall(48), Title)
            .Named(nameof(InventorySlot))
            .With(this);
    }

    public Widget Root { get; }

    public QuibInventoryItem? Item { get; private set; }

    /// <summary>
    /// The prefab must be set and must carry both an InventorySlot and a Widget, as the three
    /// null-forgiving marks take for granted. Init runs before the widget is handed back, so a list
    /// never receives a slot without its item.
    /// </summary>
    public static Widget Make(InventoryPrefabs prefabs, QuibInventoryItem item)
    {
        var made = prefabs.InventorySlot!.Make();
        made.Get<InventorySlot>()!.Init(item);
        return made.Get<Widget>()!;
    }

    public void Init(QuibInventoryItem item)
    {
        Item = item;
        Icon.Icon = ItemIcons.GetSprite(item.ID) ?? ItemIcons.Fallback;
        Title.Phrase = ItemNames.Of(item.ID, item.DisplayName);
        Root.Owner.Name = $"{nameof(InventorySlot)}_{item.ID}";
        // An item without a count is passed as 0, which hides the badge.
        ShowCount(item.Count ?? 0);
    }

    public void ClickSlot()
    {
        // A slot that hasn't been through Init has nothing to act on. After that the order of the
        // tests decides: a firework before anything else, using up before putting on, and Equipped
        // before the plain equippable case, which would otherwise catch worn items too. An item
        // that fits none of them ignores the tap.
        if (Item is not { } item)
            return;
        // A firework is used up as it is launched from the car, in a room; used up here it would be lost.
        if (item.ID.StartsWith(ItemIds.FireworkPrefix, StringComparison.Ordinal))
            new PopupViewer().ShowSimplePopup(new(ItemNames.Of(item.ID, item.DisplayName), "quib_firework_in_room"));
        else if (item.IsConsumable)
            Ask("quib_consume_title", "quib_consume", ConsumeItem);
        else if (item.IsEquippable && item.Equipped)
            Ask("quib_unequip_title", "quib_unequip", UnEquipItem);
        else if (item.IsEquippable)
            Ask("quib_equip_title", "quib_equip", EquipItem);
    }

    /// <summary>
    /// Reached only through ClickSlot, which has already found an item, hence Item!. A refused
    /// request leaves the slot as it was.
    /// </summary>
    private void ConsumeItem() =>
        QuibInventory.ConsumeItem(
            Item!.InventoryID,
            WhileAlive<ConsumeInventoryItemResult>(reply =>
            {
                if (!reply.IsSuccess)
                    return;
                // With 3 uses, a reply of 2 left rewrites the badge; a reply of 0 hides the whole
                // slot without reading the list again.
                if (reply.CountLeft < 1)
                    Root.Hide();
                else
                    ShowCount(reply.CountLeft);
            })
        );

    private void EquipItem() =>
        QuibInventory.EquipItem(Item!.InventoryID, WhileAlive<EquipInventoryItemResult>(HideOnSuccess));

    private void UnEquipItem() =>
        QuibInventory.UnEquipItem(Item!.InventoryID, WhileAlive<EquipInventoryItemResult>(HideOnSuccess));

    /// <summary>
    /// Shared by putting on and taking off, because in both the item leaves the list this slot is
    /// in. The log reads Equipped as the state before the request, so true means the item was just
    /// taken off.
    /// </summary>
    private void HideOnSuccess(EquipInventoryItemResult reply)
    {
        if (!reply.IsSuccess)
            return;
        Log.Info($"inventory: {Item!.ID} {(Item.Equipped ? "taken off" : "put on")}");
        Root.Hide();
    }

    private void ShowCount(int count)
    {
        CounterBack.Shown = count != 0;
        Counter.Text = count != 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>
    /// The action runs only if the player says yes, so no request is sent by the tap alone.
    /// </summary>
    private static void Ask(Phrase title, Phrase body, Action yes) =>
        new PopupViewer().ShowYesNoPopup(new(title, body, yes));
}
