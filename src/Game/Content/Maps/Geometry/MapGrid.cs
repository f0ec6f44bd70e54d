using System.Runtime.CompilerServices;

namespace Krvl.Game;

/// <summary>One number for every point of a map, kept on the corners of the terrain's cells.</summary>
public sealed class MapGrid
{
    /// <summary>Metres along a side of every map. The origin is in the middle.</summary>
    public const float Size = 1024;
    public const float Half = Size / 2;
    public const float Cell = 2;
    public const int Resolution = (int)(Size / Cell) + 1;

    private readonly float[] values = new float[Resolution * Resolution];

    public MapGrid(float value = 0) => Array.Fill(values, value);

    /// <param name="valueAt">Called from several threads at once.</param>
    public MapGrid(Func<Vector2, float> valueAt) => Update((point, _) => valueAt(point));

    public delegate void Visitor(int x, int z, Vector2 point);

    public ref float this[int x, int z] => ref values[z * Resolution + x];

    public static Vector2 PointOf(int x, int z) => new(x * Cell - Half, z * Cell - Half);

    /// <summary>Metres from a point to the map's nearest side; negative beyond it.</summary>
    public static float Margin(Vector2 point) => Half - MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y));

    /// <summary>Visits every corner of a square that reaches so far from the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Around(Vector2 centre, float reach, Visitor visit)
    {
        var (firstX, lastX) = (Index(centre.X - reach), Index(centre.X + reach + Cell));
        var (firstZ, lastZ) = (Index(centre.Y - reach), Index(centre.Y + reach + Cell));
        for (var z = firstZ; z <= lastZ; z++)
        for (var x = firstX; x <= lastX; x++)
            visit(x, z, PointOf(x, z));

        static int Index(float metres) => Math.Clamp((int)((metres + Half) / Cell), 0, Resolution - 1);
    }

    /// <param name="change">From a point and its value to its new value; called from several threads at once.</param>
    public void Update(Func<Vector2, float, float> change) => Parallel.For(0, Resolution, z =>
        {
            for (var x = 0; x < Resolution; x++)
                this[x, z] = change(PointOf(x, z), this[x, z]);
        });

    /// <summary>Keeps the grid as the distance to the nearest of several patches, up to <paramref name="range"/>.</summary>
    public void KeepDistanceTo(Patch patch, float range) =>
        Around(patch.Centre, patch.Reach + range, (x, z, at) =>
            this[x, z] = MathF.Min(this[x, z], patch.DistanceTo(at))
        );

    /// <summary>The value between the corners, over the same triangles as the terrain's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(Vector2 point)
    {
        var grid = Vector2.Clamp((point + new Vector2(Half)) / Cell, Vector2.Zero, new(Resolution - 1));
        var (x, z) = (Math.Min((int)grid.X, Resolution - 2), Math.Min((int)grid.Y, Resolution - 2));
        var (u, v) = (grid.X - x, grid.Y - z);
        var (near, far, side) = (this[x, z], this[x + 1, z + 1], u > v ? this[x + 1, z] : this[x, z + 1]);
        return near + (side - near) * MathF.Max(u, v) + (far - side) * MathF.Min(u, v);
    }

    /// <summary>How much the value rises with each metre east and north.</summary>
    public Vector2 GradientAt(Vector2 point) =>
        new Vector2(
            At(point + new Vector2(Cell, 0)) - At(point - new Vector2(Cell, 0)),
            At(point + new Vector2(0, Cell)) - At(point - new Vector2(0, Cell))
        ) / (2 * Cell);
}
