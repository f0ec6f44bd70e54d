namespace Krvl.Game;

/// <summary>The order of the game's canvases. Ordinary screens lie at 0.</summary>
public static class CanvasOrder
{
    public const int Dialogs = 100;

    /// <summary>The backend's pop-ups, which must never fall behind one of its windows.</summary>
    public const int Popups = 150;
    public const int Veil = 200;
    public const int Toasts = 300;
    public const int Tooltips = 400;
}
