using System.Globalization;

namespace Krvl.Contracts;

public enum MapType
{
    Simple,
    SkillTest,
    FanZone,
}

public enum MapState
{
    Pending,
    Approved,
    Rejected,
}

/// <summary>
/// One map in the catalogue, as a line of 13 fields joined by tabs: id, name, size in kilobytes, screenshot address,
/// file address, catalogue version, downloads, author, type, description, state, the day it was sent (yyyy-MM-dd)
/// and the author's player id. Addresses are paths on our server; a map without a screenshot has "-".
/// </summary>
public sealed record MapListing(
    int Id,
    string Name,
    float SizeKb,
    string ScreenUrl,
    string MapUrl,
    int Version,
    int Downloads,
    string Author,
    MapType Type,
    string Description,
    MapState State,
    DateOnly Sent,
    string AuthorId
)
{
    public const int Fields = 13;

    /// <summary>The version of the catalogue that the game asks for; a map is listed in the version it was sent to.</summary>
    public const int CurrentVersion = 1;

    public const string NoScreen = "-";

    public const int NameLength = 40,
        DescriptionLength = 500;

    /// <summary>Maps that one player may send a day, counted when the entry is accepted.</summary>
    public const int UploadsPerDay = 3;

    /// <summary>What a line or the local index would take for a separator, and the editor's own markers.</summary>
    public static string Clean(string text) =>
        string.Join(
            ' ',
            string.Concat(
                    text.Where(letter => letter is not ('#' or '_' or '@'))
                        .Select(letter => char.IsControl(letter) ? ' ' : letter)
                )
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        );

    public string Line() =>
        string.Join(
            '\t',
            Id.ToString(CultureInfo.InvariantCulture),
            Clean(Name),
            SizeKb.ToString("0.##", CultureInfo.InvariantCulture),
            ScreenUrl,
            MapUrl,
            Version.ToString(CultureInfo.InvariantCulture),
            Downloads.ToString(CultureInfo.InvariantCulture),
            Clean(Author),
            ((int)Type).ToString(CultureInfo.InvariantCulture),
            Clean(Description),
            ((int)State).ToString(CultureInfo.InvariantCulture),
            Sent.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            AuthorId
        );

    /// <summary>A line as the catalogue serves it; null for one that is damaged or not a map's.</summary>
    public static MapListing? Parse(string line)
    {
        var field = line.TrimEnd('\r').Split('\t');
        return
            field.Length == Fields
            && int.TryParse(field[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && float.TryParse(field[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && float.IsFinite(size)
            && int.TryParse(field[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var version)
            && int.TryParse(field[6], NumberStyles.Integer, CultureInfo.InvariantCulture, out var downloads)
            && int.TryParse(field[8], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
            && Enum.IsDefined((MapType)type)
            && int.TryParse(field[10], NumberStyles.Integer, CultureInfo.InvariantCulture, out var state)
            && Enum.IsDefined((MapState)state)
            && DateOnly.TryParseExact(
                field[11],
                "yyyy-MM-dd",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var sent
            )
            ? new(
                id,
                field[1],
                size,
                field[3],
                field[4],
                version,
                downloads,
                field[7],
                (MapType)type,
                field[9],
                (MapState)state,
                sent,
                field[12]
            )
            : null;
    }

    /// <summary>Every map of a catalogue's reply, skipping lines that are not one.</summary>
    public static List<MapListing> ParseAll(string reply) => [.. reply.Split('\n').Select(Parse).OfType<MapListing>()];
}
