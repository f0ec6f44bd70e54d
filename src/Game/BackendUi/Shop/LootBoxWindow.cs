/*
 * Each activation asks the inventory for the owned boxes, and the reply is turned into one slot
 * per box, all in one toggle group. Turning a slot on passes its box back to the window, which
 * keeps it as the selection that Open sends to the server by inventory id. A successful opening
 * both asks for the list again and hands the reply to the result view, which draws it with icons
 * reused from a pool.
 */
namespace Krvl.Game;

/// <summary>
/// The loot boxes that the player owns, one card each: the first is chosen as the list comes, and Open has the server
/// open the chosen one and grant what it draws, which the result window then shows.
/// </summary>
public sealed class LootBoxWindow : Component
{
    private const float SlotWidth = 148;

    private readonly Button OpenBtn;
    private readonly ListView Scroller = Ui.List("quib_lootboxes_empty", cardWidth: SlotWidth).Named("lootboxes");
    private readonly ToggleGroup Group = new() { AllowsNone = true };
    private readonly IQuibInventory QuibInventory = QuibModule.Get<QuibInventory>();
    private readonly LootboxPrefabs Prefabs = QuibScriptable.Get<LootboxPrefabs>();
    /// <summary>
    /// Number of the latest list request; a reply is used only if it still carries this number.
    /// </summary>
    private int asked;

    public LootBoxWindow()
    {
        OpenBtn = Ui.Primary("quib_lootbox_open", OpenLootBox, Icons.Gift).Hidden();
        Root = Ui.Window("quib_lootboxes", Ui.Text("quib_lootboxes_about").Muted(), Scroller, Ui.Actions(OpenBtn))
            .Named(nameof(LootBoxWindow))
            .With(this);
    }

    public Dialog Root { get; }

    public List<QuibInventoryItem> CurrentBoxes { get; private set; } = [];

    public QuibInventoryItem? SelectedBox { get; private set; }

    public void GetLootBoxes()
    {
        OpenBtn.Hide();
        // If activation sends request 1 and an opened box sends request 2 before it is answered,
        // the reply to 1 finds asked at 2 and is dropped, even if it is a failure.
        var ask = ++asked;
        QuibInventory.GetLootboxes(
            WhileAlive<GetInventoryLootboxesResult>(reply =>
            {
                if (ask == asked)
                    OnLootBoxGetted(reply);
            })
        );
    }

    public void OnBoxSelected(QuibInventoryItem? box)
    {
        SelectedBox = box;
        OpenBtn.Shown = box is not null;
    }

    public void OpenLootBox()
    {
        if (SelectedBox is not { } box)
            return;
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        // Disabled until the reply, so a second press cannot send another request; it is enabled
        // again before success is checked, so a failed opening can be retried with the same
        // selection.
        OpenBtn.Interactable = false;
        QuibInventory.OpenLootbox(
            box.InventoryID,
            WhileAlive<OpenLootboxResult>(reply =>
            {
                popups.HideLoadingPopup();
                OpenBtn.Interactable = true;
                if (!reply.IsSuccess)
                {
                    Log.Warning("Failed to open box. " + reply.Error.Message);
                    popups.ShowApiError(reply.Error);
                    return;
                }
                GetLootBoxes();
                UIView.ShowWindow(Prefabs.LootBoxResult!).Get<LootBoxResult>()!.Display(reply);
            })
        );
    }

    protected override void OnActivated()
    {
        // Only activation shows the loading state; the refresh after an opening goes straight to
        // GetLootBoxes.
        Scroller.ShowLoading();
        GetLootBoxes();
    }

    private void OnLootBoxGetted(GetInventoryLootboxesResult reply)
    {
        if (!reply.IsSuccess)
        {
            Scroller.ShowFailure();
            return;
        }
        // Clears the old selection first, so that an empty list leaves nothing selected and Open
        // hidden.
        OnBoxSelected(null);
        CurrentBoxes = reply.Lootboxes;
        // ToList makes the slots once; a lazy query would make new ones at each pass, and those
        // configured would not be those shown.
        var slots = CurrentBoxes.Select(box => Prefabs.LootBoxSlot!.Make().Get<LootBoxSlot>()!).ToList();
        foreach (var (slot, box) in slots.Zip(CurrentBoxes))
        {
            slot.Configurate(box, Group);
            slot.SetSelectAction(OnBoxSelected);
        }
        Scroller.ShowItems(slots.Select(slot => slot.Root));
        // Must come after the loop: turning the toggle on reaches OnBoxSelected, and so shows
        // Open, only once the slot has its box and action.
        slots.FirstOrDefault()?.SetToggleValue(true);
    }
}

/// <summary>One owned box, which is chosen to be opened.</summary>
public sealed class LootBoxSlot : Component
{
    private readonly Picture Icon = Ui.Icon(Icons.Cargo, 48).At(Dock.Centre);
    private readonly Label Title = Ui.Strong().OneLine().Centred();
    private readonly ItemsIcons ItemIcons = QuibScriptable.Get<ItemsIcons>();
    private Action<QuibInventoryItem>? SelectAction;

    public LootBoxSlot()
    {
        // The new group only fills the place until Configurate puts the slot in the window's
        // shared one.
        Toggle = Ui.CardChoice(new ToggleGroup(), null, Ui.Stack(Icon).Tall(56), Title);
        Toggle.Changed += isOn =>
        {
            if (isOn && Box is { } box)
                SelectAction?.Invoke(box);
        };
        Root = Toggle.Named(nameof(LootBoxSlot)).With(this);
    }

    public Widget Root { get; }

    public Toggle Toggle { get; }

    public QuibInventoryItem? Box { get; private set; }

    public void Configurate(QuibInventoryItem box, ToggleGroup group)
    {
        Box = box;
        Icon.Icon = ItemIcons.GetSprite(box.ID) ?? ItemIcons.Fallback;
        Title.Phrase = ItemNames.Of(box.ID, box.DisplayName);
        Toggle.Group = group;
        // Uses the inventory id, by which a box is opened, rather than the item id that picks its
        // icon and name.
        Root.Owner.Name = $"{nameof(LootBoxSlot)}_{box.InventoryID}";
    }

    public void SetSelectAction(Action<QuibInventoryItem> action) => SelectAction = action;

    public void SetToggleValue(bool isOn) => Toggle.IsOn = isOn;
}

/// <summary>
/// What an opened box gave: each item's picture, then each currency with its amount, under a burst of confetti.
/// </summary>
public sealed class LootBoxResult : Component
{
    private const int ConfettiCount = 70;

    private readonly Widget BundleRoot = Ui.Flow().Spaced(Theme.Gap).Packed(Align.Centre);
    private readonly List<SimpleIcon> LootPool = [];

    public LootBoxResult()
    {
        var collect = Ui.Primary("quib_collect");
        Root = Ui.Dialog(
                "quib_lootbox_result",
                Ui.Emblem(Icons.Gift, Theme.Gold).At(Dock.Top),
                BundleRoot,
                Ui.Actions(collect)
            )
            .Named(nameof(LootBoxResult))
            .With(this);
        collect.Clicked += Root.Hide;
        Root.Panel.Add(Confetti);
    }

    public Dialog Root { get; }

    public UIParticleSystem Confetti { get; } = new() { Origin = new(0.5f, 0.3f) };

    public IReadOnlyList<SimpleIcon> Shown => [.. LootPool.Where(icon => icon.Root.Shown)];

    public void Display(OpenLootboxResult result)
    {
        // Hides leftovers of an earlier result: with five pooled icons, two items and one currency
        // show indexes 0 to 2, and 3 and 4 stay hidden.
        foreach (var icon in LootPool)
            icon.Root.Hide();
        var index = 0;
        foreach (var item in result.GrantedItems)
        {
            // Next makes an icon only when the index equals the pool's count, so the index must
            // rise by one from zero, across items and currencies alike.
            var icon = OfferRow.Next(BundleRoot, LootPool, index++);
            icon.DrawItem(item.ID);
        }
        foreach (var (code, amount) in result.Currencies)
        {
            var icon = OfferRow.Next(BundleRoot, LootPool, index++);
            icon.DrawCurrency(code);
            // Also replaces the item name that a reused icon may still hold, since DrawCurrency
            // changes only the picture.
            icon.DrawValue(MoneyChip.Format(amount));
        }
        Confetti.Drop();
        Confetti.Burst(ConfettiCount);
    }
}
