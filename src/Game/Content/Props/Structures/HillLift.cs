/*
 * Builds a tow lift on the ground of a map. Between only wraps Build, which needs the map to find
 * heights. Build samples the ground at each step into a track, then lays the belt and rails and
 * sets the poles, gate and drum house along the same line. The carriage, its anchor and the track
 * go to upHillLebedka, whose speed also drives the scroll of the belt.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>A tow lift for trucks: a carriage on a running belt, between a gate at the foot and a drum house at the head.</summary>
public static class HillLift
{
    private const float StepLength = 1;
    private const float BeltHalfWidth = 0.5f;

    /// <summary>Metres by which the belt lies above the ground.</summary>
    private const float Proud = 0.12f;

    /// <summary>Metres of belt to each of its arrows.</summary>
    private const float ArrowPitch = 1.6f;

    /// <summary>
    /// Counted in steps, so it means 16 metres only while StepLength is 1.
    /// </summary>
    private const int StepsBetweenPoles = 16;
    private const float HalfLane = 5;

    /// <summary>Metres that the belt runs on past the carriage's last stop.</summary>
    private const int Overrun = 4;

    /// <summary>
    /// In the carriage's own space. The anchor, the drawn ring and its struts all use it, so they
    /// move together.
    /// </summary>
    private static readonly Vector3 Ring = new(0, 1.35f, -0.75f);

    /// <summary>
    /// One unit of V covers ArrowPitch metres in Ribbon, so dividing the speed by it makes the
    /// arrows travel at that speed. Adding the distance from the middle of U bends a plain stripe
    /// into an arrow.
    /// </summary>
    private static readonly Material Belt = new()
    {
        Texture = Texture.Paint(32, 64, (u, v) => Scalar.Wrap(v + MathF.Abs(u - 0.5f) * 0.5f, 1) < 0.2f ? Amber : Soot),
        Scroll = new(0, -upHillLebedka.speed / ArrowPitch),
        TwoSided = true,
    };

    private static readonly Prop Carriage = new("Carriage", CarriageShape) { Blocks = [] };

    /// <summary>
    /// Two blocks at the posts keep the lane open, which the default box would shut.
    /// </summary>
    private static readonly Prop Gate = new("Lift gate", GateShape)
    {
        Blocks = [Prop.Block(-HalfLane, 0, 1, 1, 6), Prop.Block(HalfLane, 0, 1, 1, 6)],
        Lamp = new(0, 5.5f, 0),
        Lettering = (new(0, 6.4f, 0.2f), 0.85f),
    };

    private static readonly Prop DrumHouse = new("Drum house", DrumHouseShape) { Lamp = new(0, 3.6f, -2.6f) };

    private static readonly Prop Pole = new("Lift pole", () =>
        Rod(new(0, -0.6f, 0), new(0, 1.6f, 0), 0.07f).Painted(Red)
        + Rod(new(0, 1.6f, 0), new(0, 2.1f, 0), 0.075f).Painted(Chalk)
        + Rod(new(0, 2.1f, 0), new(0, 2.6f, 0), 0.07f).Painted(Red)
    )
    {
        Blocks = [],
    };

    /// <summary>A lift along the ground between two points. Keep its lane clear with a zone.</summary>
    public static Feature Between(Vector2 foot, Vector2 head) =>
        Feature.Of(foot.X, foot.Y, map => Build(map, foot, head));

    private static SceneObject Build(BuiltMap map, Vector2 foot, Vector2 head)
    {
        var (origin, uphill) = (map.OnGround(foot), Bearing.Toward(foot, head));
        // The cast drops a part step: 100.7 metres give 100 steps.
        var (facing, steps) = (Rotations.Yaw(Bearing.YawOf(uphill)), (int)(Vector2.Distance(foot, head) / StepLength));
        // 100 steps give 104 points, 0 to 103. The carriage gets only 0 to 99, and the belt goes
        // on over the rest.
        Vector3[] track = [.. Enumerable.Range(0, steps + Overrun).Select(step => OnSlope(step, 0))];

        var anchor = Lebedochka.Anchor("Ring");
        anchor.Owner.LocalPosition = Ring;
        // Only the driver who rides it sees it move, so it must not be solid for anybody.
        var carriage = Carriage.Build().With(new Body { Kinematic = true }).Holding(anchor.Owner);
        carriage.Tag = WinchTags.Lift;
        // Starts at 1, which leaves the foot to the gate. 100 steps give 6 poles a side, at 16 to
        // 96; fewer than 16 steps give none.
        var poles =
            from step in Enumerable.Range(1, steps / StepsBetweenPoles)
            from side in (float[])[-HalfLane, HalfLane]
            select Pole.Build().At(OnSlope(step * StepsBetweenPoles, side));
        return new SceneObject("Hill lift")
            .With(
                new upHillLebedka(track[..^Overrun], carriage, anchor),
                new MeshView(Ribbon(-BeltHalfWidth, BeltHalfWidth), Belt) { CastsShadow = false }
            )
            .With(new MeshView((Rail(-BeltHalfWidth) + Rail(BeltHalfWidth)).Painted(Steel).ToMesh()))
            .Holding([
                carriage,
                Gate.Build(map.Definition.IsWinter, Translations.Text("winch_lift")).At(OnSlope(2, 0), facing),
                DrumHouse.Build(map.Definition.IsWinter).At(OnSlope(steps + Overrun + 1, 0), facing),
                .. poles,
            ]);

        // Taking off origin makes the point local to the lift's root. The height is looked up at
        // the point itself, aside included, so poles and belt edges follow a side slope.
        Vector3 OnSlope(int step, float aside) =>
            map.OnGround(foot + uphill * (step * StepLength) + uphill.RightOf() * aside) - origin;

        // One step back, so that the belt begins a metre before the track's first point.
        Vector3 Edge(int step, float aside) => OnSlope(step - 1, aside) + Vectors.Up * Proud;

        Shape Rail(float aside) =>
            Tube([.. Enumerable.Range(0, track.Length + 1).Select(step => Edge(step, aside))], 0.08f, 4);

        Mesh Ribbon(float left, float right)
        {
            // Step is the outer loop and u the inner, so each step gives a left corner and then a
            // right one, and the indices rely on that order.
            var vertices =
                from step in Enumerable.Range(0, track.Length + 1)
                from u in (float[])[0, 1]
                let uv = new Vector2(u, step * StepLength / ArrowPitch)
                select new Vertex(Edge(step, Scalar.Mix(left, right, u)), Vectors.Up, uv, Colour.White.ToRgba());
            // Step 3 gives 6, 8, 7 and 7, 8, 9: two triangles between its own pair of corners and
            // the next. That is why there is one more row of corners than there are steps here.
            var indices =
                from step in Enumerable.Range(0, track.Length)
                from corner in (int[])[0, 2, 1, 1, 2, 3]
                select 2 * step + corner;
            return new([.. vertices], [.. indices]);
        }
    }

    private static Shape CarriageShape() =>
        Shape.Of(
            Box(0.22f, 0.26f, 2.3f, 0.07f).At(0.55f, 0.25f).Mirrored().Painted(Iron),
            Box(1.4f, 0.55f, 1.9f, 0.12f).At(y: 0.62f).Painted(Amber),
            Box(1.44f, 0.57f, 0.18f, 0.03f).Repeated(3, z: 0.5f).At(0, 0.62f, -0.5f).Painted(Soot),
            Beam(new(0.5f, 0.85f, 0.5f), Ring + new Vector3(0.1f, 0, 0.2f), 0.14f, 0.14f).Mirrored().Painted(Iron),
            Beam(new(0, 0.85f, -0.6f), Ring + new Vector3(0, 0, 0.2f), 0.18f, 0.18f).Painted(Iron),
            Lathe(12, (0.13f, 0), (0.18f, -0.05f), (0.24f, 0), (0.18f, 0.05f), (0.13f, 0))
                .At(Ring + new Vector3(0, 0, 0.1f))
                .Painted(Red),
            Rod(new(0, 0.85f, 0.7f), new(0, 2.2f, 0.7f), 0.04f).Painted(Steel),
            Sphere(0.14f).At(0, 2.3f, 0.7f).Made(LitPane)
        );

    private static Shape GateShape() =>
        Shape.Of(
            Box(1.3f, 2, 1.3f, 0.08f).At(HalfLane, -0.5f).Mirrored().Painted(Concrete),
            Joinery.Lattice(0.9f, 0.7f, 6.9f, bays: 6, bar: 0.08f).At(HalfLane).Mirrored().Painted(Amber),
            Box(2 * HalfLane + 1.2f, 1.4f, 0.34f, 0.06f).At(y: 6.4f).Painted(Blue),
            Box(2 * HalfLane + 1.4f, 0.14f, 0.6f).Repeated(2, y: 1.5f).At(y: 5.65f).Painted(Iron)
        );

    /// <summary>
    /// The drum lies 1.8 toward the foot of the lift, and Build sets the house 2 metres past the
    /// belt's last point, so the belt ends almost under the drum's axis. The amber cheeks are wider
    /// than the drum and 1.4 apart, which leaves room for a belt 1 wide.
    /// </summary>
    private static Shape DrumHouseShape() =>
        Shape.Of(
            Box(5.4f, 2, 6.4f, 0.08f).At(0, -0.7f, 0).Painted(Concrete),
            Joinery.Boarded(4.6f, 3.6f, 3.4f, Red).At(z: 1.2f),
            Joinery.Roof(4.6f, 1.4f, 3.4f, Slate, Red).At(0, 3.6f, 1.2f),
            Rod(new(-0.7f, 1.4f, -1.8f), new(0.7f, 1.4f, -1.8f), 0.9f, 14).Painted(Soot),
            Rod(new(0.7f, 1.4f, -1.8f), new(0.85f, 1.4f, -1.8f), 1.15f, 14, 0.03f).Mirrored().Painted(Amber),
            Box(0.3f, 1.6f, 0.9f, 0.08f).At(1.1f, 0.9f, -1.8f).Mirrored().Painted(Iron)
        );
}
