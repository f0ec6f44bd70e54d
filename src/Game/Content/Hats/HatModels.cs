/*
 * Builds hats from solids and swaps them on cars. Wear finds the car's hat mount, destroys the hat
 * there and attaches what Build returns. Build makes new scene objects on each call, but takes
 * meshes and materials from a lazy entry in All, so hats of one number share them across cars. The
 * shape methods run only inside those entries, through Parts, which gives all hats the same
 * finish.
 */
namespace Krvl.Game;

/// <summary>
/// The hats that a car can wear on its roof, by the number in their item ids. Each stands on its own origin, which
/// goes on the roof's hat mount, and is made once, when first worn.
/// </summary>
public static class HatModels
{
    /// <summary>How many hats there are; number 0 is no hat.</summary>
    public const int Count = 5;

    private const int Sides = 16;

    /// <summary>
    /// Hat number n is at index n - 1. Count is kept by hand, so a new hat needs an entry here and
    /// a higher Count. Lazy runs its function once, even when threads race for it, and would also
    /// keep and rethrow an exception from it.
    /// </summary>
    private static readonly Lazy<MeshPart[]>[] All =
    [
        new(() => Parts(TrafficCone())),
        new(() => Parts(HardHat())),
        new(() => Parts(Antlers())),
        new(() => Parts(Crown())),
        new(() => Parts(TopHat())),
    ];

    /// <summary>The hat of that number, or null for no hat or a number that names none.</summary>
    public static SceneObject? Build(int number)
    {
        // Indexes outside the array give null instead of throwing: number 0 looks up -1 and number
        // 6 looks up 5, and both end here.
        if (All.ElementAtOrDefault(number - 1) is not { } parts)
            return null;
        // Wear recognises a worn hat by the prefix "Hat ", so the name must keep it.
        var hat = new SceneObject("Hat " + number) { Layer = Layer.Vehicle };
        foreach (var part in parts.Value)
            hat.Add(new SceneObject("Hat part")).Add(new MeshView(part.Mesh, part.Material) { CastsShadow = true });
        return hat;
    }

    /// <summary>Puts that hat on the car, in place of the one it wore.</summary>
    public static void Wear(CarModel model, int number)
    {
        // A car without a hat mount is left as it is; with several, only the first is used.
        if (model.Points(MountKind.Hat).FirstOrDefault() is not { } mount)
            return;
        // Only direct children with the prefix go, so anything else on the mount stays.
        foreach (var worn in mount.Children.Where(child => child.Name.StartsWith("Hat ", StringComparison.Ordinal)))
            worn.Destroy();
        // Number 0, or one that names no hat, yields null here, after the old hat has gone: that
        // is how a car is made bareheaded.
        if (Build(number) is { } hat)
            mount.Add(hat);
    }

    private static MeshPart[] Parts(Shape hat) => hat.Smooth(40).DarkenedBelow(0.12f, 0.25f).ToParts();

    private static Shape TrafficCone()
    {
        const uint Orange = 0xF26A1B;
        var foot = Solid.Box(0.62f, 0.06f, 0.62f, bevel: 0.02f).At(y: 0.03f).Coloured(Orange);
        // The cone is raised onto the foot, whose top is at 0.06, before the bands are cut, so
        // band heights count from the hat's origin and not from the cone's base.
        var cone = Solid
            .Cone(0.24f, 0.78f, Sides, topRadius: 0.035f)
            .At(y: 0.06f)
            .Banded(Vectors.Up, 0.36f, 0.46f, Colour.Hex(0xF4F4F0))
            .Banded(Vectors.Up, 0.58f, 0.66f, Colour.Hex(0xF4F4F0))
            .Coloured(Orange);
        return foot + cone;
    }

    private static Shape HardHat()
    {
        const uint Yellow = 0xF5C518;
        // From the crown's top down to the edge and back to the axis at 0.04, which closes the
        // dome underneath.
        var dome = Solid.Lathe(
            Sides,
            (0, 0.34f),
            (0.14f, 0.33f),
            (0.24f, 0.27f),
            (0.3f, 0.16f),
            (0.31f, 0.04f),
            (0, 0.04f)
        );
        // Stretching and shifting make a peak: the brim reaches about 0.47 forward but only 0.37
        // back.
        var brim = Solid.Cylinder(0.36f, 0.035f, Sides, bevel: 0.01f).Scaled(1, 1, 1.18f).At(z: 0.05f);
        var ridge = Solid.Box(0.07f, 0.05f, 0.6f, bevel: 0.02f).At(y: 0.3f).Turned(pitch: 0);
        return (dome + brim + ridge.Scaled(1, 1, 0.9f)).Coloured(Yellow);
    }

    private static Shape Antlers()
    {
        const uint Horn = 0x8A5A33;
        Shape Branch(float side)
        {
            // Multiplying X by side, 1 or -1, makes the left antler a mirror image of the right.
            // Three rods meet at the bend, where a ball hides their ends; the outer tine starts
            // about halfway up the upper rod, so moving bend or top means checking its offset.
            var root = new Vector3(0.12f * side, 0, 0);
            var bend = new Vector3(0.3f * side, 0.32f, -0.04f);
            var top = new Vector3(0.42f * side, 0.62f, -0.1f);
            return Solid.Rod(root, bend, 0.045f, 7)
                + Solid.Rod(bend, top, 0.035f, 7)
                + Solid.Rod(bend, new(0.18f * side, 0.56f, 0.05f), 0.03f, 7)
                + Solid.Rod(
                    bend + new Vector3(0.06f * side, 0.15f, -0.02f),
                    new(0.58f * side, 0.46f, -0.02f),
                    0.028f,
                    7
                )
                + Solid.Sphere(0.05f, 8).At(bend);
        }
        var band = Solid.Box(0.5f, 0.06f, 0.14f, bevel: 0.03f).At(y: 0.03f).Coloured(0x6A2E1F);
        return band + (Branch(1) + Branch(-1)).Coloured(Horn);
    }

    private static Shape Crown()
    {
        const uint Gold = 0xE8B42A;
        var ring = Solid.Lathe(
            Sides * 2,
            (0.26f, 0),
            (0.29f, 0.02f),
            (0.29f, 0.16f),
            (0.27f, 0.18f),
            (0.25f, 0.18f),
            (0.24f, 0)
        );
        var point = Solid.Cone(0.07f, 0.2f, 4).At(y: 0.16f);
        var pearl = Solid.Sphere(0.035f, 8).At(y: 0.37f);
        // Spikes stand 0.265 out, within the thickness of the ring, and start at 0.16, sunk 0.02
        // below its top so that no gap shows.
        var spikes = (point.At(z: 0.265f) + pearl.At(z: 0.265f)).Ringed(8);
        // Four red gems at quarter turns and four blue ones turned by 45 degrees alternate round
        // the ring, one below each of the eight spikes. The blue gem is turned after it is moved
        // out, so it travels round the crown instead of spinning in place.
        var gems =
            Solid.Sphere(0.04f, 8).Scaled(1, 1, 0.5f).At(y: 0.09f, z: 0.29f).Coloured(0xC8202C).Ringed(4)
            + Solid
                .Sphere(0.035f, 8)
                .Scaled(1, 1, 0.5f)
                .At(y: 0.09f, z: 0.29f)
                .Turned(yaw: 45)
                .Coloured(0x2A6FD6)
                .Ringed(4);
        // Its radius of 0.23 fits inside the ring's narrowest 0.24, and squashing puts its top at
        // about 0.21, just above the ring's 0.18.
        var velvet = Solid.Sphere(0.23f, 12).Scaled(1, 0.55f, 1).At(y: 0.08f).Coloured(0x8E1B3A);
        // Gold and metal apply only to the ring and spikes in the brackets; gems and velvet keep
        // their own colours.
        return gems + (ring + spikes).Painted(Colour.Hex(Gold)).Made(Finish.Metal) + velvet;
    }

    private static Shape TopHat()
    {
        var brim = Solid.Cylinder(0.36f, 0.03f, Sides, bevel: 0.012f).Scaled(1, 1, 0.86f);
        // Takes the same 0.86 squeeze as the brim, so both are ovals of one proportion, and starts
        // at 0.02, inside the brim's thickness of 0.03. The ribbon is banded before the whole hat
        // is coloured, the order the traffic cone uses too.
        var crownPart = Solid
            .Lathe(Sides, (0, 0), (0.2f, 0), (0.21f, 0.45f), (0.22f, 0.52f), (0, 0.52f))
            .Scaled(1, 1, 0.86f)
            .At(y: 0.02f)
            .Banded(Vectors.Up, 0.05f, 0.13f, Colour.Hex(0xB3202A));
        return (brim + crownPart).Coloured(0x1A1C20);
    }
}
