/*
 * Sets the ride height of each axle with one slider per axle and sells the whole set at one price.
 * Open binds the panel to a car and skin, shows as many sliders as the car has axles and fills
 * them from the stored text. Moving a slider sends all the heights to the showroom; buying turns
 * the same heights into text, sends them with the skin's item and stores them once the server
 * answers that they are bought. Going back to the built heights needs no order and works even when
 * no item is found.
 */
namespace Krvl.Game;

/// <summary>
/// Each axle's ride height, up to 0.15 m above or below where it was built: moved on the car at once, and bought for
/// all axles together. The heights are kept with the skin's item and on the device, in the invariant form.
/// </summary>
public sealed class SuspensionHeightPanel : Component, IWorkshopEditor
{
    /// <summary>Metres that an axle may go up or down.</summary>
    private const float offsetY = 0.15f;

    /// <summary>
    /// The rows are built once for this many axles; Open hides those that the current car does not
    /// need.
    /// </summary>
    private const int MostAxles = 5;

    private readonly WorkshopPanel workshop;
    private readonly List<Slider> sliders = [];
    private readonly List<Widget> rows = [];
    private readonly Label price = Ui.Strong().OneLine().Centred();
    private readonly Button buy;
    private readonly Spinner load = Ui.Spinner(20).Hidden();
    /// <summary>
    /// The car and skin given to the last Open. Car, Heights, buying and resetting all read it, so
    /// Open has to come first.
    /// </summary>
    private (int Car, int Skin) tuned;
    private bool isBusy;

    public SuspensionHeightPanel(WorkshopPanel workshop)
    {
        this.workshop = workshop;
        for (var axle = 0; axle < MostAxles; axle++)
        {
            // Five millimetres a step: the range of 0.30 m from lowest to highest gives 60 steps.
            var slider = Ui.Slider(changed: _ => Preview(), step: 0.005f).Named($"height_axle{axle + 1}");
            sliders.Add(slider);
            rows.Add(Ui.Column(Ui.Caption(Phrase.Of("height_axle", axle + 1)), slider).Spaced(0));
        }
        buy = Ui.Primary("workshop_buy", PurchaseSuspensionHeight, Icons.Wheel).Named("height_buy");
        Root = Ui.Column(
                Ui.Caption("height_note"),
                Ui.Column(rows).Spaced(4),
                Ui.Row(price.Growing(), load),
                buy,
                Ui.Button("workshop_default", SetDefaultSuspensionHeight, Icons.Undo).Named("height_default")
            )
            .Spaced(8)
            .Named("height_editor")
            .With(this);
    }

    public Phrase Title => "height_title";
    public Icon Icon => Icons.Wheel;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.Wheels;

    private CarDefinition Car => Fleet.All[tuned.Car];

    public bool IsOffered(int car) => Fleet.All[car].CanChangeHeight;

    public void Open(int car, int skin)
    {
        tuned = (car, skin);
        var posY = SuspensionText.ParseSuspensionHeight(Stored.SuspensionHeight(car, skin).Value);
        foreach (var (index, slider) in sliders.Index())
        {
            rows[index].Shown = index < Car.Axles.Length;
            // Must come before the axle is read below, as this index lies past the end of the
            // car's axles.
            if (!rows[index].Shown)
                continue;
            // The slider holds a mount height, not an offset: an axle built at 0.40 runs from 0.25
            // to 0.55.
            var usual = Car.MountHeight(Car.Axles[index]);
            (slider.Min, slider.Max) = (usual - offsetY, usual + offsetY);
            // The stored text may hold fewer heights than the car has axles; an axle without one
            // starts at its built height.
            slider.SetSilently(index < posY.Length ? posY[index] : usual);
        }
        Present();
    }

    public void Preview() => workshop.Showroom.PreviewHeights(Heights());

    public void PurchaseSuspensionHeight()
    {
        if (Stored.Money.Value < TuningPrices.SuspensionHeight)
        {
            Ui.ErrorToast("ne_hvataiet_deneg");
            return;
        }
        // The order names the item by its instance, so without an item for this skin nothing can
        // be bought.
        if (ToningEditor.SkinItem(tuned) is not { } item)
        {
            Ui.ErrorToast("workshop_not_own_car");
            return;
        }
        // Taken before sending, because the panel may be opened for another car before the reply
        // comes. The heights are stored under the car and skin they were ordered for.
        var (forCar, forSkin) = tuned;
        var heights = SuspensionText.SuspensionHeightToString(Heights());
        SetBusy(true);
        Backend.Send(
            WorkshopFunctions.BuySuspensionHeight,
            new HeightOrder(item.InstanceId, heights),
            WhileAlive<MessageReply>(reply =>
            {
                SetBusy(false);
                // Anything but Bought is treated as a refusal, and nothing is stored or charged on
                // the device.
                if (reply.Value != WorkshopFunctions.Bought)
                {
                    Ui.ErrorToast("ne_hvataiet_deneg");
                    return;
                }
                Log.Info("name: " + item.name);
                Stored.SuspensionHeight(forCar, forSkin).Value = heights;
                Ui.Toast("height_changed", Icons.Wheel, Theme.Money);
                GameManager.instance.Wallet.Add(new(Money: -TuningPrices.SuspensionHeight));
            }),
            WhileAlive<BackendError>(_ =>
            {
                SetBusy(false);
                Ui.ErrorToast("workshop_refused");
            })
        );
    }

    /// <summary>The heights that the car was built with, for nothing; what was bought is taken off the item too.</summary>
    public void SetDefaultSuspensionHeight()
    {
        float[] usual = [.. Car.Axles.Select(Car.MountHeight)];
        // Zip stops at the shorter list, so on a car with two axles only the first two sliders are
        // set.
        foreach (var (slider, height) in sliders.Zip(usual))
            slider.SetSilently(height);
        // The built heights are written out as text, in the same form as bought ones.
        Stored.SuspensionHeight(tuned.Car, tuned.Skin).Value = SuspensionText.SuspensionHeightToString(usual);
        // Without an item only the value on the device changes.
        if (ToningEditor.SkinItem(tuned) is { } item)
            GameManager.instance.Inventory.UpdateCustomData(item.InstanceId, TuningKeys.Suspension, "");
        // The sliders were set silently, so the car is updated here, once, with all heights in
        // place.
        Preview();
        Ui.Toast("height_changed", Icons.Wheel, Theme.Money);
    }

    protected override void OnCreated() => GameManager.instance.Wallet.Changed += Present;

    protected override void OnDestroyed() => GameManager.instance.Wallet.Changed -= Present;

    /// <summary>
    /// In axle order, and only for the axles the car has: the hidden sliders may still hold another
    /// car's heights.
    /// </summary>
    private float[] Heights() => [.. sliders.Take(Car.Axles.Length).Select(slider => slider.Value)];

    /// <summary>
    /// ShowPrice stands first because it also writes the label; behind isBusy it would be skipped
    /// during an order.
    /// </summary>
    private void Present() =>
        buy.Interactable = WorkshopPanel.ShowPrice(price, TuningPrices.SuspensionHeight, false) && !isBusy;

    private void SetBusy(bool busy)
    {
        (isBusy, load.Shown) = (busy, busy);
        // Comes after isBusy is set, as Present reads it to decide whether the button can be
        // pressed.
        Present();
    }
}
