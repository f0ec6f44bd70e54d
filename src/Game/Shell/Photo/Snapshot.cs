using System.Globalization;

namespace Krvl.Game;

/// <summary>What the main camera saw at one moment: as large as the window, at the best quality and without the UI.</summary>
internal sealed class Snapshot(Texture picture, DateTime taken)
{
    private readonly Lazy<byte[]> png = new(picture.ToPng);

    public Texture Picture => picture;

    /// <summary>Null, and the player is told, when there is nothing to photograph.</summary>
    public static Snapshot? Take()
    {
        var size = Display.Current.Size;
        if (Camera.Main?.Capture((int)size.X, (int)size.Y) is { } picture)
            return new(picture, Clock.Now);
        Log.Warning("Main camera is not active!");
        Ui.ErrorToast("photo_no_camera");
        return null;
    }

    /// <summary>Writes a new PNG file in the background, and returns its path; null, and the player is told, if that fails.</summary>
    /// <param name="nameFormat">The date format that turns the time of the shot into the file's name.</param>
    public async Task<string?> SaveIn(string folder, string nameFormat)
    {
        var name = taken.ToString(nameFormat, CultureInfo.InvariantCulture);
        try
        {
            return await Task.Run(() => Write(folder, name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A screenshot could not be saved in {folder}: {exception.Message}");
            Ui.ErrorToast(Phrase.Of("photo_not_saved", folder));
            return null;
        }
    }

    /// <summary>Shots of the same second are numbered, so that none replaces another.</summary>
    private string Write(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        for (var copy = 1; ; copy++)
        {
            var path = Path.Combine(folder, copy == 1 ? $"{name}.png" : $"{name}_{copy}.png");
            if (Claim(path) is not { } file)
                continue;
            using (file)
                file.Write(png.Value);
            return path;
        }
    }

    private static FileStream? Claim(string path)
    {
        try
        {
            return new(path, FileMode.CreateNew, FileAccess.Write);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
