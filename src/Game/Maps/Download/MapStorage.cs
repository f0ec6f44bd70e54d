using System.Globalization;

namespace Krvl.Game;

/// <summary>Where the downloaded community maps lie in the data folder: a map is playable when its file is there.</summary>
public static class MapStorage
{
    public static string Folder => Application.Current.DataFolder;

    /// <summary>The map file exactly as it was served.</summary>
    public static string FileOf(int id) =>
        Path.Combine(Folder, $"maps_{id.ToString(CultureInfo.InvariantCulture)}.krvll");

    /// <summary>Its screenshot, when the catalogue had one.</summary>
    public static string PictureOf(int id) =>
        Path.Combine(Folder, $"maps_{id.ToString(CultureInfo.InvariantCulture)}.png");

    public static bool Has(int id) => File.Exists(FileOf(id));
}
