namespace Krvl.Game;

/// <summary>The game's folder among the player's own pictures.</summary>
internal static class PhotoAlbum
{
    private const string NameFormat = "'screenshot_'yyyyMMdd_HHmmss";

    private static string Folder => Path.Combine(IDesktop.Current.PicturesFolder, "KRVL_Screenshots");

    /// <summary>Opens the album in the file manager or, on a desktop without one, says where it is.</summary>
    public static void Open()
    {
        if (!IDesktop.Current.Open(new(Folder)))
            Ui.Toast(Phrase.Of("photo_album_at", Folder), Icons.Folder);
    }

    /// <summary>A photo that the album will not take is kept in the data folder, so that it is not lost.</summary>
    public static async Task Add(Snapshot photo)
    {
        var path = await photo.SaveIn(Folder, NameFormat)
            ?? await photo.SaveIn(Application.Current.DataFolder, NameFormat);
        if (path is null)
            return;
        Log.Info($"Screenshot saved to: {path}");
        if (Path.GetDirectoryName(path) == Folder)
            Log.Info($"Скриншот добавлен в галерею: {path}");
        Ui.Toast(Phrase.Of("photo_saved", Path.GetDirectoryName(path)), Icons.Done);
    }
}
