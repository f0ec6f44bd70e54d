/*
 * Turns level data into a MapFile in one forward pass: the version byte, terrains, objects, then
 * from version 2 the snap links, with nothing allowed after them. Fields lie back to back without
 * markers, so the order of the reads is the format and must match what MapFile writes. The first
 * bad value ends the read with a BadMapFile, so no partial map is returned. Rules that span
 * several objects are checked once all of them are read.
 */
using System.Numerics;

namespace Krvl.Contracts;

/// <summary>Reads a map's level data, every version that was ever written, and checks each value as it comes.</summary>
internal static class MapLevelReader
{
    /// <summary>
    /// 44 bytes: ten numbers besides the heights, and the single height of a resolution of 1. With
    /// no layers there are no weights.
    /// </summary>
    private const int LeastTerrainSize = 11 * sizeof(int);
    /// <summary>
    /// 41 bytes: the length byte of an empty resource, then three floats of position, four of
    /// rotation and three of scale, as in version 1, the shortest form.
    /// </summary>
    private const int LeastObjectSize = 1 + 10 * sizeof(float);
    private const int LeastLinkSize = 1 + sizeof(int);

    public static MapFile Read(byte[] bytes)
    {
        var data = new MapReader(bytes, "level data");
        var version = data.Byte();
        if (version is not (1 or 2 or 3))
            throw new BadMapFile($"The map file has version {version}, which this game does not know (1 to 3).");

        MapTerrain? terrain = null;
        for (var count = data.Count("terrains", MapLimits.Terrains, LeastTerrainSize); count > 0; count--)
        {
            // Every block is read, so that the objects after it are found; only the first is kept.
            var block = ReadTerrain(data);
            terrain ??= block;
        }

        var objects = new MapObject[data.Count("objects", MapLimits.Objects, LeastObjectSize)];
        for (var index = 0; index < objects.Length; index++)
            objects[index] = ReadObject(data, version, index);
        CheckObjects(data, objects);

        var links = Array.Empty<SnapLink>();
        if (version >= 2)
        {
            links = new SnapLink[data.Count("snap links", MapLimits.SnapLinks, LeastLinkSize)];
            for (var index = 0; index < links.Length; index++)
                links[index] = new(data.Text(MapLimits.NameSize), data.Int());
        }
        data.End();
        return new(terrain, objects, links, MapMeta.None);
    }

    private static MapTerrain ReadTerrain(MapReader data)
    {
        var resolution = Side(data, "heightmap resolution", MapLimits.HeightmapResolution);
        var size = new Vector3(
            data.Float("the terrain's width", 1, MapLimits.TerrainSide),
            data.Float("the terrain's height", 1, MapLimits.TerrainHeight),
            data.Float("the terrain's length", 1, MapLimits.TerrainSide)
        );
        // Both numbers are consumed when they match; the || stops early just on a mismatch, and
        // that throws.
        if (data.Int() != resolution || data.Int() != resolution)
            throw data.Bad("has a heightmap whose rows and columns differ from its resolution");
        // Tested before Floats makes its array: 1025 a side asks for 1,050,625 heights, or
        // 4,202,500 bytes.
        data.Fits(resolution * resolution, sizeof(float), "heights");
        var heights = data.Floats(resolution * resolution, "a height", 0, 1);

        var splatResolution = Side(data, "splat resolution", MapLimits.SplatResolution);
        var width = Side(data, "splat width", MapLimits.SplatResolution);
        var height = Side(data, "splat height", MapLimits.SplatResolution);
        var layers = new int[data.Count("texture layers", MapLimits.Layers, sizeof(int))];
        for (var index = 0; index < layers.Length; index++)
        {
            layers[index] = data.Int();
            if (layers[index] < -1 || layers[index] >= MapPalette.Textures.Count)
                throw data.Bad($"names terrain texture {layers[index]}, which the palette does not have");
        }
        // The product has its own limit besides those of its factors: 512 by 512 with 8 layers
        // gives 2,097,152, exactly the limit, while 1024 by 1024 with 8 is refused. Below it the
        // cast to int loses nothing.
        var weights = (long)width * height * layers.Length;
        if (weights > MapLimits.Weights)
            throw data.Bad($"has {weights} texture weights, and at most {MapLimits.Weights} are allowed");
        data.Fits((int)weights, sizeof(float), "texture weights");
        return new(
            resolution,
            size,
            heights,
            splatResolution,
            width,
            height,
            layers,
            data.Floats((int)weights, "a texture weight", 0, 1)
        );
    }

    /// <summary>A side of a square grid; the count after it checks that its samples fit in the file.</summary>
    private static int Side(MapReader data, string what, int most)
    {
        var side = data.Int();
        return side >= 1 && side <= most ? side : throw data.Bad($"has {side} for its {what}, from 1 to {most}");
    }

    private static MapObject ReadObject(MapReader data, byte version, int index)
    {
        // Version 1 stores no id, so the object's place in the list serves, which is unique by
        // itself.
        var uid = version >= 2 ? data.Int() : index;
        var resource = data.Text(MapLimits.NameSize);
        if (MapPalette.Find(resource) is null)
            throw data.Bad($"places \"{resource}\", which is not a prop of the palette");
        var position = data.Vector("a position", -MapLimits.Reach, MapLimits.Reach);
        var rotation = new Quaternion(data.Vector("a rotation", -2, 2), data.Float("a rotation", -2, 2));
        // The bounds are squared, so lengths from 0.5 to 2 pass and are kept without normalising;
        // all zeros is refused.
        if (rotation.LengthSquared() is < 0.25f or > 4)
            throw data.Bad("has a rotation that is not a turn");
        var scale = data.Vector("a scale", -MapLimits.LargestScale, MapLimits.LargestScale);
        // The smallest absolute axis decides, so a mirrored scale of -1 passes and a flat one with
        // a 0 axis is refused.
        if (Math.Min(Math.Abs(scale.X), Math.Min(Math.Abs(scale.Y), Math.Abs(scale.Z))) < MapLimits.SmallestScale)
            throw data.Bad($"has a scale smaller than {MapLimits.SmallestScale}");
        // A version 1 object ends here; the record's defaults make it asleep at start, without a
        // colour and of look 0.
        if (version == 1)
            return new(uid, resource, position, rotation, scale);

        var sleeps = data.Bool();
        Vector3? colour = data.Bool() ? data.Vector("a colour", 0, MapLimits.Brightest) : null;
        var variation = version >= 3 ? data.Int() : 0;
        if (variation < 0 || variation >= MapLimits.Variations)
            throw data.Bad($"has look {variation}, from 0 to {MapLimits.Variations - 1}");
        return new(uid, resource, position, rotation, scale, sleeps, colour, variation);
    }

    private static void CheckObjects(MapReader data, MapObject[] objects)
    {
        // Find cannot give null here, since ReadObject has refused every unknown resource.
        var loose = objects.Count(each => MapPalette.Find(each.Resource)!.Kind == PropKind.Loose);
        if (loose > MapLimits.LooseProps)
            throw data.Bad($"has {loose} loose props, and a room holds at most {MapLimits.LooseProps}");
        var uids = new HashSet<int>();
        foreach (var each in objects)
        {
            if (!uids.Add(each.Uid))
                throw data.Bad($"gives the id {each.Uid} to two objects");
        }
    }
}
