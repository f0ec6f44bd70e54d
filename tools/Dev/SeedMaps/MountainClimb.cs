/*
 * Describes a mountain map by formula, with Ground for the height, Paint for the surface layers
 * and Furnish for the objects. Paint and Furnish both ask Ground for heights, so a change to the
 * mountain also moves the snow, bare rock, pines and slabs. Road is shared too: it lays the
 * gravel, places the flags and boulders and keeps pines away, but Ground doesn't level anything
 * for it.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A granite peak with a gravel road that zigzags from the pines at its foot to a hut above the snow line.</summary>
public sealed class MountainClimb : SeedMap
{
    /// <summary>
    /// The road's last point repeats these numbers, so change both together.
    /// </summary>
    private static readonly Vector2 Peak = new(430, 410);

    /// <summary>
    /// Corners in order from the foot to the top, joined by straight legs.
    /// </summary>
    private static readonly Vector2[] Road =
    [
        new(90, 90),
        new(230, 140),
        new(170, 250),
        new(320, 250),
        new(260, 340),
        new(380, 330),
        new(350, 400),
        new(430, 410),
    ];

    public override string FileName => "granite-climb";
    public override string Name => "Granite Climb";
    public override MapType Type => MapType.SkillTest;
    public override string Description =>
        "Two hundred metres of climb on loose gravel and bare rock. The hut at the top is the finish; the snow is not.";
    protected override float Side => 800;
    protected override float Height => 300;
    protected override string[] Layers => ["Grass", "Rock", "Snow", "Gravel"];

    protected override float Ground(float x, float z)
    {
        // The bell adds 235 at the peak and about 86 at a distance of 230. With the base of 30 the
        // summit is near 265 before noise, which leaves room under the Height of 300.
        var from = Vector2.Distance(new(x, z), Peak);
        var mountain = 235 * MathF.Exp(-(from / 230) * (from / 230));
        // Ridges fade out towards the peak, so the ground around the hut stays smoother.
        var ridges = 22 * Noise(x, z, 120) * Step(40, 160, from);
        return 30 + mountain + ridges + 5 * Noise(x, z, 35, 2);
    }

    protected override float[] Paint(float x, float z)
    {
        var height = Ground(x, z);
        // Measures the rise across 4 along each axis and adds the two. A rise of 2 along x alone
        // gives 0.5, where rock begins to show.
        var slope =
            MathF.Abs(Ground(x + 2, z) - Ground(x - 2, z)) / 4 + MathF.Abs(Ground(x, z + 2) - Ground(x, z - 2)) / 4;
        var road = 1 - Step(4, 7, DistanceToPath(new(x, z), Road));
        // Road goes before snow and snow before rock: each layer takes only what those before it
        // leave, and grass gets the rest.
        var snow = Step(205, 225, height) * (1 - road);
        var rock = Step(0.5f, 0.9f, slope) * (1 - road) * (1 - snow);
        return [MathF.Max(0, 1 - road - snow - rock), rock, snow, road];
    }

    protected override void Furnish()
    {
        Place(MapPalette.SpawnPoint, 80, 80, yaw: 70);
        Place(MapPalette.Shed, 60, 100, yaw: 160);
        Place(MapPalette.Lamp, 95, 70);
        Place(MapPalette.Cabin, Peak.X + 12, Peak.Y + 8, yaw: 200);
        Place(MapPalette.Flag, Peak.X, Peak.Y);
        // Starts at 1 because each leg needs the corner before it. The first leg's midpoint is
        // (160, 115), so its boulder lands beside the road at (169, 108).
        for (var leg = 1; leg < Road.Length; leg++)
        {
            var corner = Road[leg];
            Place(MapPalette.Flag, corner.X + 8, corner.Y);
            var rock = Vector2.Lerp(Road[leg - 1], corner, 0.5f);
            Place(MapPalette.Boulder, rock.X + 9, rock.Y - 7, yaw: leg * 50, scale: 1.5f);
        }
        for (var x = 20f; x < 780; x += 24)
        for (var z = 20f; z < 780; z += 24)
        {
            // Noise moves each point off the 24-wide grid so that no rows show. The height is then
            // taken at the moved point, where the object will stand.
            var (dx, dz) = (x + 8 * Noise(x, z, 9, 4), z + 8 * Noise(x, z, 9, 5));
            var height = Ground(dx, dz);
            // Pines grow below 130 and more than 14 from the road; slabs lie only above 140.
            // Between those heights nothing is placed, and the noise leaves gaps in both.
            if (height < 130 && DistanceToPath(new(dx, dz), Road) > 14 && Noise(dx, dz, 70, 6) > -0.2f)
                Place(MapPalette.Pine, dx, dz, yaw: (x + z) % 360, scale: 0.9f + 0.3f * Noise(x, z, 5, 7));
            else if (height > 140 && Noise(dx, dz, 30, 8) > 0.55f)
                Place(MapPalette.RockSlab, dx, dz, yaw: x % 360, scale: 1.3f);
        }
    }
}
