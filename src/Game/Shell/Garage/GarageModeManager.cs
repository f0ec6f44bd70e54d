namespace Krvl.Game;

/// <summary>Shows the game mode that the Play button will start.</summary>
public sealed class GarageModeManager(Label SelectedMode, Picture ModeImage) : Component
{
    /// <summary>In the order of the stored numbers.</summary>
    private static readonly Mod_Select[] ModsList = [new("FreeMode", Icons.Mountain)];

    public static void SelectMode(int mode) => Stored.SelectedMode.Value = mode;

    protected override void OnActivated()
    {
        if (!Stored.SelectedMode.Exists || ModsList.ElementAtOrDefault(Stored.SelectedMode.Value) is null)
            SelectMode(0);
        (SelectedMode.Phrase, ModeImage.Icon) = ModsList[Stored.SelectedMode.Value];
    }

    private sealed record Mod_Select(Phrase NameLocalizayion, Icon ImageMode);
}
