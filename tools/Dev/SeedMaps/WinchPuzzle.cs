/*
 * Builds a winding gorge whose floor rises in six steps of 6 m. Middle gives the centre line, and
 * Ground, Paint and Furnish all measure sideways from it, so the bends stay aligned. The ledge
 * constants likewise set the heights, the rock stripes and the places of the props. The start of
 * the climb, z = 20, is written out in each of the three methods and must be changed in all of
 * them.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>
/// A gorge that climbs in ledges too steep to drive: each ledge has a tree at its lip to winch to, and the way up is
/// to find it.
/// </summary>
public sealed class WinchPuzzle : SeedMap
{
    private const float LedgeLength = 34,
        LedgeRise = 6,
        Ledges = 6,
        GorgeWidth = 24;

    public override string FileName => "winch-gorge";
    public override string Name => "Winch Gorge";
    public override MapType Type => MapType.SkillTest;
    public override string Description =>
        "Six ledges, each too steep to drive. Find the tree at the lip of each one, hook on, and winch your way to the flag.";
    protected override float Side => 250;
    protected override float Height => 100;
    protected override string[] Layers => ["Rock", "Dirt", "Grass", "Forest floor"];

    /// <summary>Where the middle of the gorge runs at that length.</summary>
    private static float Middle(float z) => 125 + 18 * MathF.Sin(z / 45);

    protected override float Ground(float x, float z)
    {
        // Clamping keeps the ground before z = 20 on the lowest floor and the ground past z = 224
        // on the summit.
        var climb = Math.Clamp(z - 20, 0, LedgeLength * Ledges);
        var ledge = MathF.Floor(climb / LedgeLength);
        // The rise fills the last 3 m of a ledge. At z = 52.5, climb is 32.5 and lip 0.5, so the
        // floor is at 7 m before noise. At z = 54 lip falls back to 0 just as ledge goes up by
        // one, so the height doesn't jump.
        var lip = Step(LedgeLength - 3, LedgeLength, climb - ledge * LedgeLength);
        var floor = 4 + LedgeRise * (ledge + lip) + 0.4f * Noise(x, z, 6);
        // The walls gain 45 m between 12 and 22 m from the middle. With the summit at 40 m and the
        // noise, the highest ground stays under 89 m, below Height.
        var wall = 45 * Step(GorgeWidth / 2, GorgeWidth / 2 + 10, MathF.Abs(x - Middle(z)));
        return floor + wall + 3 * Noise(x, z, 25, 1) * Step(GorgeWidth / 2, GorgeWidth, MathF.Abs(x - Middle(z)));
    }

    protected override float[] Paint(float x, float z)
    {
        var side = MathF.Abs(x - Middle(z));
        var rock =
            Step(GorgeWidth / 2 - 1, GorgeWidth / 2 + 3, side)
            * (1 - Step(GorgeWidth / 2 + 12, GorgeWidth / 2 + 16, side));
        var climb = z - 20 - MathF.Floor((z - 20) / LedgeLength) * LedgeLength;
        // Rock starts 4 m before the lip, a metre ahead of the rise, and only across the gorge
        // floor; the last factor ends it at the summit.
        var lip =
            Step(LedgeLength - 4, LedgeLength - 2, climb)
            * (1 - Step(GorgeWidth / 2 - 2, GorgeWidth / 2, side))
            * (1 - Step(20 + LedgeLength * Ledges - 2, 20 + LedgeLength * Ledges, z));
        var top = Step(GorgeWidth / 2 + 12, GorgeWidth / 2 + 16, side);
        var floor = MathF.Max(0, 1 - rock - top);
        return [rock + lip, floor - lip * floor, top * 0.6f, top * 0.4f];
    }

    protected override void Furnish()
    {
        Place(MapPalette.SpawnPoint, Middle(10), 10, yaw: 0);
        Place(MapPalette.Lamp, Middle(10) + 8, 14);
        for (var ledge = 1; ledge <= Ledges; ledge++)
        {
            var lip = 20 + ledge * LedgeLength;
            var side = ledge % 2 == 0 ? 1 : -1;
            // The tree stands 5 m past the lip and changes sides with each ledge: left on odd
            // ones, right on even ones. The boulder takes the opposite side, 14 m before the lip.
            Place(MapPalette.Pine, Middle(lip + 5) + side * 7, lip + 5, yaw: ledge * 60);
            Place(MapPalette.Boulder, Middle(lip - 14) - side * 5, lip - 14, yaw: ledge * 33, scale: 1.4f);
            Place(MapPalette.Log, Middle(lip - 22) + side * 2, lip - 22, yaw: 80 + ledge * 10, lift: 0.3f);
        }
        var summit = 20 + LedgeLength * Ledges + 14;
        Place(MapPalette.Flag, Middle(summit), summit);
        Place(MapPalette.Cabin, Middle(summit) + 12, summit + 6, yaw: 180);
        for (var z = 10f; z < 245; z += 12)
        {
            // Between 30 and 38 m from the middle, these trees are past the walls and on ground
            // painted wholly as grass and forest floor.
            Place(MapPalette.Pine, Middle(z) - 34 + 4 * Noise(z, 0, 5, 2), z, yaw: z * 3);
            Place(MapPalette.Birch, Middle(z) + 34 + 4 * Noise(z, 1, 5, 3), z, yaw: z * 5);
        }
    }
}
