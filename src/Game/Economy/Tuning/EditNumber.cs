/*
 * Sells a number plate for the car and lets a VIP colour it. Typing leads to PriceEdit, which
 * derives the cleaned plate and its price together, then refreshes the buy button and the car in
 * the showroom. Buying filters the plate once more, checks the stored balance, sends the order and
 * writes the device's stored values only when the server has accepted. Colouring is a separate
 * path that sends no order and rewrites the stored plate text. Open must run before the editor is
 * used for a car, since it resets the text and the colour choice.
 */
namespace Krvl.Game;

/// <summary>
/// The number plate: priced as it is typed, on the text as it will be kept (cleaned and in upper case), shown on the
/// car at once and bought on the server. A VIP may also colour it, for nothing; the colour is kept on the device.
/// </summary>
public sealed class EditNumber : Component, IWorkshopEditor
{
    /// <summary>
    /// The length a colour must have before Shown wraps the plate in a colour tag; Shown adds the #
    /// itself. A colour of another length leaves the plate plain.
    /// </summary>
    private const int ColourDigits = 6;

    private readonly WorkshopPanel workshop;
    private readonly TextField NumberInput = Ui.Field("plate_placeholder", maxLength: TuningPrices.LongestPlate)
        .Named("plate_input");
    private readonly Label priceText = Ui.Strong().OneLine().Centred().Named("plate_price");
    private readonly Button buy;
    private readonly Spinner loading = Ui.Spinner(20).Hidden();
    private readonly ColourPicker picker = new(withAlpha: false);
    private readonly Widget cvet_ok;
    private readonly Widget cvet_no;
    /// <summary>
    /// The cleaned text, not what stands in the field. Empty means that there is nothing to buy and
    /// that the stored plate is previewed.
    /// </summary>
    private string number = "";
    /// <summary>
    /// Belongs to the current number: PriceEdit sets the two together, and the order sends them as
    /// a pair.
    /// </summary>
    private int price = TuningPrices.PlateBase;
    private bool isBusy;
    /// <summary>
    /// True once the picker has been used and until the colour is applied or the editor is opened
    /// again. While false, previews use the stored colour, whatever the picker shows.
    /// </summary>
    private bool isColouring;

    public EditNumber(WorkshopPanel workshop)
    {
        this.workshop = workshop;
        NumberInput.Changed += _ => PriceEdit();
        picker.Changed += _ =>
        {
            isColouring = true;
            Preview();
        };
        buy = Ui.Primary("workshop_buy", VerificationEditNumber, Icons.Plate).Named("plate_buy");
        cvet_ok = Ui.Column(
                picker.Root,
                Ui.Button("plate_colour_apply", names, Icons.Paint).Named("plate_colour_apply")
            )
            .Spaced(8);
        cvet_no = Ui.Card(
            Ui.Row(Ui.Icon(Icons.Crown).Tinted(Theme.Gold), Ui.Text("plate_colour_vip_only").Growing()).Spaced(8)
        );
        Root = Ui.Column(
                Ui.Caption("plate_note"),
                NumberInput,
                Ui.Row(priceText.Growing(), loading),
                buy,
                Ui.Section("plate_colour"),
                cvet_ok,
                cvet_no
            )
            .Spaced(8)
            .Named("plate_editor")
            .With(this);
    }

    public Phrase Title => "plate_title";
    public Icon Icon => Icons.Plate;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.Plate;

    /// <summary>A plate as it is shown and published: in the VIP's colour when there is one.</summary>
    public static string Shown(string plate, string colour) =>
        plate.Length > 0 && GameManager.instance.VIP && colour.Length == ColourDigits
            ? $"<color=#{colour}>{plate}</color>"
            : plate;

    public void Open(int car, int skin)
    {
        NumberInput.Text = "";
        isColouring = false;
        // A stored colour that cannot be parsed leaves the picker as it was.
        if (Colour.TryParse(Stored.PlateColour.Value, out var colour))
            picker.Show(colour);
        cvet_ok.Shown = GameManager.instance.VIP;
        cvet_no.Shown = !cvet_ok.Shown;
        // With the field just emptied, this clears the number left from the last visit and
        // previews the stored plate.
        PriceEdit();
    }

    public void Preview()
    {
        // Text and colour fall back separately. With "AB12" stored and nothing typed, moving the
        // picker shows AB12 in the picked colour; typing without touching the picker shows the new
        // text in the stored colour.
        var plate = number.Length > 0 ? number : Stored.PlateNumber.Value;
        var colour = isColouring ? picker.color_this : Stored.PlateColour.Value;
        workshop.Showroom.PreviewPlate(Shown(plate, colour));
    }

    /// <summary>Prices what would be kept of the typed text, so that the server asks the same.</summary>
    public void PriceEdit()
    {
        number = TuningPrices.CleanPlate(NumberInput.Text.Trim());
        price = TuningPrices.Plate(number);
        Present();
        Preview();
    }

    public void VerificationEditNumber()
    {
        if (number.Length == 0)
        {
            Ui.ErrorToast("poprobuite_drugoie_imya");
            return;
        }
        // The filter's result is cleaned and trimmed as the typed text was, so both sides of the
        // comparison are in the same form.
        var filtered = TuningPrices.CleanPlate(FilterInputField.Instance.Filter(number).Trim());
        if (filtered != number)
        {
            // What the filter cut changes the price: the player sees the plate as it would be, and asks again.
            NumberInput.Text = filtered;
            Ui.ErrorToast("poprobuite_drugoie_imya");
            return;
        }
        // An early check against the balance kept on the device. The server can still refuse for
        // lack of money, by a zero reply or by an error code, and both are handled below.
        if (Stored.Money.Value < price)
        {
            Ui.ErrorToast("ne_hvataiet_deneg");
            return;
        }
        // Copied before sending, because the player can go on typing while the order is under way.
        // The reply then stores and charges for the plate that was ordered, not for what is in the
        // field by then.
        var (plate, charged) = (number, price);
        SetBusy(true);
        Backend.Send(
            WorkshopFunctions.BuyPlate,
            new PlateOrder(plate, charged),
            WhileAlive<MessageReply>(reply =>
            {
                SetBusy(false);
                // Only zero is a refusal here; another value counts as bought.
                if (reply.Value == 0)
                {
                    Ui.ErrorToast("ne_hvataiet_deneg");
                    return;
                }
                Stored.PlateNumber.Value = plate;
                // The plate is stored twice: bare, for later recolouring, and as it is shown, with
                // the colour tag when Shown allows one.
                Stored.PlateText.Value = Shown(plate, Stored.PlateColour.Value);
                NumberInput.Text = "";
                Ui.Toast("number_success", Icons.Plate, Theme.Money);
                GameManager.instance.Wallet.Add(new(Money: -charged));
                GameManager.instance.Identity.Refresh();
            }),
            WhileAlive<BackendError>(error =>
            {
                SetBusy(false);
                // Only a low balance gets its own message; other errors share the general refusal.
                Ui.ErrorToast(error.Code == BackendErrorCode.BalanceTooLow ? "ne_hvataiet_deneg" : "workshop_refused");
            })
        );
    }

    /// <summary>Colours the plate, a VIP's right, for nothing.</summary>
    public void names()
    {
        if (!GameManager.instance.VIP)
            return;
        Stored.PlateColour.Value = picker.color_this;
        // Built from the stored plate, so a plate that is typed but not bought is not published by
        // colouring.
        Stored.PlateText.Value = Shown(Stored.PlateNumber.Value, picker.color_this);
        isColouring = false;
        Ui.Toast("plate_coloured", Icons.Paint, Theme.Money);
        GameManager.instance.Identity.Refresh();
    }

    /// <summary>
    /// The balance can change while the editor is open, so the price colour and the button follow
    /// the wallet. OnDestroyed takes the handler off again, or the wallet would keep calling a
    /// destroyed editor.
    /// </summary>
    protected override void OnCreated() => GameManager.instance.Wallet.Changed += Present;

    protected override void OnDestroyed() => GameManager.instance.Wallet.Changed -= Present;

    private void Present()
    {
        priceText.Shown = number.Length > 0;
        // Called even when the label is hidden, because it also tells whether the balance covers
        // the price. The last argument selects money rather than gold.
        var canPay = WorkshopPanel.ShowPrice(priceText, price, false);
        buy.Interactable = canPay && number.Length > 0 && !isBusy;
    }

    private void SetBusy(bool busy)
    {
        (isBusy, loading.Shown) = (busy, busy);
        Present();
    }
}
