namespace Krvl.Game;

/// <summary>Shows the game mode that the Play button will start.</summary>
public sealed class GarageModeManager(Label SelectedMode, Picture ModeImage) : Component
{
    public static void SelectMode(int mode) => Stored.SelectedMode.Value = mode;

    protected override void OnActivated()
    {
        // A number that the garage does not offer, or none, stands for free ride.
        var choice = ModeCatalogue.Chosen.Choice!;
        if (!Stored.SelectedMode.Exists || Stored.SelectedMode.Value != choice.Number)
            SelectMode(choice.Number);
        (SelectedMode.Phrase, ModeImage.Icon) = (choice.Name, choice.Icon);
    }
}
