/*
 * Scatters patches of six balls that carry their own debris. A Breakables is one kind of ball,
 * with a mesh for the whole and one for a chunk, each made when first asked for and then shared by
 * the balls of that kind. Patch calls Ball for each number, and Ball calls Fragment for the hidden
 * pieces, which go both into the scene and to the SphereDestruction.
 */
namespace Krvl.Game;

/// <summary>Big balls that burst when a truck hits them.</summary>
public sealed class Breakables
{
    private const float Radius = 0.95f;
    private const float PatchRadius = 7;
    private const int BallsInAPatch = 6;

    private readonly string name;
    private readonly Lazy<Mesh> whole;
    private readonly Lazy<Mesh> chunk;

    private Breakables(string name, Func<Shape> model, Colour outside, Colour inside)
    {
        this.name = name;
        // The model is centred on the origin and reaches down to about -Radius, so the darkening
        // takes its ground to be there.
        whole = new(() => model().Painted(outside).DarkenedBelow(0, 0.3f, ground: -Radius).ToMesh());
        chunk = new(() =>
            Solid.Blob(0.36f, 3, detail: 0).Painted((_, normal) => normal.Y > 0 ? outside : inside).ToMesh()
        );
    }

    public static Breakables Pumpkins { get; } =
        new(
            "Pumpkin",
            () =>
                Solid.Sphere(Radius, 10).Scaled(0.5f, 0.95f, 0.68f).Smooth().At(z: 0.42f).Ringed(9)
                + Solid
                    .Tube([new(0, 0.6f, 0), new(0.03f, 1.05f, 0), new(0.2f, 1.3f, 0)], 0.14f, 5, 0.6f)
                    .Painted(PropColours.Khaki),
            Colour.Hex(0xE87818),
            Colour.Hex(0xF4BC58)
        );

    public static Breakables Snowballs { get; } =
        new(
            "Snowball",
            () => Solid.Blob(Radius, 5, roughness: 0.04f, detail: 2),
            PropColours.Snow,
            PropColours.Snow.Shaded(0.88f)
        );

    /// <summary>Half a dozen of them on their own level ground.</summary>
    public Feature Patch(float x, float z) =>
        Feature.Of(x, z, _ => new SceneObject($"{name}s").Holding(Enumerable.Range(0, BallsInAPatch).Select(Ball))) with
        {
            Radius = PatchRadius + 3,
            Levelled = true,
        };

    private SceneObject Ball(int number)
    {
        const float GoldenAngle = 137.5f;
        // The distance grows with the root of the number, which spreads the balls evenly over the
        // disc: ball 0 lies in the middle, ball 1 at 7 * sqrt(1/6) = 2.9 m and ball 5 at 6.4 m,
        // within PatchRadius.
        var place = Bearing.Heading(number * GoldenAngle) * PatchRadius * MathF.Sqrt((float)number / BallsInAPatch);
        // Places are measured from the ball's centre, by turns 0 and 0.5 m up. Seven is odd, so
        // the first and the last are neighbours at the same height.
        SceneObject[] fragments =
        [
            .. Outline.Circle(0.6f, 7).AtHeight(0).Select((at, i) => Fragment(at.WithY(i % 2 * 0.5f))),
        ];
        // Loose and light, or it would stop a truck dead before it burst.
        return new SceneObject(name)
            .At(place.AtHeight(Radius), Rotations.Yaw(number * GoldenAngle))
            .With(
                new MeshView(whole.Value),
                new Body { Mass = 40, AngularDrag = 8 },
                new Collider(Volume.Sphere(Radius))
            )
            .With(new SoundSource(), new SphereDestruction(fragments))
            .Holding(fragments);
    }

    private SceneObject Fragment(Vector3 place) =>
        new SceneObject("Fragment") { Shown = false }
            .At(place)
            .With(
                new MeshView(chunk.Value),
                new Body { Mass = 2, AngularDrag = 2 },
                new Collider(Volume.Box(new(0.4f)))
            );
}
