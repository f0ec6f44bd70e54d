namespace Krvl.Game;

/// <summary>
/// Deep mud where a map paints its ground with mud: each square of the ground that is mud all over and nearly level gets
/// a tile of mud in which wheels sink and leave ruts, and the ground under it is lowered out of the way.
/// </summary>
internal static class MudPatches
{
    /// <summary>Tiles on one map at the most; each is a small terrain of its own.</summary>
    private const int Most = 64;

    /// <summary>Metres between the lowest and the highest ground of a square that takes a tile.</summary>
    private const float MostRelief = 1.2f;

    /// <summary>The share of mud that every point of a square must have.</summary>
    private const float LeastMud = 0.5f;

    /// <summary>Metres under the tile's floor to which the ground is lowered.</summary>
    private const float Clearance = 0.3f;

    /// <summary>Lowers the ground under the mud and returns the corners of the tiles, at the height of their surface.</summary>
    public static List<Vector3> Dig(CommunityGroundData ground)
    {
        var mud = ground.TextureLayer(MapPalette.Textures.ToList().IndexOf("Mud"));
        var tiles = new List<Vector3>();
        if (mud < 0)
            return tiles;
        var squares = (int)(ground.Size.X / MudTile.Side);
        for (var row = 0; row < squares && tiles.Count < Most; row++)
        for (var column = 0; column < squares && tiles.Count < Most; column++)
        {
            var corner = ground.Corner.Plan() + new Vector2(column, row) * MudTile.Side;
            if (Surface(ground, corner, mud) is { } surface)
                tiles.Add(corner.AtHeight(surface));
        }
        foreach (var tile in tiles)
            Lower(ground, tile);
        return tiles;
    }

    private static float? Surface(CommunityGroundData ground, Vector2 corner, int mud)
    {
        var (least, most, sum) = (float.MaxValue, float.MinValue, 0f);
        for (var i = 0; i <= 2; i++)
        for (var j = 0; j <= 2; j++)
        {
            var at = corner + new Vector2(i, j) * (MudTile.Side / 2);
            if (ground.HeightAt(at) is not { } height || ground.WeightAt(at, mud) < LeastMud)
                return null;
            (least, most, sum) = (MathF.Min(least, height), MathF.Max(most, height), sum + height);
        }
        var surface = sum / 9;
        return most - least <= MostRelief && surface - MudTile.Depth - Clearance > ground.Corner.Y ? surface : null;
    }

    private static void Lower(CommunityGroundData ground, Vector3 tile)
    {
        var cell = ground.Size.X / (ground.Resolution - 1);
        var floor = (tile.Y - MudTile.Depth - Clearance - ground.Corner.Y) / ground.Size.Y;
        var from = (tile.Plan() - ground.Corner.Plan()) / cell;
        var to = from + new Vector2(MudTile.Side / cell);
        for (
            var z = Math.Max(0, (int)MathF.Floor(from.Y));
            z <= Math.Min(ground.Resolution - 1, (int)MathF.Ceiling(to.Y));
            z++
        )
        for (
            var x = Math.Max(0, (int)MathF.Floor(from.X));
            x <= Math.Min(ground.Resolution - 1, (int)MathF.Ceiling(to.X));
            x++
        )
            ground.Heights[z, x] = MathF.Max(0, MathF.Min(ground.Heights[z, x], floor));
    }
}
