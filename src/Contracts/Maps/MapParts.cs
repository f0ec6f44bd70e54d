using System.Numerics;

namespace Krvl.Contracts;

/// <summary>
/// A map's ground. Heights are 0 to 1 of <see cref="Size"/>.Y, row by row with the column running fastest; weights
/// run over the splat's width, then its height, then its layers, the layer fastest.
/// </summary>
/// <param name="Size">Width (x), height (y) and length (z), in metres.</param>
/// <param name="Layers">For each texture layer, its index in <see cref="MapPalette.Textures"/>, or -1 for none.</param>
public sealed record MapTerrain(
    int Resolution,
    Vector3 Size,
    float[] Heights,
    int SplatResolution,
    int SplatWidth,
    int SplatHeight,
    int[] Layers,
    float[] Weights
)
{
    public float Height(int row, int column) => Heights[row * Resolution + column];

    public float Weight(int x, int z, int layer) => Weights[(x * SplatHeight + z) * Layers.Length + layer];
}

/// <summary>One placed prop.</summary>
/// <param name="Resource">A path of <see cref="MapPalette.Props"/>.</param>
/// <param name="Position">World position, in metres.</param>
/// <param name="Colour">Red, green and blue, or null for the prop's own.</param>
/// <param name="Variation">Which of the prop's looks is shown.</param>
public sealed record MapObject(
    int Uid,
    string Resource,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    bool SleepsAtStart = true,
    Vector3? Colour = null,
    int Variation = 0
);

/// <summary>The editor's note that a snap point holds the object of that id.</summary>
public sealed record SnapLink(string Key, int Uid);

/// <summary>What the editor keeps about a map beside its content; the game never reads it.</summary>
/// <param name="Icon">A PNG, or empty.</param>
public sealed record MapMeta(IReadOnlyList<KeyValuePair<string, string>> Pairs, byte[] Icon)
{
    public static MapMeta None { get; } = new([], []);
}
