namespace Krvl.Game;

/// <summary>A track of separate links that runs under the road wheels, wherever they are, and round two end gears.</summary>
/// <param name="wheels">Front to back; siblings of the belt's object.</param>
/// <param name="wheelRadius">To the middle of the belt.</param>
public sealed class TrackBelt(SceneObject[] wheels, float wheelRadius, TrackBelt.Gear front, TrackBelt.Gear back)
    : Component
{
    private const float Reach = 70;
    private const int ArcSteps = 5;

    /// <summary>The loop as (z, y): backward along the ground, then forward over the top.</summary>
    private readonly List<Vector2> path = [];
    private SceneObject[] links = [];

    public readonly record struct Gear(SceneObject Hub, float Radius);

    /// <summary>Metres that this side has driven forward. The drive sets it.</summary>
    public float Travel { get; set; }

    /// <summary>Makes as many links as go round.</summary>
    public void Lay(Mesh link, Material finish, float pitch)
    {
        links = new SceneObject[(int)MathF.Round(Trace() / pitch)];
        foreach (ref var each in links.AsSpan())
            each = Owner.Add(new SceneObject("Link")).Add(new MeshView(link, finish)).Owner;
        Follow();
    }

    protected override void OnLateFrame()
    {
        if (!VisualSuspension.IsOutOfSight(Owner, Reach))
            Follow();
    }

    private void Follow()
    {
        var pitch = Trace() / links.Length;
        // The links are alike, so each only ever moves on by one place.
        var (along, corner) = (Scalar.Wrap(Travel, Underbody.LinkPitch) / Underbody.LinkPitch * pitch, 0);
        foreach (var link in links)
        {
            while (corner < path.Count - 2 && along > Vector2.Distance(path[corner], path[corner + 1]))
                along -= Vector2.Distance(path[corner], path[++corner]);
            var heading = Vector2.Normalize(path[corner + 1] - path[corner]);
            var point = path[corner] + heading * along;
            link.LocalPosition = new(0, point.Y, point.X);
            link.LocalRotation = Quaternion.CreateFromAxisAngle(Vectors.Right, MathF.Atan2(heading.Y, -heading.X));
            along += pitch;
        }
        Turn(front);
        Turn(back);
    }

    private void Turn(Gear gear) =>
        gear.Hub.LocalRotation = Quaternion.CreateFromAxisAngle(Vectors.Right, Travel / gear.Radius);

    /// <summary>Lays out the loop and returns its length.</summary>
    private float Trace()
    {
        path.Clear();
        AddArc(wheels[0], wheelRadius, -55, -90, 1);
        foreach (var wheel in wheels.AsSpan(1, wheels.Length - 2))
            AddPoint(wheel, wheelRadius, -90);
        AddArc(wheels[^1], wheelRadius, -90, -125, 1);
        AddArc(back.Hub, back.Radius, -135, -270, ArcSteps);
        AddArc(front.Hub, front.Radius, 90, -45, ArcSteps);
        path.Add(path[0]);

        var length = 0f;
        for (var i = 1; i < path.Count; i++)
            length += Vector2.Distance(path[i - 1], path[i]);
        return length;
    }

    private void AddArc(SceneObject hub, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var step = 0; step <= steps; step++)
            AddPoint(hub, radius, Scalar.Mix(fromDegrees, toDegrees, (float)step / steps));
    }

    private void AddPoint(SceneObject hub, float radius, float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        path.Add(new(hub.LocalPosition.Z + cosine * radius, hub.LocalPosition.Y + sine * radius));
    }
}
