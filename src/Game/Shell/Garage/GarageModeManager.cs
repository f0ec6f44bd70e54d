namespace Krvl.Game;

/// <summary>Shows the game mode that the Play button will start.</summary>
public sealed class GarageModeManager(Label SelectedMode, Picture ModeImage) : Component
{
    public static void SelectMode(int mode) => Stored.SelectedMode.Value = mode;

    protected override void OnActivated()
    {
        if (
            !Stored.SelectedMode.Exists
            || ModeCatalogue.Offered.All(mode => mode.Choice!.Number != Stored.SelectedMode.Value)
        )
            SelectMode(0);
        var choice = ModeCatalogue.Chosen.Choice!;
        (SelectedMode.Phrase, ModeImage.Icon) = (choice.Name, choice.Icon);
    }
}
