namespace Krvl.Game;

/// <summary>A visible part that takes its pose from others. All of them are children of one object.</summary>
public interface IFollowingPart
{
    void Follow();
}

/// <summary>Moves axles, springs and shafts after the wheel models, once a frame. It has no effect on the physics.</summary>
public sealed class VisualSuspension : Component
{
    /// <summary>Metres from the camera within which the parts are worth moving.</summary>
    public const float Reach = 40;

    private readonly List<IFollowingPart> parts = [];

    /// <summary>Parts move in the order of adding, so add each after those that it hangs on.</summary>
    public void Add(IFollowingPart part)
    {
        parts.Add(part);
        part.Follow();
    }

    public static bool IsOutOfSight(SceneObject vehicle, float reach) =>
        Camera.Main is not { } camera || Vector3.Distance(camera.Owner.Position, vehicle.Position) > reach;

    protected override void OnLateFrame()
    {
        if (IsOutOfSight(Owner, Reach))
            return;
        foreach (var part in parts)
            part.Follow();
    }
}
