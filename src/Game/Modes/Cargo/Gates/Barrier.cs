/*
 * Builds a yard's gate and swings its bar according to a closing time. GateChecker and
 * GateExitChecker, in trigger zones on either side, call OpenFor, and IsOpen follows from the
 * clock at once, before the bar has moved. OnFrame then brings the bar, the wall that stops cars
 * and the lamp into line with it. Nothing closes the gate explicitly: it shuts when the time runs
 * out.
 */
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>A striped bar across a gateway. Its forward points out of the yard. Only the local player opens it.</summary>
public sealed class Barrier(SceneObject bar, Collider wallCollider, MeshView lamp) : Component
{
    private const float RaisedDegrees = -90;
    private const float SwingSeconds = 1;
    private const float WallThickness = 1;

    /// <summary>Metres on each side in which a car is waiting to pass.</summary>
    private const float ZoneLength = 8;

    /// <summary>
    /// The hinge, near one side of the gateway. The bar's mesh runs from here along negative X,
    /// which is why a negative angle raises it.
    /// </summary>
    private static readonly Vector3 Pivot = new(Site.GateWidth / 2 - 0.2f, 1.15f, 0.75f);
    private static readonly Material Stop = new() { Tint = Theme.Danger, Glow = 2 };
    private static readonly Material Go = Stop with { Tint = Theme.Money };
    private static readonly Mesh Lamp = Solid.Sphere(0.16f).Painted(Colour.White).ToMesh();

    private static readonly Mesh Posts = Shape
        .Of(
            Solid.Box(0.8f, 0.2f, 0.7f, 0.04f).At(Pivot.X, 0.1f, 0.3f).Painted(Concrete),
            Solid.Box(0.55f, 1.35f, 0.5f, 0.06f).At(Pivot.X, 0.85f, 0.35f).Painted(Amber),
            Solid.Box(0.62f, 0.1f, 0.56f, 0.03f).At(Pivot.X, 1.55f, 0.35f).Painted(Iron),
            Solid.Box(0.14f, 1.02f, 0.3f).At(-Pivot.X, 0.51f, Pivot.Z).Painted(Iron)
        )
        .ToMesh();

    /// <summary>
    /// Red and chalk blocks, each half a metre long, alternate from the hinge out to 7.5 m. The
    /// disc at -Pivot.X sits at the middle of the gateway.
    /// </summary>
    private static readonly Mesh Bar = Shape
        .Of(
            Solid.Box(0.5f, 0.24f, 0.12f).Repeated(8, x: -1).At(x: -0.25f).Painted(Red),
            Solid.Box(0.5f, 0.24f, 0.12f).Repeated(7, x: -1).At(x: -0.75f).Painted(Chalk),
            Solid.Box(0.8f, 0.38f, 0.22f, 0.04f).At(x: 0.25f).Painted(Iron),
            Solid.Extrude(Outline.Circle(0.45f, 16), 0.16f).At(x: -Pivot.X).Painted(Red),
            Solid.Box(0.62f, 0.16f, 0.2f).At(x: -Pivot.X).Painted(Chalk)
        )
        .ToMesh();

    private double closesAt;

    /// <summary>From 0, down, to 1.</summary>
    private float raised;

    public bool IsOpen => Clock.Seconds < closesAt;

    public static SceneObject Build(GateOffers offers)
    {
        var bar = new SceneObject("Bar").At(Pivot).With(new MeshView(Bar));
        var lamp = new MeshView(Lamp, Stop);
        var wall = new Collider(
            Volume.Box(new(Site.GateWidth + 1, 4, WallThickness), new(0, 2, Pivot.Z - WallThickness / 2))
        );
        var barrier = new Barrier(bar, wall, lamp);
        return new SceneObject("Gate")
            .With(barrier, wall, new MeshView(Posts))
            .Holding(
                bar,
                new SceneObject("Lamp").At(new(Pivot.X, 1.7f, 0.35f)).With(lamp),
                Zone(Pivot.Z + ZoneLength / 2).With(new GateChecker(barrier, offers)),
                Zone(Pivot.Z - WallThickness - ZoneLength / 2).With(new GateExitChecker(barrier, offers))
            );
    }

    /// <summary>
    /// Extends the opening but never shortens it: 7 seconds asked for 3 seconds into a 15-second
    /// opening leave the full 15.
    /// </summary>
    public void OpenFor(float seconds) => closesAt = Math.Max(closesAt, Clock.Seconds + seconds);

    protected override void OnFrame()
    {
        var goal = IsOpen ? 1 : 0;
        // At rest there is nothing to update. The wall and lamp switch on the first frame of a
        // swing, not at its end, so a car may pass while the bar is still rising.
        if (raised == goal)
            return;
        raised = Scalar.Approach(raised, goal, Clock.Delta / SwingSeconds);
        bar.LocalRotation = Rotations.Euler(0, 0, RaisedDegrees * Scalar.Ease(0, 1, raised));
        (wallCollider.Enabled, lamp.Material) = IsOpen ? (false, Go) : (true, Stop);
    }

    private static SceneObject Zone(float z) =>
        new SceneObject("Zone").With(new Trigger(Volume.Box(new(Site.GateWidth, 4, ZoneLength), new(0, 2, z))));
}
