namespace Krvl.Engine;

/// <summary>
/// A viewpoint that looks along its object's forward. The newest active camera without a <see cref="Target"/> fills
/// the window. Screen points are pixels from the lower left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that fills the window.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? newest = null;
            foreach (var camera in Scenes.Active<Camera>())
            {
                if (camera.Target is null)
                    newest = camera;
            }
            return newest;
        }
    }

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the picture's height in metres, for a view without perspective; otherwise null.</summary>
    public float? OrthographicSize { get; set; }

    public float Near { get; set; } = 0.2f;

    /// <summary>Metres up to which objects are drawn. Terrain and water go on to the horizon whatever this is.</summary>
    public float Far { get; set; } = 600;

    public Layer Sees { get; set; } = Layer.All & ~Layer.Minimap;

    /// <summary>A plain colour in place of the sky. It may be clear, for pictures to be laid over something else.</summary>
    public Colour? Background { get; set; }

    /// <summary>Light and weather for this camera alone, in place of the scene's <see cref="Sky"/>.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>Limits the picture to the meshes of one tree, which need not be in the scene: for thumbnails.</summary>
    public SceneObject? Subject { get; set; }

    public PostEffects Effects { get; set; } = new();

    /// <summary>Where the camera draws in place of the window.</summary>
    public LivePicture? Target { get; set; }

    /// <summary>The size in pixels of what the camera draws on.</summary>
    public Vector2 ScreenSize => Target is null ? Display.Current.Size : new(Target.Width, Target.Height);

    /// <summary>
    /// Draws what the camera sees, at once and without the UI. It need not be in the scene. Null when the application
    /// has no window.
    /// </summary>
    public Texture? Capture(int width, int height) =>
        Application.Current.Find<IPhotographer>()?.Capture(this, width, height);

    /// <summary>The screen point that shows a world point; Z is its metres ahead, negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var local = Owner.Rotation.Inverse().Rotate(worldPoint - Owner.Position);
        var pixelsPerMetre = ScreenSize.Y / 2 / HalfHeightAt(local.Z == 0 ? Near : local.Z);
        return new(ScreenSize / 2 + new Vector2(local.X, local.Y) * pixelsPerMetre, local.Z);
    }

    /// <summary>The world point shown at a screen point, the given number of metres ahead of the camera.</summary>
    public Vector3 ToWorld(Vector2 screenPoint, float metresAhead)
    {
        var across = (screenPoint - ScreenSize / 2) / (ScreenSize.Y / 2) * HalfHeightAt(metresAhead);
        return Owner.Position + Owner.Rotation.Rotate(new(across, metresAhead));
    }

    /// <summary>The line of sight through a screen point, from the near plane on.</summary>
    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 screenPoint)
    {
        var origin = ToWorld(screenPoint, Near);
        return (origin, (ToWorld(screenPoint, Near + 100) - origin).Unit());
    }

    /// <summary>Half the picture's height in metres, at a distance ahead.</summary>
    public float HalfHeightAt(float metresAhead) =>
        OrthographicSize ?? metresAhead * MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);
}
