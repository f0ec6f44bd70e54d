/*
 * Reaches the system's clipboard, known folders, browser and file dialog through SDL and .NET.
 * Most calls finish at once, but PickFile returns while the dialog is still open. A FileDialog
 * then carries the callback and the native filter across to OnDialogClosed, which may run on
 * another thread. Its Close posts the clean-up and the answer back to the application.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>The real clipboard, browser and file dialog.</summary>
internal sealed unsafe class SystemDesktop(GameWindow window) : IDesktop
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist, whereas MusicFolder below
    /// gives an empty string then.
    /// </summary>
    public string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public string MusicFolder => Environment.GetFolderPath(Environment.SpecialFolder.MyMusic);

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"Could not open {address}: {SDL_GetError()}");
        return false;
    }

    public void PickFile(string description, string extension, Action<string?> picked)
    {
        var dialog = new FileDialog(Application.Current, description, extension, picked);
        // The GCHandle keeps the dialog reachable while only native code refers to it;
        // OnDialogClosed frees it. The 1 is the number of filters.
        SDL_ShowOpenFileDialog(
            &OnDialogClosed,
            GCHandle.ToIntPtr(GCHandle.Alloc(dialog)),
            window.Handle,
            dialog.Filter,
            1,
            (byte*)null,
            false
        );
    }

    /// <summary>Called on whichever thread the system's dialog ran on.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDialogClosed(nint state, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(state);
        var dialog = (FileDialog)handle.Target!;
        handle.Free();
        // A null list means failure, while a list whose first entry is null means that the player
        // cancelled, which gives a null path without a warning. SDL keeps its error text per
        // thread, so it is read here and not in the posted action.
        dialog.Close(
            paths is null ? null : Marshal.PtrToStringUTF8((nint)paths[0]),
            failure: paths is null ? SDL_GetError() : null
        );
    }

    /// <summary>Keeps the filter in native memory for as long as the dialog is open.</summary>
    private sealed class FileDialog
    {
        private readonly Application application;
        private readonly Action<string?> picked;

        public FileDialog(Application application, string description, string extension, Action<string?> picked)
        {
            (this.application, this.picked) = (application, picked);
            Filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(description);
            Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extension);
        }

        /// <summary>
        /// This initializer runs before the constructor's body, which can therefore fill in both
        /// fields of the uninitialised memory.
        /// </summary>
        public SDL_DialogFileFilter* Filter { get; } =
            (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

        public void Close(string? path, string? failure) =>
            application.Post(() =>
            {
                Marshal.FreeCoTaskMem((nint)Filter->name);
                Marshal.FreeCoTaskMem((nint)Filter->pattern);
                NativeMemory.Free(Filter);
                if (failure is not null)
                    Log.Warning($"The file dialog could not be shown: {failure}");
                picked(path);
            });
    }
}
