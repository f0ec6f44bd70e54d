/*
 * Tints the car's windows: a VIP picks a colour with its alpha, tries it in the showroom and buys
 * it for the skin's item. Open binds the editor to a car and skin, loads the stored tint into the
 * picker and decides whether the picker or the VIP notice is shown. Buying sends the tint as text
 * and stores that same text when the server reports it bought. Resetting writes the default tint
 * without an order or a price. The lookup of a skin's item is shared with the ride height panel.
 */
namespace Krvl.Game;

/// <summary>
/// The window tint: a VIP chooses a colour and how clear the glass is, sees it on the car at once, and buys it; anybody
/// may put the usual glass back for nothing. The tint is kept with the skin's item and on the device.
/// </summary>
public sealed class ToningEditor : Component, IWorkshopEditor
{
    private readonly WorkshopPanel workshop;
    /// <summary>
    /// The alpha is part of the tint, so it is picked, previewed and stored along with the colour.
    /// </summary>
    private readonly ColourPicker picker = new(withAlpha: true);
    private readonly Label price = Ui.Strong().OneLine().Centred();
    private readonly Button buy;
    private readonly Widget cvet_ok;
    private readonly Widget cvet_no;
    private readonly Spinner load = Ui.Spinner(20).Hidden();
    /// <summary>
    /// Set by Open and read by buying and resetting, so both act on the skin that was opened last.
    /// </summary>
    private (int Car, int Skin) tuned;
    private bool isBusy;

    public ToningEditor(WorkshopPanel workshop)
    {
        this.workshop = workshop;
        picker.Changed += _ => Preview();
        buy = Ui.Primary("workshop_buy", ChangeTintingColor, Icons.Paint).Named("tint_buy");
        // The price and the buy button sit in the same column as the picker, so hiding it takes
        // all of them from a player who is not a VIP. The default button stays outside it, within
        // everyone's reach.
        cvet_ok = Ui.Column(picker.Root, Ui.Row(price.Growing(), load), buy).Spaced(8);
        cvet_no = Ui.Card(
            Ui.Row(Ui.Icon(Icons.Crown).Tinted(Theme.Gold), Ui.Text("tint_vip_only").Growing()).Spaced(8)
        );
        Root = Ui.Column(
                Ui.Caption("tint_note"),
                cvet_ok,
                cvet_no,
                Ui.Button("workshop_default", SetDefaultColor, Icons.Undo).Named("tint_default")
            )
            .Spaced(8)
            .Named("tint_editor")
            .With(this);
    }

    public Phrase Title => "tint_title";
    public Icon Icon => Icons.Paint;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.Glass;

    public void Open(int car, int skin)
    {
        tuned = (car, skin);
        picker.Show(TintText.StringToColor(Stored.WindowTint(car, skin).Value));
        // Decided again at each opening, so a change of VIP status shows the next time the editor
        // is opened.
        onPanelColor();
        Present();
    }

    public void Preview()
    {
        // The workshop calls Preview whenever the showroom has put the stored looks back. For a
        // player who is not a VIP nothing is tried, and the stored tint stays on the car.
        if (GameManager.instance.VIP)
            workshop.Showroom.PreviewTint(picker.color1);
    }

    /// <summary>The choice of colour is a VIP's.</summary>
    public void onPanelColor()
    {
        cvet_ok.Shown = GameManager.instance.VIP;
        cvet_no.Shown = !cvet_ok.Shown;
    }

    public void ChangeTintingColor()
    {
        if (Stored.Money.Value < TuningPrices.Tint)
        {
            Ui.ErrorToast("ne_hvataiet_deneg");
            return;
        }
        // The item is found through the skin's ItemId in the player's inventory; null means there
        // is nothing to attach the tint to.
        if (SkinItem(tuned) is not { } item)
        {
            Ui.ErrorToast("workshop_not_own_car");
            return;
        }
        // Skin and tint are fixed before sending: the picker can move, or another car be opened,
        // while the order is under way.
        var (forCar, forSkin) = tuned;
        var tint = TintText.RGBAToString(picker.color1);
        SetBusy(true);
        Backend.Send(
            WorkshopFunctions.BuyTint,
            new TintOrder(item.InstanceId, tint),
            WhileAlive<MessageReply>(reply =>
            {
                SetBusy(false);
                // Other values than Bought leave the stored tint and the wallet as they were.
                if (reply.Value != WorkshopFunctions.Bought)
                {
                    Ui.ErrorToast("ne_hvataiet_deneg");
                    return;
                }
                // The very text that was sent, so the device and the order agree.
                Stored.WindowTint(forCar, forSkin).Value = tint;
                Ui.Toast("tint_changed", Icons.Paint, Theme.Money);
                GameManager.instance.Wallet.Add(new(Money: -TuningPrices.Tint));
            }),
            WhileAlive<BackendError>(_ =>
            {
                SetBusy(false);
                Ui.ErrorToast("workshop_refused");
            })
        );
    }

    /// <summary>The usual glass, for nothing: what was bought is taken off the item too.</summary>
    public void SetDefaultColor()
    {
        var usual = TintText.RGBAToString(TintText.defaultGlassColor);
        // Stored outright, as text in the form a bought tint has, whether or not an item is found
        // below.
        Stored.WindowTint(tuned.Car, tuned.Skin).Value = usual;
        if (SkinItem(tuned) is { } item)
            GameManager.instance.Inventory.UpdateCustomData(item.InstanceId, TuningKeys.Tint, "");
        picker.Show(TintText.defaultGlassColor);
        // Sent to the showroom directly, because Preview does nothing for a player who is not a
        // VIP, and the reset is open to them too.
        workshop.Showroom.PreviewTint(TintText.defaultGlassColor);
        Ui.Toast("tint_changed", Icons.Paint, Theme.Money);
    }

    /// <summary>The item of a skin that the player may tune; the starter's and a bought one's.</summary>
    internal static BackendItem? SkinItem((int Car, int Skin) skin) =>
        GameManager.instance.Inventory.FindApiItem(GameManager.instance.Cars[skin.Car].skins[skin.Skin].ItemId);

    /// <summary>
    /// Keeps the price colour and the button in step with the wallet while the editor exists; the
    /// handler is removed in OnDestroyed.
    /// </summary>
    protected override void OnCreated() => GameManager.instance.Wallet.Changed += Present;

    protected override void OnDestroyed() => GameManager.instance.Wallet.Changed -= Present;

    /// <summary>
    /// The price is drawn before isBusy is tested, so the label stays current while an order is
    /// under way.
    /// </summary>
    private void Present() => buy.Interactable = WorkshopPanel.ShowPrice(price, TuningPrices.Tint, false) && !isBusy;

    private void SetBusy(bool busy)
    {
        (isBusy, load.Shown) = (busy, busy);
        // Refreshes the button at both ends of an order: disabled when it starts, and afterwards
        // enabled only if the balance still covers the price.
        Present();
    }
}
