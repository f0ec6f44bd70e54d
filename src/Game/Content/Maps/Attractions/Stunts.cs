/*
 * Builds boost strips, ramps, drift circles and skittle alleys. Meshes, the chevron material and
 * the ramp's model are static and shared, while each Feature's callback makes new scene objects
 * around them. Apart from the ramp, which is only a solid shape, each stunt pairs a Trigger with
 * the component that responds to a car.
 */
namespace Krvl.Game;

/// <summary>Things to do with a truck for the fun of it. All of them need level ground.</summary>
public static class Stunts
{
    /// <summary>The metres a second that one strip adds.</summary>
    public const float Boost = 6;

    /// <summary>
    /// The ramp is this wide too, in both its model and its collider.
    /// </summary>
    private const float StripWidth = 6;
    private const float StripLength = 9;
    private const int ChevronFrames = 8;

    private static readonly Mesh StripBed = Solid
        .Box(StripWidth + 0.6f, 0.2f, StripLength + 0.6f)
        .At(y: -0.04f)
        .Painted(PropColours.Steel)
        .ToMesh();

    /// <summary>
    /// The face is shifted to run from x = 0 to StripWidth, so that one width of texture spans it
    /// from edge to edge. BoostStrip moves it back by half a width.
    /// </summary>
    private static readonly Mesh StripFace = Solid
        .Box(StripWidth, 0.02f, StripLength)
        .At(StripWidth / 2, 0.07f)
        .ToMesh(textureSize: StripWidth);

    /// <summary>
    /// A point is bright where the wrapped value lies within about 0.2 of 0.5. The term in u bends
    /// the bands into a V, and 2 * v gives two of them per tile: in the middle, v = 0.25 gives full
    /// white and v = 0 only 0.1.
    /// </summary>
    private static readonly Material Chevrons = new()
    {
        Glow = 1.2f,
        Texture = Texture.Paint(128, 128, (u, v) =>
            Colour.White.Shaded(
                0.1f
                    + 0.9f
                        * Scalar.Ease(
                            0.22f,
                            0.19f,
                            MathF.Abs(Scalar.Wrap(2 * v + 1.2f * MathF.Abs(u - 0.5f), 1) - 0.5f)
                        )
            )
        ),
    };

    /// <summary>
    /// Points are distance along the ramp and height. The low end dips 0.05 under the ground, so
    /// that wheels meet no lip. Model and collider both use this outline and stay in step.
    /// </summary>
    private static readonly Outline RampSide = new((-6, -0.05f), (6, 1.7f), (6, -0.05f));

    private static readonly Prop RampModel = new("Ramp", () =>
        Solid
            .Profile(RampSide, StripWidth)
            .Banded(Vectors.Forward, 5, 7, PropColours.Amber)
            .Banded(Vectors.Right, -0.2f, 0.2f, PropColours.Chalk)
            .Painted(PropColours.Slate)
        + (
            Solid.Beam(new(0, 0, -6), new(0, 1.75f, 6), 0.25f, 0.2f).Painted(PropColours.Amber)
            + Joinery.Upright(0.2f, 0.7f, 0.2f).Repeated(3, z: 2.4f).At(z: 1).Painted(PropColours.Iron)
        )
            .At(x: StripWidth / 2)
            .Mirrored()
    )
    {
        // No blocks are listed here, as Ramp adds a hull that follows the slope.
        Blocks = [],
    };

    /// <summary>Running chevrons that throw a car the way they point.</summary>
    public static Feature BoostStrip(float x, float z, float yaw) => Feature.Of(x, z, _ =>
        {
            var face = new MeshView(StripFace, Chevrons) { CastsShadow = false };
            // The pattern repeats every 0.5 of v, and the eight frames move it by 1/16 each, from
            // 0 to -0.4375. A ninth would look like the first, so the run starts over without a
            // jump. Changing the 2 in Chevrons means changing the 0.5 here.
            MaterialAnimation.FrameData[] run =
            [
                .. Enumerable
                    .Range(0, ChevronFrames)
                    .Select(i => new MaterialAnimation.FrameData(
                        PropColours.Amber,
                        offsetY: -0.5f * i / ChevronFrames
                    )),
            ];
            // The boost is worked out from yaw directly, since the Feature's Yaw turns the object
            // but not a vector handed to a component. Both must get the same yaw, or cars would be
            // thrown askew of the chevrons. The trigger is smaller than the strip, 4 by 4.5 m, so
            // clipping an edge does not set it off.
            return new SceneObject("Boost strip")
                .With(new MeshView(StripBed) { CastsShadow = false }, new SoundSource())
                .With(new Trigger(Volume.Box(new(StripWidth - 2, 3, StripLength / 2), Vectors.Up * 1.5f)))
                .With(new AccelerationTrigger(Bearing.Heading(yaw).AtHeight(0) * Boost))
                .Holding(
                    new SceneObject("Chevrons")
                        .At(Vectors.Right * -StripWidth / 2)
                        .With(face, new MaterialAnimation(face, run) { frameDelay = 0.04f })
                );
        }) with { Yaw = yaw };

    public static Feature Ramp(float x, float z, float yaw) =>
        Feature.Of(x, z, _ =>
            RampModel
                .Build()
                .With(
                    new Collider(Volume.Hull([.. RampSide.AtSide(-StripWidth / 2), .. RampSide.AtSide(StripWidth / 2)]))
                )
        ) with
        {
            Yaw = yaw,
        };

    /// <summary>A circle of cones in which drifts are scored.</summary>
    public static Feature DriftCircle(float x, float z, float radius) => Feature.Of(x, z, _ =>
        {
            // The count also shapes the trigger, whose hull is raised on the same points as the
            // cones: at a radius of 20 they stand about 4.5 m apart.
            const int Cones = 28;
            var edge = Outline.Circle(radius, Cones);
            return new SceneObject("Drift ring")
                .With(new Trigger(Volume.Hull([.. edge.AtHeight(0), .. edge.AtHeight(4)])), new DriftRing())
                .Holding(edge.AtHeight(0).Select(at => Trackside.TrafficCone.Build().At(at)));
        }) with { Radius = radius + 3 };

    /// <summary>Ten giant skittles. They stand up again when a car passes between the cones before them.</summary>
    public static Feature Skittles(float x, float z, float yaw) => Feature.Of(x, z, _ =>
        {
            // Row 0 has one skittle and row 3 has four, at x = -2.25, -0.75, 0.75 and 2.25. The
            // single one is nearest the pin setter.
            var skittles = new SceneObject("Skittles").Holding(
                from row in Enumerable.Range(0, 4)
                from i in Enumerable.Range(0, row + 1)
                select Skittle(new((i - row / 2f) * 1.5f, 0.02f, row * 1.4f))
            );
            // The trigger is a thin gate across the first pair of cones, 22 m before the skittles.
            // The lane of cones runs on from there to 10 m before them.
            var start = new SceneObject("Pin setter")
                .At(Vectors.Forward * -22)
                .With(new Trigger(Volume.Box(new(8, 4, 1), Vectors.Up * 2)), new PinSetter(skittles))
                .Holding(
                    from side in (int[])[-4, 4]
                    from step in Enumerable.Range(0, 4)
                    select Trackside.TrafficCone.Build().At(new(side, 0, step * 4))
                );
            return new SceneObject("Skittle alley").Holding(skittles, start);
        }) with { Yaw = yaw, Radius = 26 };

    private static SceneObject Skittle(Vector3 place)
    {
        var skittle = Trackside.Skittle.Build().At(place);
        return skittle.With(new Body { Mass = 35, Bounce = 0.3f }, new ResetPosition(skittle));
    }
}
