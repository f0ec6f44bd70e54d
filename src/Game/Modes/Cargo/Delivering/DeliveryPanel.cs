/*
 * Shows one delivery's receipt and keeps the player in it until there is an outcome to read.
 * DeliveryDesk creates it in the waiting state, with the spinner up and the OK button disabled,
 * then reports the answer through AddPay, TellWithheld or TellUnanswered, each of which ends the
 * wait. After a paid answer the desk may add advert offers, and a later bonus comes back through
 * AddPay on the same panel. A retry returns the panel to waiting until the next answer.
 */
namespace Krvl.Game;

/// <summary>The receipt for one delivery. It can't be closed until the server has answered, or has failed to.</summary>
internal sealed class DeliveryPanel : Component
{
    private const float PayText = 30;

    /// <summary>The reward line.</summary>
    private readonly Label OpisanieD = Ui.Heading().Centred().OneLine().Named(nameof(OpisanieD)).Hidden();

    private readonly Spinner waiting = Ui.Spinner().At(Dock.Centre);
    private readonly Label trouble = Ui.Text().Centred().Tinted(Theme.Danger).Hidden();
    private readonly MoneyChip balance = Ui.Money(Stored.Money.Value).Named("balance");
    private readonly Widget offers = Ui.Column().Hidden();
    private readonly Button OKBtn = Ui.Primary("ok").Disabled();
    /// <summary>
    /// Running sum of what AddPay has received, so a bonus raises the figures on the reward line
    /// instead of replacing them.
    /// </summary>
    private Payout total;

    public DeliveryPanel(Delivery delivery)
    {
        OpisanieD.FontSize = PayText;
        Root = Ui.Dialog(
                "delivered",
                Ui.Row(
                        Ui.Emblem(delivery.Cargo.icon_gruz, Theme.Money),
                        Ui.Column(
                                Ui.Heading(Phrase.Of("cargo_amount", (Phrase)delivery.Cargo.key, delivery.Amount)),
                                Ui.Row(Ui.Icon(Icons.Pin, 18).Tinted(Theme.Muted), Ui.Text(delivery.PlaceKey).Muted())
                            )
                            .Spaced(4)
                            .Growing()
                    )
                    .Spaced(Theme.WideGap),
                Ui.Column(waiting, OpisanieD, trouble)
                    .Packed(Align.Centre)
                    .Styled(Theme.Well)
                    .Padded(Theme.WideGap)
                    .Set(it => it.MinHeight = 80),
                offers,
                Ui.Actions(OKBtn)
            )
            .Headed(balance)
            .Insistent()
            .With(this);
        OKBtn.Clicked += Root.Close;
    }

    public Dialog Root { get; }

    /// <summary>Adds what the server has paid to the reward line.</summary>
    public void AddPay(Payout pay)
    {
        total = new(total.Money + pay.Money, total.Gold + pay.Gold, total.Experience + pay.Experience);
        OpisanieD.Tinted(Theme.Money).Text =
            Translations.Text("nagrada_t", MoneyChip.Format(total.Money))
            + "<size=60%>"
            + (total.Gold > 0 ? $" <color=yellow>+{total.Gold} G</color>" : "")
            + $" <color=red>+{total.Experience} BP</color></size>";
        OpisanieD.Show();
        balance.Amount = Stored.Money.Value;
        SetWaiting(false);
        CargoSounds.PlayPay();
    }

    public void TellWithheld() => Tell("delivery_withheld");

    public void TellUnanswered(Action retry)
    {
        Tell("delivery_unanswered");
        Offer(Ui.Button("retry", Retry, Icons.Refresh));

        void Retry()
        {
            // The retry button is itself in the offers, so this removes it. The wait is restored
            // before the claim is repeated; the other way round, an answer that came at once would
            // be covered by the spinner again.
            WithdrawOffers();
            trouble.Hide();
            SetWaiting(true);
            retry();
        }
    }

    public void OfferMoney(int money, Action taken) => Offer(AdvertOffer("x15", "offer_money", Ui.Money(money), taken));

    public void OfferGold(int gold, Action taken) => Offer(AdvertOffer("goldX15", "offer_gold", Ui.Gold(gold), taken));

    public void TellGoldWait(TimeSpan wait)
    {
        // Hours and zero-padded minutes with the seconds dropped, so 2 h 5 min 40 s shows as "2 :
        // 05".
        var timerForGoldX15 = Ui.Strong(Phrase.Literal($"{wait.Hours:D1} : {wait.Minutes:D2}")).OneLine();
        Offer(AdvertOffer("goldX15NonInter", "offer_gold_wait", timerForGoldX15, null).Disabled());
    }

    /// <summary>
    /// Clears both offers together, so taking one advert also takes away the other.
    /// </summary>
    public void WithdrawOffers()
    {
        offers.Clear();
        offers.Hide();
    }

    private static Button AdvertOffer(string name, Phrase text, Widget prize, Action? taken) =>
        Ui.CardButton(taken, Ui.Row(Ui.Icon(Icons.Advert), Ui.Text(text).Growing(), prize).Spaced(12)).Named(name);

    private void Offer(Button offer) => offers.Containing(offer).Show();

    private void Tell(Phrase why)
    {
        trouble.Phrase = why;
        trouble.Show();
        SetWaiting(false);
    }

    /// <summary>
    /// The spinner, the button and the dialog's own dismissal change together; a null Dismiss
    /// leaves no way to close while waiting.
    /// </summary>
    private void SetWaiting(bool isWaiting) =>
        (waiting.Shown, OKBtn.Interactable, Root.Dismiss) = (isWaiting, !isWaiting, isWaiting ? null : Root.Close);
}
