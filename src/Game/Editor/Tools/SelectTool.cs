namespace Krvl.Game;

/// <summary>
/// Picks a prop by clicking it, and moves it by dragging it over the ground; dragging the round handle on its ring
/// turns it instead. A drag from press to release is one edit. Clicking the bare ground lets the prop go.
/// </summary>
public sealed class SelectTool(EditorLevel level, GridSnap grid, Selection selection) : EditorTool
{
    /// <summary>Metres from the ring within which a press takes the handle.</summary>
    private const float HandleReach = 1.6f;

    private PlacedProp? held;
    private PropPose before;
    private Vector3 offset;
    private float lift;
    private bool turning;

    public override string Name => "editor_tool_select";
    public override Icon Icon => EditorIcons.Select;
    public override Key Key => Key.Digit7;
    public override bool Snaps => true;

    /// <summary>The radius of the ring drawn round a prop, which its handle sits on.</summary>
    public static float RingOf(PlacedProp prop) => prop.Reach + 1;

    /// <summary>Where the turning handle is: on the ring, ahead of the prop.</summary>
    public static Vector3 HandleOf(PlacedProp prop) =>
        prop.Pose.Position + prop.Pose.Rotation.Rotate(Vectors.Forward).WithY(0).Unit() * RingOf(prop);

    public override void Press(EditorPointer pointer)
    {
        turning =
            selection.Prop is { } chosen
            && pointer.Ground is { } point
            && Vector2.Distance(point.Plan(), HandleOf(chosen).Plan()) < HandleReach;
        if (!turning)
            selection.Prop = pointer.Prop;
        if ((held = selection.Prop) is not { } prop || level.Ground is not { } ground)
            return;
        before = prop.Pose;
        offset = pointer.Ground is { } at ? prop.Pose.Position - at : Vector3.Zero;
        lift = prop.Pose.Position.Y - ground.HeightAt(prop.Pose.Position);
    }

    public override void Hold(EditorPointer pointer, float seconds)
    {
        if (held is not { } prop || pointer.Ground is not { } point || level.Ground is not { } ground)
            return;
        if (turning)
        {
            var toward = point - prop.Pose.Position;
            var yaw = grid.Turn(MathF.Atan2(toward.X, toward.Z) * Scalar.RadiansToDegrees);
            prop.Pose = prop.Pose with { Rotation = Rotations.Yaw(yaw) };
            return;
        }
        var at = grid.Place(point + offset);
        if (ground.Covers(at))
            prop.Pose = prop.Pose with { Position = at with { Y = ground.HeightAt(at) + lift } };
    }

    public override void Release()
    {
        if (held is not { } prop)
            return;
        held = null;
        if (prop.Pose != before)
            level.Undo.Push(new PoseEdit(prop, before, prop.Pose));
    }
}
