namespace Krvl.Game;

/// <summary>
/// Hats for the roof: a chosen hat is on the car at once; one that the player may wear is worn from then on, and one
/// that they may not is offered for sale, or named a VIP's. Only a hat that can be worn is ever stored.
/// </summary>
public sealed class HatsPanel : Component, IWorkshopEditor
{
    /// <summary>Pixels of height of a hat's picture on its card.</summary>
    private const float HatPicture = 64;

    private readonly WorkshopPanel workshop;
    private readonly ToggleGroup hatsToggleGroup = new();
    private readonly Toggle[] hatsToggles;
    private readonly Label[] states;
    private readonly CosmeticOffer shoppingPanel;
    private int shown;

    public HatsPanel(WorkshopPanel workshop)
    {
        this.workshop = workshop;
        shoppingPanel = new("hat", _ => Choose(shown));
        int[] numbers = [0, .. HatsDataBase.listHats.Select(hat => hat.Number)];
        states = [.. numbers.Select(_ => Ui.Caption().OneLine())];
        hatsToggles =
        [
            .. numbers.Select(number =>
                Ui.CardChoice(
                        hatsToggleGroup,
                        () => Choose(number),
                        Look(number),
                        Ui.Strong(number == 0 ? "hat_none" : $"hat_{number}").Centred(),
                        states[number].Centred()
                    )
                    .Named($"hat_{number}")
            ),
        ];
        Root = Ui.Column(Ui.Grid(3, hatsToggles).Spaced(6), shoppingPanel.Root)
            .Spaced(12)
            .Named("hats_editor")
            .With(this);
    }

    public Phrase Title => "hats_title";
    public Icon Icon => Icons.Crown;
    public Widget Root { get; }
    public TuningFocus Focus => TuningFocus.Roof;

    public void Open(int car, int skin)
    {
        var worn = HatsDataBase.IsUsable(Stored.Hat.Value) ? Stored.Hat.Value : 0;
        hatsToggles[worn].SetSilently(true);
        Choose(worn);
    }

    public void Preview() => workshop.Showroom.PreviewHat(shown);

    /// <summary>Stores the hat if it can be worn, which is the only kind that is ever stored.</summary>
    public void Save()
    {
        if (HatsDataBase.IsUsable(shown))
            Stored.Hat.Value = shown;
    }

    /// <summary>The hat itself, drawn from its model; "no hat" is a cross of the same size.</summary>
    private static Picture Look(int number) =>
        number == 0
            ? new Picture
            {
                Icon = Icons.Close,
                Colour = Theme.Accent,
                Height = HatPicture,
                Padding = new(18, 18),
            }
            : new ModelPicture(() => HatModels.Build(number)!, Icons.Crown) { Aspect = null, Height = HatPicture };

    private void Choose(int number)
    {
        shown = number;
        Preview();
        Save();
        foreach (var (index, state) in states.Index())
            state.Phrase = Status(index);
        var hat = HatsDataBase.listHats.ElementAtOrDefault(number - 1);
        if (hat is null || hat.IsUsable)
            shoppingPanel.Present(null);
        else if (hat.VIPAccess)
            shoppingPanel.Present(null, "hat_vip_only");
        else if (hat.Price is { } price)
            shoppingPanel.Present((hat.ItemId, price.Amount, price.InGold));
        else
            shoppingPanel.Present(null, "workshop_not_sold");
    }

    private Phrase Status(int number)
    {
        if (number == Stored.Hat.Value)
            return "workshop_worn";
        var hat = HatsDataBase.listHats.ElementAtOrDefault(number - 1);
        return hat is { VIPAccess: true } ? "workshop_vip"
            : hat is null || hat.IsUsable ? "kuplen"
            : hat.Price is { } price
                ? Phrase.Literal($"<sprite={(price.InGold ? 1 : 0)}>\u00A0{MoneyChip.Format(price.Amount)}")
            : "workshop_not_sold";
    }
}
