using System.Globalization;
using System.Text;

namespace Krvl.Game;

/// <summary>A downloaded map as the local index keeps it: the name and author that the catalogue gave, and its size.</summary>
/// <param name="SizeKb">The file's length in whole kilobytes when it was added; a file of another size is dropped.</param>
public sealed record LocalMap(int Id, string Name, int SizeKb, string Author)
{
    /// <summary>As a catalogue record, so that one panel shows both.</summary>
    public MapListing ToListing() =>
        new(
            Id,
            Name,
            SizeKb,
            MapListing.NoScreen,
            "",
            MapListing.CurrentVersion,
            0,
            Author,
            MapType.Simple,
            "",
            MapState.Approved,
            DateOnly.MinValue,
            ""
        );
}

/// <summary>
/// The maps on this device, "maps.krvl" in the data folder: one record a map, "id_name_kilobytes_author", joined by
/// '#'. A record that does not read, names a file that is gone or of another size, or repeats an id, is dropped when
/// the index is read; the file is replaced in one step whenever it changes.
/// </summary>
public static class LocalMapIndex
{
    public const string FileName = "maps.krvl";

    private static string Location => Path.Combine(MapStorage.Folder, FileName);

    /// <summary>The maps that are still playable, in the order that they were added.</summary>
    public static List<LocalMap> Read()
    {
        var text = PrivateFile.Read(Location) is { } bytes
            ? string.Concat(Encoding.UTF8.GetString(bytes).Split('\n', '\r'))
            : "";
        var maps = new List<LocalMap>();
        foreach (var record in text.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Parse(record) is not { } map)
                Log.Warning($"The map index has a record that does not read: \"{record}\".");
            else if (!MapStorage.Has(map.Id))
                Log.Info($"Error File: the map {map.Id} of the index is no longer on this device.");
            else if (SizeOf(map.Id) == map.SizeKb && maps.All(each => each.Id != map.Id))
                maps.Add(map);
        }
        return maps;
    }

    /// <summary>Reads the index and writes back what it kept.</summary>
    public static List<LocalMap> Revalidate()
    {
        var maps = Read();
        Write(maps);
        return maps;
    }

    /// <summary>Adds a map whose file has just come, in place of any older record of its id.</summary>
    public static void Add(int id, string name, string author)
    {
        var map = new LocalMap(id, Clean(name), SizeOf(id), Clean(author));
        Write([.. Read().Where(each => each.Id != id), map]);
    }

    private static LocalMap? Parse(string record)
    {
        var field = record.Split('_');
        return
            field.Length == 4
            && int.TryParse(field[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            && int.TryParse(field[2], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
            ? new(id, field[1], size, field[3])
            : null;
    }

    private static void Write(List<LocalMap> maps) =>
        PrivateFile.Write(
            Location,
            Encoding.UTF8.GetBytes(
                string.Join(
                    "\n#",
                    maps.Select(map =>
                        string.Join(
                            '_',
                            map.Id.ToString(CultureInfo.InvariantCulture),
                            map.Name,
                            map.SizeKb.ToString(CultureInfo.InvariantCulture),
                            map.Author
                        )
                    )
                )
            )
        );

    private static int SizeOf(int id) => (int)(new FileInfo(MapStorage.FileOf(id)).Length / 1024);

    /// <summary>A name or author holds neither of the index's separators, nor a line break.</summary>
    private static string Clean(string text) => MapListing.Clean(text);
}
