namespace Krvl.Game;

/// <summary>Shows the game mode that the Play button will start, and lets the player choose another.</summary>
public sealed class GarageModeManager(Label SelectedMode, Picture ModeImage, Widget picture) : Component
{
    private const int Columns = 3;

    public static void SelectMode(int mode) => Stored.SelectedMode.Value = mode;

    /// <summary>Opens the choice of every mode that the garage offers.</summary>
    public void OpenChoice()
    {
        var group = new ToggleGroup();
        Dialog? dialog = null;
        var cards = ModeCatalogue.Offered.Select(mode =>
        {
            var choice = mode.Choice!;
            var card = Ui.CardChoice(
                    group,
                    () =>
                    {
                        SelectMode(choice.Number);
                        Present();
                        dialog?.Close();
                    },
                    MapPictures.Of(choice, aspect: 1.8f),
                    Ui.Row(Ui.Icon(choice.Icon).Tinted(Theme.Accent), Ui.Strong(choice.Name).OneLine().Growing())
                        .Spaced(8)
                        .Padded(new(6, 0, 6, 6))
                )
                .Padded(5)
                .Named($"mode_{choice.Number}");
            card.SetSilently(choice.Number == ModeCatalogue.Chosen.Choice!.Number);
            return card;
        });
        dialog = Ui.Dialog("mode_choose", Ui.Grid(Columns, cards)).Across(960).ShowOnce();
    }

    protected override void OnActivated() => Present();

    private void Present()
    {
        // A number that the garage does not offer, or none, stands for free ride.
        var choice = ModeCatalogue.Chosen.Choice!;
        if (!Stored.SelectedMode.Exists || Stored.SelectedMode.Value != choice.Number)
            SelectMode(choice.Number);
        (SelectedMode.Phrase, ModeImage.Icon) = (choice.Name, choice.Icon);
        picture.Clear();
        picture.Add(MapPictures.Of(choice, aspect: 2.4f));
    }
}
