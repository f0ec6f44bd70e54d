namespace Krvl.Engine;

/// <summary>What the game asks of the desktop around its window. The host provides it.</summary>
public interface IDesktop
{
    static IDesktop Current => Application.Current.Require<IDesktop>();

    string Clipboard { get; set; }

    /// <summary>The user's own folder for pictures.</summary>
    string PicturesFolder { get; }

    /// <summary>The user's own folder for music, which need not exist.</summary>
    string MusicFolder { get; }

    /// <summary>Opens a web page in the browser, or a folder in the file manager.</summary>
    /// <returns>False when the desktop has nothing that opens it, so that the player can be told where to look.</returns>
    bool Open(Uri address);

    /// <summary>Shows the system's file dialog. The answer, null if cancelled, comes on the game's thread.</summary>
    void PickFile(string description, string extension, Action<string?> picked);
}
