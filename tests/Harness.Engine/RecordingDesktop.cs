namespace Krvl.Harness;

/// <summary>The desktop around a game that has no window.</summary>
public sealed class RecordingDesktop(string home) : IDesktop
{
    public string Clipboard { get; set; } = "";
    public string PicturesFolder => Path.Combine(home, "Pictures");
    public string MusicFolder => Path.Combine(home, "Music");
    public List<Uri> Opened { get; } = [];

    /// <summary>What the player picks in the next file dialog; null cancels it.</summary>
    public string? FileToPick { get; set; }

    /// <summary>Whether there is a browser and a file manager to open what is asked for.</summary>
    public bool CanOpen { get; set; } = true;

    public bool Open(Uri address)
    {
        if (CanOpen)
            Opened.Add(address);
        return CanOpen;
    }

    public void PickFile(string description, string extension, Action<string?> picked) =>
        Application.Current.Post(() => picked(FileToPick));
}
