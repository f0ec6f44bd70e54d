namespace Krvl.Game;

/// <summary>Circles slowly high over a map, looking at its middle, as a preview shows a map that is about to be sent.</summary>
internal sealed class PreviewCamera(Vector3 centre, float span) : Component
{
    /// <summary>Degrees a second.</summary>
    private const float TurnRate = 4;

    private float yaw = 200;

    public static SceneObject Build(CommunityMap map)
    {
        var span = MathF.Max(map.Bounds.Size.X, map.Bounds.Size.Z);
        return new SceneObject("Camera").With(
            new Camera { FieldOfView = 50, Far = span * 4 },
            new CameraPicture(),
            new SoundListener(),
            new PreviewCamera(map.Bounds.Centre, span)
        );
    }

    protected override void OnFrame()
    {
        yaw += TurnRate * Clock.RealDelta;
        // The form covers the right of the screen, so the map is kept a little to the left of the middle.
        var from = centre + Rotations.Yaw(yaw).Rotate(new Vector3(span * 0.2f, span * 0.55f, -span * 0.8f));
        Owner.At(from, Rotations.Facing(centre - from));
    }
}
