namespace Krvl.Game;

/// <summary>A level square of deep mud: a small terrain of its own, in which wheels leave ruts.</summary>
public static class MudTile
{
    /// <summary>Metres.</summary>
    public const float Side = 22.5f;

    /// <summary>Metres from the untouched surface down to the tile's floor. The ground under it must lie lower.</summary>
    public const float Depth = 0.36f;

    /// <summary>Metres from the floor to the highest that mud can be thrown up.</summary>
    private const float Height = 0.55f;

    private const int Resolution = 129;

    private static readonly TerrainLayer Mud = new(GroundPattern.Mud, Colour.Hex(0x3B2C1E), Colour.Hex(0x4D3A27))
    {
        Gloss = 0.7f,
    };

    /// <param name="corner">The corner with the least x and z, at the height of the untouched surface.</param>
    /// <param name="look">The mud of the land around it, so that the tile does not stand out.</param>
    public static SceneObject At(Vector3 corner, TerrainLayer? look = null)
    {
        var terrain = new Terrain(
            new(Side, Height, Side),
            Lumps(corner),
            [look ?? Mud],
            new float[,,]
            {
                {
                    { 1 },
                },
            }
        );
        return new SceneObject("Mud")
            .At(corner - Vectors.Up * Depth)
            .OnLayer(Layer.Terrain)
            .With(terrain, new GroundCollider(terrain) { IsSoft = true }, new TerrainDeformer2(terrain));
    }

    private static float[,] Lumps(Vector3 corner)
    {
        const float LumpsPerMetre = 0.6f;
        const float LumpHeight = 0.05f;
        var noise = new Noise(seed: 1);
        var heights = new float[Resolution, Resolution];
        for (var z = 0; z < Resolution; z++)
        for (var x = 0; x < Resolution; x++)
        {
            var place = (corner.Plan() + new Vector2(x, z) * (Side / (Resolution - 1))) * LumpsPerMetre;
            heights[z, x] = (Depth + LumpHeight * noise.Layered(place.X, place.Y, octaves: 2)) / Height;
        }
        return heights;
    }
}
