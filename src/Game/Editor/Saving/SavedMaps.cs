using System.Text;
using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The maps that the player has saved in the editor, in the data folder: map n is the file n.txt with its top-down
/// picture n.png, and "_savedLevelFileNames.txt" lists the names, sorted, one a line. A name becomes a file name, so
/// only a plain one is taken: it can neither leave the folder nor replace the list or another of the game's files.
/// </summary>
public static class SavedMaps
{
    public const string NamesFile = "_savedLevelFileNames.txt";
    public const string Extension = ".txt";
    public const int LongestName = 40;

    /// <summary>Names that no file may have on some desktop systems.</summary>
    private static readonly string[] DeviceNames =
    [
        "CON",
        "PRN",
        "AUX",
        "NUL",
        .. Enumerable.Range(1, 9).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" }),
    ];

    private static string Folder => Application.Current.DataFolder;

    /// <summary>What is wrong with a name as a map's, or null when it can be saved under it.</summary>
    public static Phrase? Problem(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "editor_name_empty";
        if (name.Length > LongestName)
            return Phrase.Of("editor_name_long", LongestName);
        if (name != name.Trim() || name.StartsWith('_') || name.StartsWith('.') || name.EndsWith('.'))
            return "editor_name_edges";
        if (!name.All(letter => char.IsLetterOrDigit(letter) || letter is ' ' or '-' or '(' or ')' or '!'))
            return "editor_name_letters";
        if (DeviceNames.Contains(name.Split('.')[0], StringComparer.OrdinalIgnoreCase))
            return "editor_name_reserved";
        return null;
    }

    public static bool IsValid(string name) => Problem(name) is null;

    public static string PathOf(string name) => Path.Combine(Folder, name + Extension);

    public static string PicturePathOf(string name) => Path.Combine(Folder, name + ".png");

    public static bool Exists(string name) => IsValid(name) && File.Exists(PathOf(name));

    /// <summary>The saved maps, by the list, that are still there.</summary>
    public static IReadOnlyList<string> Names()
    {
        var list = Path.Combine(Folder, NamesFile);
        if (!File.Exists(list))
            return [];
        return
        [
            .. File.ReadAllLines(list).Where(Exists).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>Writes the map and its picture, and adds its name to the list.</summary>
    public static void Save(string name, MapFile map, byte[] picture)
    {
        if (Problem(name) is { } problem)
            throw new ArgumentException($"A map can't be saved as '{name}': {problem}.", nameof(name));
        SafeFile.Write(PathOf(name), Encoding.ASCII.GetBytes(map.Write()));
        if (picture.Length > 0)
            SafeFile.Write(PicturePathOf(name), picture);
        WriteNames([.. Names().Append(name)]);
    }

    /// <summary>Reads a saved map; a damaged one is refused with a <see cref="BadMapFile"/>.</summary>
    public static MapFile Load(string name)
    {
        if (!Exists(name))
            throw new BadMapFile($"There is no saved map called '{name}'.");
        return MapFile.Read(File.ReadAllBytes(PathOf(name)));
    }

    /// <summary>Removes a map, its picture and its line.</summary>
    public static void Delete(string name)
    {
        if (!IsValid(name))
            return;
        File.Delete(PathOf(name));
        File.Delete(PicturePathOf(name));
        WriteNames([.. Names().Where(each => each != name)]);
    }

    private static void WriteNames(IEnumerable<string> names)
    {
        var sorted = names.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
        SafeFile.Write(Path.Combine(Folder, NamesFile), Encoding.UTF8.GetBytes(string.Join('\n', sorted) + "\n"));
    }
}
