namespace Krvl.Game;

/// <summary>The mud tile in a wallow, already churned by the traffic of other days.</summary>
internal static class WallowTile
{
    /// <summary>Metres under the banks, so that the mud's lumps stay hidden along the tile's edge.</summary>
    private const float Sunk = 0.1f;

    /// <summary>Metres from one old rut to the next, and from their mean level to their crests and floors.</summary>
    private const float RutSpacing = 1.1f;
    private const float RutRelief = 0.07f;

    public static SceneObject Build(BuiltMap map, Vector3 middle)
    {
        var tile = MudTile.At(
            middle - new Vector3(MudTile.Side / 2, Sunk, MudTile.Side / 2),
            map.Definition.Palette.Mud
        );
        var road = map.Roads.Nearest(middle.Plan());
        Churn(tile.Require<Terrain>(), new(road.Plan, default, road.Heading, 0));
        return tile;
    }

    private static void Churn(Terrain mud, Patch road)
    {
        var noise = new Noise((int)road.Centre.X);
        var heights = new float[mud.Resolution, mud.Resolution];
        for (var z = 0; z < mud.Resolution; z++)
        for (var x = 0; x < mud.Resolution; x++)
        {
            var at = road.ToLocal(mud.Corner.Plan() + new Vector2(x, z) * mud.CellSize);
            var lengthwise = at * new Vector2(1, 0.3f);
            var ruts = MathF.Sin((at.X + 0.9f * noise.Swell(lengthwise, 3.5f)) / RutSpacing * MathF.Tau);
            var strength =
                Scalar.Ease(-0.35f, 0.35f, noise.Swell(lengthwise, 1.7f))
                * Scalar.Ease(Wallow.Radius - 1, Wallow.Radius - 4, at.Length());
            heights[z, x] = mud.Sample(x, z) + RutRelief * strength * (ruts + noise.Swell(at, 0.6f)) / mud.Size.Y;
        }
        mud.WriteHeights(0, 0, heights);
    }
}
