/*
 * Builds one card for each horn of the catalogue and puts the shared offer at the foot. A tap on a
 * card, the opening of the panel and a finished purchase all lead to Choose, which keeps the
 * selection, stores it if usable, and then rewrites the captions and the offer. The listen button
 * plays a horn without selecting it.
 */
namespace Krvl.Game;

/// <summary>
/// Horns: each can be heard here before it is bought, and the one chosen is the car's from then on. Only a horn that
/// the player owns, or the car's own, is ever stored.
/// </summary>
public sealed class SignalsPanel : Component, IWorkshopEditor
{
    private readonly ToggleGroup group = new();
    private readonly Toggle[] Gudki;
    private readonly Label[] GudkiPrice;
    private readonly CosmeticOffer offer;
    /// <summary>
    /// The selected horn, which may be one not yet owned and so can differ from Stored.Horn.
    /// </summary>
    private int shown;

    public SignalsPanel()
    {
        // Chooses whatever is selected when the purchase ends: if that is the bought horn, it is
        // now owned, so it gets stored and its offer goes.
        offer = new("horn", _ => Choose(shown));
        // Filled before the cards, which take their caption by horn number; the numbers run from
        // 0, so number and index agree.
        GudkiPrice = [.. HornCatalogue.All.Select(_ => Ui.Caption().OneLine())];
        Gudki =
        [
            .. HornCatalogue.All.Select(horn =>
                Ui.CardChoice(
                        group,
                        () => Choose(horn),
                        Ui.Row(
                                Ui.Icon(Icons.Horn, 20).Tinted(Theme.Accent),
                                Ui.Column(Ui.Strong($"horn_{horn}").OneLine(), GudkiPrice[horn]).Spaced(0).Growing(),
                                Ui.IconButton(Icons.Play, "horn_listen", () => TestGudok(horn))
                                    .Styled(Theme.Quiet)
                                    .Named($"horn_listen_{horn}")
                            )
                            .Spaced(8)
                    )
                    .Named($"horn_{horn}")
            ),
        ];
        Root = Ui.Column(Ui.Scroll(Ui.Column(Gudki).Spaced(4)).Growing(), offer.Root)
            .Spaced(12)
            .Named("horns_editor")
            .With(this);
    }

    public Phrase Title => "horns_title";
    public Icon Icon => Icons.Horn;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.WholeCar;

    public void Open(int car, int skin)
    {
        // A stored horn that is not usable falls back to 0, and Choose then stores that 0 in its
        // place.
        var chosen = HornCatalogue.IsUsable(Stored.Horn.Value) ? Stored.Horn.Value : 0;
        Gudki[chosen].SetSilently(true);
        Choose(chosen, listen: false);
    }

    public void Preview() { }

    /// <summary>Plays the horn of that number once, as the car would sound it.</summary>
    public static void TestGudok(int horn) => Mixer.Current.Play(HornSounds.Numbered(horn), SoundGroup.Interface);

    public void Save()
    {
        if (HornCatalogue.IsUsable(shown))
            Stored.Horn.Value = shown;
    }

    private void Choose(int horn, bool listen = true)
    {
        shown = horn;
        if (listen)
            TestGudok(horn);
        // Must come before the captions, which compare each index with the stored horn to mark the
        // worn one.
        Save();
        foreach (var (index, price) in GudkiPrice.Index())
            price.Phrase =
                index == Stored.Horn.Value ? "workshop_worn"
                : HornCatalogue.IsUsable(index) ? "kuplen"
                : Phrase.Literal($"<sprite=0>\u00A0{MoneyChip.Format(HornCatalogue.Price(index))}");
        offer.Present(
            HornCatalogue.IsUsable(horn) ? null : (HornCatalogue.ItemId(horn), HornCatalogue.Price(horn), false)
        );
    }
}
