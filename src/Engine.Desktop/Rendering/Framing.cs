namespace Krvl.Engine.Desktop;

/// <summary>What the passes need to know of the picture being drawn. One is filled anew for each picture.</summary>
internal sealed class Framing
{
    /// <summary>Shaders' clocks start again after this long, before a float grows too coarse for smooth motion.</summary>
    private const double TimeWrap = 4 * 3600;

    public Camera Camera { get; private set; } = null!;
    public QualityProfile Profile { get; private set; } = QualityProfile.Sketch;
    public Viewpoint View { get; private set; }
    public Atmosphere Air { get; private set; }
    public float Aspect { get; private set; }
    public float Time { get; private set; }
    public LightingOptions Lighting { get; set; }

    /// <summary>False when the camera is given over to one subject.</summary>
    public bool ShowsWorld => Camera.Subject is null;

    public void Begin(Camera camera, QualityProfile profile, Surface surface)
    {
        (Camera, Profile) = (camera, profile);
        View = Viewpoint.Of(camera, surface.Width, surface.Height);
        Air = camera.Atmosphere ?? (ShowsWorld ? Sky.Current : Daylight.LateAfternoon);
        Aspect = surface.Width / (float)surface.Height;
        Time = (float)(Clock.Seconds % TimeWrap);
    }

    /// <summary>Whether a component of the scene belongs in this picture.</summary>
    public bool Shows(Component component) => ShowsWorld && (Camera.Sees & component.Owner.Layer) != 0;

    public float DistanceTo(Vector3 point) => Vector3.Distance(point, View.Eye);
}
