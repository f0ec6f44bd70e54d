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

    /// <summary>Whether edges are smoothed by several samples a pixel, rather than one in its middle.</summary>
    public bool Multisamples { get; private set; }

    /// <summary>False when the camera is given over to one subject.</summary>
    public bool ShowsWorld => Camera.Subject is null;

    public void Begin(EaselFormat format)
    {
        var camera = format.Camera;
        (Camera, Profile, Multisamples) = (camera, format.Profile, format.Multisamples);
        View = Viewpoint.Of(camera, format.Width, format.Height);
        Air = camera.Atmosphere ?? (ShowsWorld ? Sky.Current : Daylight.LateAfternoon);
        Aspect = format.Width / (float)format.Height;
        Time = (float)(Clock.Seconds % TimeWrap);
    }

    /// <summary>Whether a component of the scene belongs in this picture.</summary>
    public bool Shows(Component component) => ShowsWorld && (Camera.Sees & component.Owner.Layer) != 0;

    public float DistanceTo(Vector3 point) => Vector3.Distance(point, View.Eye);
}
