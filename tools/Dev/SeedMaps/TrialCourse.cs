/*
 * Builds a 400 m woodland map around one closed line of points, Track. Paint colours the ground by
 * its distance from that line, and Furnish walks the same line leg by leg for flags, logs and
 * boulders, then plants trees away from it. Ditch is shared by Ground, which digs it, and Furnish,
 * which bridges it. Moving a Track point therefore moves paint and props together, but the ditch
 * and the props near the spawn stay put.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A loop through rolling woodland, gated by flags, with logs across the track and a ditch to bridge.</summary>
public sealed class TrialCourse : SeedMap
{
    /// <summary>
    /// The last point repeats the first to close the loop, so nine points give eight legs.
    /// Neighbouring points must differ, or the leg has no direction to normalise.
    /// </summary>
    private static readonly Vector2[] Track =
    [
        new(60, 70),
        new(200, 45),
        new(335, 75),
        new(350, 200),
        new(300, 330),
        new(180, 350),
        new(75, 300),
        new(95, 185),
        new(60, 70),
    ];

    /// <summary>The ditch crosses the track's second straight here.</summary>
    private static readonly Vector2 Ditch = new(345, 140);

    public override string FileName => "pine-trial";
    public override string Name => "Pine Trial";
    public override MapType Type => MapType.SkillTest;
    public override string Description =>
        "A timed loop through the pines: pass every pair of flags, climb over the logs and bridge the ditch.";
    protected override float Side => 400;
    protected override float Height => 40;
    protected override string[] Layers => ["Grass", "Dirt", "Mud", "Forest floor"];

    protected override float Ground(float x, float z)
    {
        var land = 12 + 6 * Noise(x, z, 90) + 2.5f * Noise(x, z, 30, 1);
        // The trench runs along X: full depth within 2 m of Ditch.Y, gone at 6 m, and fading out
        // lengthways from 20 to 30 m. Land is never below 3.5 m, so digging 3.5 m can't go under
        // 0.
        var ditch = 3.5f * (1 - Step(2, 6, MathF.Abs(z - Ditch.Y))) * (1 - Step(20, 30, MathF.Abs(x - Ditch.X)));
        return land - ditch;
    }

    protected override float[] Paint(float x, float z)
    {
        var track = 1 - Step(3, 6, DistanceToPath(new(x, z), Track));
        var mud = track * Step(0.3f, 0.6f, Noise(x, z, 25, 2));
        // The same noise, size and seed decide where trees grow in Furnish; change both together
        // or the trees leave their forest floor.
        var forest = (1 - track) * Step(0, 0.4f, Noise(x, z, 60, 3));
        return [MathF.Max(0, 1 - track - forest), track - mud, mud, forest];
    }

    protected override void Furnish()
    {
        Place(MapPalette.SpawnPoint, 58, 58, yaw: 80);
        Place(MapPalette.Shed, 40, 40, yaw: 30);
        Place(MapPalette.Lamp, 50, 78);
        Place(MapPalette.Lamp, 70, 50);
        Row(MapPalette.WoodFence, new(30, 60), new(30, 110), spacing: 4);
        // Place measures from the bottom of the ditch, so the lift equals the ditch's depth and
        // brings the bridge back to the level of the land.
        Place(MapPalette.PlankBridge, Ditch.X + 2, Ditch.Y, yaw: 5, lift: 3.5f);

        for (var leg = 1; leg < Track.Length; leg++)
        {
            var (from, to) = (Track[leg - 1], Track[leg]);
            // Swapping X and Z and negating one gives the direction square to the leg; at 6 m
            // long, it sets the two flags 12 m apart.
            var across = Vector2.Normalize(new(to.Y - from.Y, from.X - to.X)) * 6;
            var yaw = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
            var gate = Vector2.Lerp(from, to, 0.5f);
            Place(MapPalette.Flag, gate.X + across.X, gate.Y + across.Y);
            Place(MapPalette.Flag, gate.X - across.X, gate.Y - across.Y);
            if (leg % 2 == 0)
            {
                var logs = Vector2.Lerp(from, to, 0.75f);
                Place(MapPalette.Log, logs.X, logs.Y, yaw + 90, lift: 0.3f);
                Place(MapPalette.Log, logs.X + across.X / 4, logs.Y + across.Y / 4, yaw + 85, lift: 0.9f);
            }
            var rock = Vector2.Lerp(from, to, 0.3f);
            Place(MapPalette.Boulder, rock.X + across.X / 3, rock.Y + across.Y / 3, yaw * 3, scale: 1.2f);
        }

        for (var x = 12f; x < 392; x += 14)
        for (var z = 12f; z < 392; z += 14)
        {
            // The shift of up to 5 m breaks up the 14 m grid, and the loop's limits keep each tree
            // between 7 and 395 m, inside the map.
            var (dx, dz) = (x + 5 * Noise(x, z, 7, 4), z + 5 * Noise(x, z, 7, 5));
            if (DistanceToPath(new(dx, dz), Track) > 12 && Noise(dx, dz, 60, 3) > 0.15f)
                Place(Noise(x, z, 20, 6) > 0.3f ? MapPalette.Birch : MapPalette.Pine, dx, dz, yaw: x * z % 360);
        }
    }
}
