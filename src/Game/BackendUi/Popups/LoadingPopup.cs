namespace Krvl.Game;

/// <summary>A wait indicator over everything of the backend's, which keeps the player's hands off until it is hidden.</summary>
public sealed class LoadingPopup : Component
{
    public LoadingPopup()
    {
        Root = Ui.Busy().Named(nameof(LoadingPopup)).With(this);
        Root.Order = CanvasOrder.Popups + 1;
        Root.Add(Ui.Caption("zagruzka").At(Dock.Centre).Margined(new(0, 96, 0, 0)));
    }

    public Canvas Root { get; }
}
