namespace Krvl.Game;

/// <summary>The prop picked for moving, turning and the rest; none once it leaves the map.</summary>
public sealed class Selection(EditorLevel level)
{
    public event Action? Changed;

    public PlacedProp? Prop
    {
        get => field is { IsOnMap: true } ? field : null;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Turns it about the vertical by some degrees, as one edit.</summary>
    public void Turn(float degrees) =>
        Change(pose => pose with { Rotation = Quaternion.Normalize(Rotations.Yaw(degrees) * pose.Rotation) });

    /// <summary>Makes it larger or smaller by a factor, within what a file may hold.</summary>
    public void Scale(float factor) =>
        Change(pose => pose with { Scale = Vector3.Clamp(pose.Scale * factor, new(0.25f), new(8)) });

    /// <summary>A copy beside it, which becomes the selection.</summary>
    public void Duplicate()
    {
        if (Prop is not { IsSpawn: false } prop)
            return;
        var copy = level.Copy(prop);
        copy.Pose = prop.Pose with
        {
            Position = prop.Pose.Position + prop.Shown.Right * MathF.Max(prop.Pose.Scale.X * 3, 2),
        };
        level.Add(copy);
        level.Undo.Push(new PropsEdit(level, [copy]));
        Prop = copy;
    }

    public void Delete()
    {
        if (Prop is not { } prop)
            return;
        level.Remove(prop);
        level.Undo.Push(new PropsEdit(level, [prop], Removes: true));
        Prop = null;
    }

    /// <summary>Gives it another colour, look or sleep, as one edit.</summary>
    public void Restyle(Func<PropLook, PropLook> change)
    {
        if (Prop is not { } prop)
            return;
        var before = prop.Look;
        var after = change(before);
        if (after == before)
            return;
        prop.Look = after;
        level.Undo.Push(new LookEdit(prop, before, after));
        Changed?.Invoke();
    }

    private void Change(Func<PropPose, PropPose> change)
    {
        if (Prop is not { } prop)
            return;
        var before = prop.Pose;
        prop.Pose = change(before);
        level.Undo.Push(new PoseEdit(prop, before, prop.Pose));
    }
}
