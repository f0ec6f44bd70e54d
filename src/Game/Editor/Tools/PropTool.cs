using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// Puts the prop chosen in the palette on the ground where the map is clicked, upright and turned as the last one was.
/// There is one spawn point: placing it again moves it. What is placed becomes the selection, ready to be moved.
/// </summary>
public sealed class PropTool(EditorLevel level, GridSnap grid, Selection selection) : EditorTool
{
    private const float MarkRadius = 1.5f;

    public override string Name => "editor_tool_place";
    public override Icon Icon => EditorIcons.Place;
    public override Key Key => Key.Digit6;
    public override bool Snaps => true;

    /// <summary>The resource path of the prop that a click places.</summary>
    public string Chosen { get; set; } = MapPalette.SpawnPoint;

    /// <summary>Degrees about the vertical that new props are turned by.</summary>
    public float Yaw { get; set; }

    public override float? RingRadius(BrushSettings brush) => MarkRadius;

    public override void Press(EditorPointer pointer)
    {
        if (pointer.Ground is not { } point || level.Ground is not { } ground)
            return;
        var at = grid.Place(point);
        var pose = new PropPose(at with { Y = ground.HeightAt(at) }, Rotations.Yaw(Yaw), Vector3.One);
        if (MapPalette.IsSpawn(Chosen) && level.Spawn is { } spawn)
        {
            var before = spawn.Pose;
            spawn.Pose = pose with { Rotation = before.Rotation };
            level.Undo.Push(new PoseEdit(spawn, before, spawn.Pose));
            selection.Prop = spawn;
            return;
        }
        var prop = level.Make(Chosen, pose);
        level.Add(prop);
        level.Undo.Push(new PropsEdit(level, [prop]));
        selection.Prop = prop;
    }
}
