/*
 * Two notices share one place in the flow: each of the three methods sets both flags together, so
 * at most one shows, and the caller decides which.
 */
namespace Krvl.Game;

/// <summary>What a loading point says: the job that it offers, or that the car is loaded already.</summary>
internal sealed class LoadPanel(Action accept)
{
    /// <summary>
    /// The text stays empty here because Offer writes it, with the emblem and title, before showing
    /// the notice.
    /// </summary>
    private readonly Notice UI = new(
        Icons.Cargo,
        Theme.Accent,
        "load_offer",
        default,
        Notice.Keyed(Ui.Primary("load_cargo", accept), Notice.Confirming)
    );

    private readonly Notice UI_GruzTrue = new(Icons.Weight, Theme.Info, "already_loaded", "already_loaded_text");

    public IEnumerable<Widget> Notices => [UI, UI_GruzTrue];

    public void Offer(Gruz_info cargo, int amount)
    {
        UI.Emblem.Icon = cargo.icon_gruz;
        UI.Title.Phrase = Phrase.Of("cargo_amount", (Phrase)cargo.key, amount);
        // For 15 units of timber at 130 each, the reward is 1950.
        UI.Text.Named("Opisanie").Phrase = Phrase.Of("OtveziteNagrada", MoneyChip.Format(cargo.PayFor(amount)));
        (UI.Shown, UI_GruzTrue.Shown) = (true, false);
    }

    public void TellLoaded() => (UI.Shown, UI_GruzTrue.Shown) = (false, true);

    public void Close() => (UI.Shown, UI_GruzTrue.Shown) = (false, false);
}
