namespace Krvl.Game;

/// <summary>
/// Circles slowly high over what was built on a map, as a preview shows a map that is about to be sent. It frames the
/// props rather than the whole ground, since a small course on a wide field would be too far off to be seen.
/// </summary>
internal sealed class PreviewCamera(Vector3 centre, float span) : Component
{
    /// <summary>Degrees a second.</summary>
    private const float TurnRate = 4;

    /// <summary>Metres across the least that is framed, and the share of the props' extent left around them.</summary>
    private const float LeastSpan = 160,
        Surround = 1.3f;

    private float yaw = 200;

    public static SceneObject Build(CommunityMap map)
    {
        var (centre, span) = Framed(map);
        return new SceneObject("Camera").With(
            new Camera { FieldOfView = 50, Far = span * 4 },
            new CameraPicture(),
            new SoundListener(),
            new PreviewCamera(centre, span)
        );
    }

    private static (Vector3 Centre, float Span) Framed(CommunityMap map)
    {
        var whole = MathF.Max(map.Bounds.Size.X, map.Bounds.Size.Z);
        var points = map.File.Objects.Select(each => each.Position).ToArray();
        if (points.Length == 0)
            return (map.Bounds.Centre, whole);
        var built = new Bounds(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var span = MathF.Max(built.Size.X, built.Size.Z) * Surround;
        return (built.Centre, Math.Clamp(span, MathF.Min(LeastSpan, whole), whole));
    }

    protected override void OnFrame()
    {
        yaw += TurnRate * Clock.RealDelta;
        // The form covers the right of the screen, so the map is kept a little to the left of the middle.
        var from = centre + Rotations.Yaw(yaw).Rotate(new Vector3(span * 0.2f, span * 0.55f, -span * 0.8f));
        Owner.At(from, Rotations.Facing(centre - from));
    }
}
