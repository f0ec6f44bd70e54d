namespace Krvl.Game;

/// <summary>The game's folder among the player's own pictures.</summary>
internal static class PhotoAlbum
{
    private const string NameFormat = "'screenshot_'yyyyMMdd_HHmmss";

    private static string Folder => Path.Combine(IDesktop.Current.PicturesFolder, "KRVL_Screenshots");

    public static void Open() => IDesktop.Current.Open(new(Folder));

    /// <summary>A photo that the album will not take is kept in the data folder, so that it is not lost.</summary>
    public static async Task Add(Snapshot photo)
    {
        var path = await photo.SaveIn(Folder, NameFormat)
            ?? await photo.SaveIn(Application.Current.DataFolder, NameFormat);
        if (path is null)
            return;
        Log.Info($"Screenshot saved to: {path}");
        Ui.Toast(Phrase.Of("photo_saved", Path.GetDirectoryName(path)), Icons.Done);
    }
}
