namespace Krvl.Game;

/// <summary>Finds the player's own music: the desktop's form of a media store.</summary>
public static class MusicLibrary
{
    public const string Extension = "mp3";

    /// <summary>Bounds the time spent on a huge collection.</summary>
    private const int MostSongs = 500;

    /// <summary>The MP3 files in a folder and below it, by name; none if there is no such folder.</summary>
    public static List<string> GetMusicFiles(string folder)
    {
        var everywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MatchCasing = MatchCasing.CaseInsensitive,
            MaxRecursionDepth = 4,
        };
        return Directory.Exists(folder)
            ?
            [
                .. Directory
                    .EnumerateFiles(folder, $"*.{Extension}", everywhere)
                    .Take(MostSongs)
                    .Order(StringComparer.OrdinalIgnoreCase),
            ]
            : [];
    }
}
