using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>
/// A community map that a new server comes with, made by code so that it can be made again. The terrain stands with
/// its corner at the origin; <see cref="Ground"/> is metres above its foot, and every prop is set on the ground.
/// </summary>
public abstract class SeedMap
{
    private const int Resolution = 257;
    private const int SplatSide = 128;

    /// <summary>Heights are kept to a 16-bit step and weights to a sixteenth, as an editor's brush leaves them.</summary>
    private const float HeightSteps = 65535,
        WeightSteps = 16;

    private readonly List<MapObject> objects = [];

    public static IReadOnlyList<SeedMap> All { get; } =
    [new TrialCourse(), new MudBowl(), new MountainClimb(), new JumpPark(), new WinchPuzzle()];

    /// <summary>The file's name in resources/Seed/Maps.</summary>
    public abstract string FileName { get; }
    public abstract string Name { get; }
    public abstract MapType Type { get; }
    public abstract string Description { get; }

    /// <summary>Width and length, and the highest ground, in metres.</summary>
    protected abstract float Side { get; }
    protected abstract float Height { get; }

    /// <summary>The textures of the four layers, by their names in <see cref="MapPalette.Textures"/>.</summary>
    protected abstract string[] Layers { get; }

    protected abstract float Ground(float x, float z);

    /// <summary>How much of each layer covers the ground there; they need not add up to one.</summary>
    protected abstract float[] Paint(float x, float z);

    protected abstract void Furnish();

    public MapFile Build()
    {
        objects.Clear();
        Furnish();
        return new(
            Terrain(),
            [.. objects],
            [],
            new(
                [
                    KeyValuePair.Create("name", Name),
                    KeyValuePair.Create(
                        "type",
                        ((int)Type).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    ),
                    KeyValuePair.Create("description", Description),
                    KeyValuePair.Create("author", "KRVL"),
                ],
                []
            )
        );
    }

    /// <summary>Places a prop on the ground, turned by <paramref name="yaw"/> degrees about the vertical.</summary>
    protected void Place(string resource, float x, float z, float yaw = 0, float scale = 1, float lift = 0)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
        objects.Add(
            new(
                objects.Count + 1,
                resource,
                new(x, Math.Clamp(Ground(x, z), 0, Height) + lift, z),
                turn,
                new(scale),
                SleepsAtStart: true
            )
        );
    }

    /// <summary>Props in a row from one point to another, facing along it.</summary>
    protected void Row(string resource, Vector2 from, Vector2 to, float spacing, float scale = 1)
    {
        var length = Vector2.Distance(from, to);
        var yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
        for (var along = 0f; along <= length; along += spacing)
        {
            var at = Vector2.Lerp(from, to, length == 0 ? 0 : along / length);
            Place(resource, at.X, at.Y, yaw, scale);
        }
    }

    /// <summary>A smooth, repeatable unevenness from -1 to 1, with features about <paramref name="size"/> metres across.</summary>
    protected static float Noise(float x, float z, float size, int seed = 0)
    {
        var (u, v) = (x / size, z / size);
        var (i, j) = ((int)MathF.Floor(u), (int)MathF.Floor(v));
        var (s, t) = (Smooth(u - i), Smooth(v - j));
        var top = Lerp(Corner(i, j, seed), Corner(i + 1, j, seed), s);
        var bottom = Lerp(Corner(i, j + 1, seed), Corner(i + 1, j + 1, seed), s);
        return Lerp(top, bottom, t);
    }

    /// <summary>0 at and below <paramref name="from"/>, 1 at and above <paramref name="to"/>, smooth between.</summary>
    protected static float Step(float from, float to, float value) =>
        Smooth(Math.Clamp((value - from) / (to - from), 0, 1));

    /// <summary>How far a point is from a path of straight pieces.</summary>
    protected static float DistanceToPath(Vector2 point, IReadOnlyList<Vector2> path)
    {
        var nearest = float.MaxValue;
        for (var index = 1; index < path.Count; index++)
        {
            var (a, b) = (path[index - 1], path[index]);
            var share = Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (b - a) * share));
        }
        return nearest;
    }

    private MapTerrain Terrain()
    {
        var spacing = Side / (Resolution - 1);
        var heights = new float[Resolution * Resolution];
        for (var row = 0; row < Resolution; row++)
        for (var column = 0; column < Resolution; column++)
            heights[row * Resolution + column] =
                MathF.Round(Math.Clamp(Ground(column * spacing, row * spacing) / Height, 0, 1) * HeightSteps)
                / HeightSteps;

        var texel = Side / SplatSide;
        var weights = new float[SplatSide * SplatSide * Layers.Length];
        for (var x = 0; x < SplatSide; x++)
        for (var z = 0; z < SplatSide; z++)
        {
            var paint = Paint((x + 0.5f) * texel, (z + 0.5f) * texel);
            var total = MathF.Max(paint.Sum(), 1e-3f);
            for (var layer = 0; layer < Layers.Length; layer++)
                weights[(x * SplatSide + z) * Layers.Length + layer] =
                    MathF.Round(Math.Clamp(paint[layer] / total, 0, 1) * WeightSteps) / WeightSteps;
        }
        return new(
            Resolution,
            new(Side, Height, Side),
            heights,
            SplatSide,
            SplatSide,
            SplatSide,
            [.. Layers.Select(name => MapPalette.Textures.ToList().IndexOf(name))],
            weights
        );
    }

    private static float Corner(int i, int j, int seed)
    {
        var hash = (uint)(i * 73856093 ^ j * 19349663 ^ seed * 83492791);
        hash ^= hash >> 13;
        hash *= 0x5BD1E995;
        hash ^= hash >> 15;
        return hash / (float)uint.MaxValue * 2 - 1;
    }

    private static float Smooth(float share) => share * share * (3 - 2 * share);

    private static float Lerp(float a, float b, float share) => a + (b - a) * share;
}
