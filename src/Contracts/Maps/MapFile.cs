using System.Numerics;
using System.Text;

namespace Krvl.Contracts;

/// <summary>
/// A community map as one text file, the same for the editor, the server and every player: the Base64 of the level
/// data, '#', and the Base64 of the level meta. Versions 1 to 3 are read; version 3 is written. Numbers are
/// little-endian, floats IEEE single, strings a 7-bit length and UTF-8.
/// </summary>
public sealed record MapFile(
    MapTerrain? Terrain,
    IReadOnlyList<MapObject> Objects,
    IReadOnlyList<SnapLink> SnapLinks,
    MapMeta Meta
)
{
    public const byte Version = 3;

    /// <summary>The cars' spawn point, if the map has one.</summary>
    public MapObject? Spawn => Objects.FirstOrDefault(each => MapPalette.IsSpawn(each.Resource));

    /// <summary>Reads a file, or refuses it with a <see cref="BadMapFile"/> that says what is wrong.</summary>
    public static MapFile Read(string text)
    {
        if (text.Length > MapLimits.FileLength)
            throw new BadMapFile($"The map file is larger than {MapLimits.FileLength / (1024 * 1024)} MB.");
        var split = text.IndexOf('#');
        var level = Decode(split < 0 ? text : text[..split], "level data");
        var meta = split < 0 ? MapMeta.None : ReadMeta(Decode(text[(split + 1)..], "level meta"));
        return MapLevelReader.Read(level) with { Meta = meta };
    }

    /// <summary>Reads the bytes of a file as it was saved or served.</summary>
    public static MapFile Read(ReadOnlySpan<byte> file)
    {
        if (file.Length > MapLimits.FileLength)
            throw new BadMapFile($"The map file is larger than {MapLimits.FileLength / (1024 * 1024)} MB.");
        return Read(Encoding.Latin1.GetString(file));
    }

    public string Write() => $"{Convert.ToBase64String(WriteLevel())}#{Convert.ToBase64String(WriteMeta())}";

    private byte[] WriteLevel()
    {
        var data = new MapWriter();
        data.Byte(Version);
        data.Int(Terrain is null ? 0 : 1);
        if (Terrain is { } terrain)
            WriteTerrain(data, terrain);
        data.Int(Objects.Count);
        foreach (var each in Objects)
        {
            data.Int(each.Uid);
            data.Text(each.Resource);
            data.Vector(each.Position);
            data.Floats(each.Rotation.X, each.Rotation.Y, each.Rotation.Z, each.Rotation.W);
            data.Vector(each.Scale);
            data.Bool(each.SleepsAtStart);
            data.Bool(each.Colour is not null);
            if (each.Colour is { } colour)
                data.Vector(colour);
            data.Int(each.Variation);
        }
        data.Int(SnapLinks.Count);
        foreach (var link in SnapLinks)
        {
            data.Text(link.Key);
            data.Int(link.Uid);
        }
        return data.ToArray();
    }

    private static void WriteTerrain(MapWriter data, MapTerrain terrain)
    {
        data.Int(terrain.Resolution);
        data.Vector(terrain.Size);
        data.Int(terrain.Resolution);
        data.Int(terrain.Resolution);
        data.Floats(terrain.Heights);
        data.Int(terrain.SplatResolution);
        data.Int(terrain.SplatWidth);
        data.Int(terrain.SplatHeight);
        data.Int(terrain.Layers.Length);
        foreach (var layer in terrain.Layers)
            data.Int(layer);
        data.Floats(terrain.Weights);
    }

    private byte[] WriteMeta()
    {
        var data = new MapWriter();
        data.Byte(Version);
        data.Int(Meta.Pairs.Count);
        foreach (var (key, value) in Meta.Pairs)
        {
            data.Text(key);
            data.Text(value);
        }
        data.Int(Meta.Icon.Length);
        data.Raw(Meta.Icon);
        return data.ToArray();
    }

    private static MapMeta ReadMeta(byte[] bytes)
    {
        var data = new MapReader(bytes, "level meta");
        if (data.Byte() is not (1 or 2 or 3) and var version)
            throw new BadMapFile($"The map file's level meta has version {version}, which this game does not know.");
        var pairs = new KeyValuePair<string, string>[data.Count("meta pairs", MapLimits.MetaPairs, 2)];
        for (var index = 0; index < pairs.Length; index++)
            pairs[index] = new(data.Text(MapLimits.NameSize), data.Text(MapLimits.MetaValueSize));
        var icon = data.Raw(data.Count("icon bytes", MapLimits.IconSize, 1));
        data.End();
        return new(pairs, icon);
    }

    /// <summary>Strict Base64: the standard alphabet, '=' padding, no line breaks or spaces.</summary>
    private static byte[] Decode(string text, string part)
    {
        var padding =
            text.EndsWith("==", StringComparison.Ordinal) ? 2
            : text.EndsWith('=') ? 1
            : 0;
        for (var index = 0; index < text.Length - padding; index++)
        {
            if (!IsBase64(text[index]))
                throw new BadMapFile($"The map file's {part} is not Base64: it holds {Shown(text[index])} at {index}.");
        }
        if (text.Length % 4 != 0)
            throw new BadMapFile($"The map file's {part} is not Base64: its length is not a multiple of 4.");
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            throw new BadMapFile($"The map file's {part} is not Base64.");
        }
    }

    private static bool IsBase64(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '+' or '/';

    private static string Shown(char letter) =>
        char.IsControl(letter) || char.IsWhiteSpace(letter) ? $"the character {(int)letter}" : $"'{letter}'";
}

/// <summary>A map file that cannot be read; the message says why, in words fit for the player.</summary>
public sealed class BadMapFile(string message) : FormatException(message);
