using SDL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>The desktop's own message box, for the last word of a program whose window can no longer be trusted.</summary>
public static unsafe class ErrorBox
{
    /// <summary>Waits until the player closes it. False where the desktop shows none, as on a machine without a display.</summary>
    public static bool Show(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
