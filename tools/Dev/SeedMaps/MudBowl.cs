/*
 * Shapes, paints and furnishes a 300 m square map around one centre point. SeedMap.Build calls
 * Furnish first, then samples Ground for the heights and Paint for the layer weights. Place also
 * asks Ground for each prop's height, so reshaping the bowl moves the props with it. Ground and
 * Paint keep separate distance bands, which have to be matched by hand.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A round pit of deep mud below a grassy rim, with loose barrels and crates to shove about.</summary>
public sealed class MudBowl : SeedMap
{
    private static readonly Vector2 Centre = new(150, 150);

    public override string FileName => "mud-bowl";
    public override string Name => "Mud Bowl";
    public override MapType Type => MapType.FanZone;
    public override string Description =>
        "Drive down into the bowl, push the barrels and crates through the ruts, and try to climb out again.";
    protected override float Side => 300;
    protected override float Height => 30;
    protected override string[] Layers => ["Mud", "Dirt", "Grass", "Gravel"];

    protected override float Ground(float x, float z)
    {
        var from = Vector2.Distance(new(x, z), Centre);
        var ruts = 0.6f * Noise(x, z, 8) * (1 - Step(60, 80, from));
        // The floor lies at 3 m so that ruts of at most 0.6 m stay above the clamp at 0; the rim
        // reaches 16 m, give or take 1.5.
        return 3 + 13 * Step(55, 100, from) + ruts + 1.5f * Noise(x, z, 40, 1) * Step(90, 120, from);
    }

    protected override float[] Paint(float x, float z)
    {
        var from = Vector2.Distance(new(x, z), Centre);
        var pit = 1 - Step(70, 85, from);
        var slope = Step(65, 85, from) * (1 - Step(100, 112, from));
        var gravel = Step(0.45f, 0.6f, Noise(x, z, 20, 2)) * pit;
        // Gravel is a share of pit, so the mud weight can't go negative. Pit and slope overlap
        // from 70 to 85 m and needn't add up to one, since Terrain divides by the total.
        return [pit - gravel, slope, Step(100, 112, from), gravel];
    }

    protected override void Furnish()
    {
        Place(MapPalette.SpawnPoint, 150, 35, yaw: 0);
        // Half a step round, so that none stands between the spawn and the bowl.
        for (var angle = 15; angle < 360; angle += 30)
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            Place(MapPalette.Lamp, Centre.X + 110 * sin, Centre.Y + 110 * cos);
        }
        for (var angle = 200; angle <= 340; angle += 4)
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            // Angle 0 points along +Z, so adding 90 turns each piece along the rim.
            Place(MapPalette.RailFence, Centre.X + 120 * sin, Centre.Y + 120 * cos, yaw: angle + 90);
        }
        for (var index = 0; index < 36; index++)
        {
            var angle = index * 137.5f * MathF.PI / 180;
            // The square root spreads the props evenly by area: index 0 lies at 12 m, clear of the
            // ramp, index 9 at 34.5 and index 35 at 56.4.
            var reach = 12 + 45 * MathF.Sqrt(index / 36f);
            var (sin, cos) = MathF.SinCos(angle);
            Place(
                index % 3 == 0 ? MapPalette.Crate : MapPalette.Barrel,
                Centre.X + reach * sin,
                Centre.Y + reach * cos,
                yaw: index * 40,
                lift: 0.5f
            );
        }
        Place(MapPalette.RampLow, Centre.X, Centre.Y, yaw: 90);
        Place(MapPalette.LogPile, 60, 60, yaw: 45);
        Place(MapPalette.Shed, 250, 40, yaw: 200);
        Place(MapPalette.Cabin, 40, 250, yaw: 120);
        for (var step = 0; step < 10; step++)
            Place(MapPalette.Birch, 20 + step * 28, 285 + 6 * Noise(step, 0, 1, 3), yaw: step * 70);
    }
}
