/*
 * Describes a square map by formula: Ground gives the height at a point, Paint the share of each
 * surface layer there, and Furnish the objects. All three read the same lanes and jumps, so moving
 * a lane takes its hills, dirt, ramps, crates and lamps along. Landing keeps each hill and its
 * sand at one distance past the ramp.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>Three lanes of ramps, each with a sandy landing hill after it, and crate walls to crash through.</summary>
public sealed class JumpPark : SeedMap
{
    /// <summary>
    /// Lanes are x positions and Jumps are z positions. Each pair of them is one ramp, nine in all.
    /// </summary>
    private static readonly float[] Lanes = [110, 200, 290];
    private static readonly float[] Jumps = [110, 200, 290];

    /// <summary>How far past its ramp a landing hill rises.</summary>
    private const float Landing = 28;

    public override string FileName => "jump-park";
    public override string Name => "Jump Park";
    public override MapType Type => MapType.FanZone;
    public override string Description =>
        "Three lanes of ramps, low to high, with soft landings. Line up, go flat out, and land on your wheels.";
    protected override float Side => 400;
    protected override float Height => 24;
    protected override string[] Layers => ["Grass", "Dirt", "Sand", "Gravel"];

    protected override float Ground(float x, float z)
    {
        var hills = 0f;
        foreach (var lane in Lanes)
        foreach (var jump in Jumps)
        {
            // Hills peak 28 past the ramp, at z 138 for the first. There the term adds its full
            // 3.5, while at the ramp itself it adds only about 0.03, so ramps stand on nearly
            // unraised ground.
            var (dx, dz) = (x - lane, z - jump - Landing);
            hills += 3.5f * MathF.Exp(-(dx * dx / 90 + dz * dz / 160));
        }
        return 5 + 1.5f * Noise(x, z, 80) + hills;
    }

    /// <summary>
    /// Returns one weight for each entry of Layers, in that order. Sand is taken out of the dirt
    /// and gravel is kept off it, so the four add up to 1.
    /// </summary>
    protected override float[] Paint(float x, float z)
    {
        var lane = Lanes.Min(each => MathF.Abs(x - each));
        var dirt = 1 - Step(6, 9, lane);
        var landing = Jumps.Min(each => MathF.Abs(z - each - Landing));
        var sand = dirt * (1 - Step(8, 14, landing));
        // A gravel strip crosses the map at z 50, between the spawn point and the first ramps, and
        // gives way to the dirt lanes.
        var gravel = (1 - Step(3, 5, MathF.Abs(z - 50))) * (1 - dirt);
        return [MathF.Max(0, 1 - dirt - gravel), dirt - sand, sand, gravel];
    }

    protected override void Furnish()
    {
        Place(MapPalette.SpawnPoint, 200, 40, yaw: 0);
        Place(MapPalette.Shed, 340, 35, yaw: 180);
        Place(MapPalette.Cabin, 60, 35, yaw: 180);
        for (var index = 0; index < Lanes.Length; index++)
        {
            var lane = Lanes[index];
            // Low and high ramps alternate like a chessboard: the first lane goes low, high, low
            // and the second high, low, high.
            for (var jump = 0; jump < Jumps.Length; jump++)
                Place((index + jump) % 2 == 0 ? MapPalette.RampLow : MapPalette.RampHigh, lane, Jumps[jump], yaw: 0);
            // The upper row is shifted by 1 so its crates rest over the joints of the lower. In
            // the lane at 110 the lower crates stand at x 106 to 114 and the upper at 107 to 115.
            for (var crate = 0; crate < 5; crate++)
            {
                Place(MapPalette.Crate, lane - 4 + crate * 2, 350, lift: 0.5f);
                Place(MapPalette.Crate, lane - 3 + crate * 2, 350, lift: 1.6f);
            }
            // Lamps stand 11 from the middle of the lane, beyond the dirt's outer edge at 9.
            for (var z = 70f; z <= 330; z += 40)
            {
                Place(MapPalette.Lamp, lane - 11, z);
                Place(MapPalette.Lamp, lane + 11, z);
            }
        }
        Row(MapPalette.RailFence, new(20, 20), new(380, 20), spacing: 4);
        Row(MapPalette.RailFence, new(20, 380), new(380, 380), spacing: 4);
        for (var z = 40f; z < 380; z += 30)
        {
            Place(MapPalette.Birch, 25 + 6 * Noise(0, z, 9, 1), z, yaw: z);
            Place(MapPalette.Pine, 375 + 6 * Noise(1, z, 9, 2), z, yaw: z * 2);
        }
    }
}
