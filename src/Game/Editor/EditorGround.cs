using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>A size of ground that a new map can start with.</summary>
/// <param name="Side">Metres across, along x and z alike.</param>
/// <param name="Resolution">Height samples on a side.</param>
public sealed record GroundSize(Phrase Name, float Side, int Resolution)
{
    public static IReadOnlyList<GroundSize> All { get; } =
    [
        new("editor_size_small", 128, 129),
        new("editor_size_medium", 256, 257),
        new("editor_size_large", 512, 513),
        new("editor_size_huge", 1024, 513),
    ];

    /// <summary>Large enough for a course, small enough to fill in an evening.</summary>
    public static GroundSize Default => All[2];
}

/// <summary>
/// The ground that the editor shapes: a terrain with one layer for each texture of <see cref="MapPalette.Textures"/>,
/// in their order, so that a layer's index is the texture's index in the file.
/// </summary>
public static class EditorGround
{
    /// <summary>The metres that a height of 1 stands for.</summary>
    public const float Height = 128;

    /// <summary>New ground lies this share of <see cref="Height"/> up, so that it can be dug as well as raised.</summary>
    public const float Floor = 0.25f;

    /// <summary>Texture cells on a side: as fine as a road wants, and a saved map stays a few megabytes.</summary>
    public const int SplatCells = 256;

    /// <summary>How each texture of the palette looks, in its order.</summary>
    public static IReadOnlyList<TerrainLayer> Layers => CommunityGround.Layers;

    /// <summary>Level grass.</summary>
    public static Terrain New(GroundSize size)
    {
        var heights = new float[size.Resolution, size.Resolution];
        for (var z = 0; z < size.Resolution; z++)
        for (var x = 0; x < size.Resolution; x++)
            heights[z, x] = Floor;
        var splat = new float[SplatCells, SplatCells, Layers.Count];
        for (var z = 0; z < SplatCells; z++)
        for (var x = 0; x < SplatCells; x++)
            splat[z, x, 0] = 1;
        return new(new(size.Side, Height, size.Side), heights, Layers, splat);
    }

    /// <summary>
    /// The ground of a map file, made square as a room makes it; its layers are moved onto the palette's own, so that
    /// every texture can be painted. A layer with no texture becomes grass.
    /// </summary>
    public static Terrain FromFile(MapTerrain file)
    {
        var data = CommunityGroundData.Of(file)!;
        var (side, layers) = (data.Weights.GetLength(0), data.Weights.GetLength(2));
        var weights = new float[side, side, Layers.Count];
        for (var z = 0; z < side; z++)
        for (var x = 0; x < side; x++)
        for (var layer = 0; layer < layers; layer++)
        {
            var texture =
                layer < file.Layers.Length && file.Layers[layer] is var index && index >= 0 && index < Layers.Count
                    ? index
                    : 0;
            weights[z, x, texture] += data.Weights[z, x, layer];
        }
        return new(data.Size, data.Heights, Layers, weights);
    }

    /// <summary>The ground as a map file keeps it.</summary>
    public static MapTerrain ToFile(Terrain terrain)
    {
        var resolution = terrain.Resolution;
        var heights = new float[resolution * resolution];
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
            heights[z * resolution + x] = terrain.Sample(x, z);
        var (side, layers) = (terrain.SplatResolution, terrain.Layers.Count);
        var weights = new float[side * side * layers];
        for (var x = 0; x < side; x++)
        for (var z = 0; z < side; z++)
        for (var layer = 0; layer < layers; layer++)
            weights[(x * side + z) * layers + layer] = terrain.Weight(x, z, layer);
        return new(resolution, terrain.Size, heights, side, side, side, [.. Enumerable.Range(0, layers)], weights);
    }

    /// <summary>The scene object that carries it, named as maps expect, with a collider to be picked and driven on.</summary>
    public static SceneObject Object(Terrain terrain) =>
        new SceneObject(MapPalette.Terrain).OnLayer(Layer.Terrain).With(terrain, new GroundCollider(terrain));
}
