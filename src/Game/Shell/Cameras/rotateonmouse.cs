namespace Krvl.Game;

/// <summary>The main camera of a map: it orbits the player's car, sits in its cabin, or flies free.</summary>
public sealed class rotateonmouse : TickBehaviour
{
    /// <summary>Turns a look axis times a speed into degrees.</summary>
    internal const float DragFactor = 0.00025f;

    private const float DrivingFieldOfView = 60;
    private const float PhotoFieldOfView = 45;
    private const float WidestGlance = 50;
    private const float SteepestFlight = 85;

    /// <summary>What one notch of the wheel multiplies the distance by, and the notches a second of a held key.</summary>
    private const float ZoomPerNotch = 0.9f,
        KeyNotchesPerSecond = 8;

    private const float LongestFrame = 0.25f;

    private UIManager? hud;
    private float distance1 = 5;
    private float glance;
    private int cam_;

    public enum CamType
    {
        /// <summary>Orbits the target.</summary>
        Free,

        /// <summary>Flies free.</summary>
        FreeQ,

        /// <summary>Sits in the cabin.</summary>
        Point1,
    }

    /// <summary>The one on the main camera, if that has one.</summary>
    public static rotateonmouse? Main => Camera.Main?.Owner.Get<rotateonmouse>();

    public CamType camType { get; set; }

    /// <summary>What the camera follows.</summary>
    public SceneObject? target
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>The driver's eye.</summary>
    public SceneObject? point1
    {
        get => field.IfAlive();
        set;
    }

    public Orbit Orbit { get; init; } = new();

    /// <summary>Metres of free flight in each frame.</summary>
    public float movementSpeed { get; init; } = 0.25f;

    /// <summary>How fast free flight turns.</summary>
    public float rmovementSpeed { get; init; } = 2.5f;

    /// <summary>The wanted distance from the target in metres, which the HUD's slider holds if there is one.</summary>
    public float Zoom
    {
        get => hud?.distCam.Value ?? distance1;
        set
        {
            distance1 = Math.Clamp(value, Orbit.distanceMin, Orbit.distanceMax);
            hud?.distCam.Value = value;
        }
    }

    private static Vector2 Look => new(Bindings.LookSideways.Axis.Value, Bindings.LookUp.Axis.Value);

    /// <summary>A map's camera, tuned for the mouse: it turns a quarter of a degree for each unit dragged, and stops promptly.</summary>
    public static SceneObject Build(Vector3 position)
    {
        var orbit = new Orbit
        {
            xSpeed = 6000,
            ySpeed = 5000,
            smoothTime = 20,
            distanceMin = 3,
            distanceMax = 20,
            rotationXAxis = 13,
        };
        return new SceneObject("Main Camera")
            .At(position, Rotations.Euler(orbit.rotationXAxis, 0, 0))
            .With(
                new Camera(),
                new SoundListener(),
                new CameraPicture(),
                new rotateonmouse { Orbit = orbit, rmovementSpeed = 200 }
            );
    }

    public static float ClampAngle(float angle, float min, float max) =>
        Math.Clamp(
            angle < -360 ? angle + 360
                : angle > 360 ? angle - 360
                : angle,
            min,
            max
        );

    /// <summary>Steps the camera mode: following, in the cabin, and the photo view without the driving HUD.</summary>
    public void izmenna()
    {
        const int Cabin = 1,
            Photo = 2;
        cam_ = (cam_ + 1) % 3;
        camType = cam_ == Cabin ? CamType.Point1 : CamType.Free;
        if (cam_ != Cabin)
            Owner.Require<Camera>().FieldOfView = cam_ == Photo ? PhotoFieldOfView : DrivingFieldOfView;
        if (hud is null)
            return;
        hud.camRezhim.Text = $"{cam_ + 1}";
        (hud.screen.Shown, hud.gameplay.Shown) = (cam_ == Photo, cam_ != Photo);
        if (cam_ == Cabin)
            hud.WinchTargets.ForEach(button => button.Hide());
    }

    protected override void OnStarted()
    {
        ApplySettings();
        if (UIManager.Instance is not { } registry || Scenes.Current == SceneNames.Garage)
            return;
        hud = registry;
        hud.Cam.Clicked += izmenna;
        hud.screenIzmenna.Clicked += izmenna;
        hud.Menu.Root.Closed += ApplySettings;
    }

    /// <summary>Input comes and cars are drawn by the frame, so a camera that moved by the physics step would judder.</summary>
    protected override void LateRun()
    {
        var seconds = MathF.Min(Clock.RealDelta, LongestFrame);
        var isInDialog = WidgetTree.Current.HasModal;
        if (Bindings.FreeFlight.Button.WasPressed && !isInDialog)
            camType = camType == CamType.FreeQ ? CamType.Free : CamType.FreeQ;

        if (camType == CamType.Point1 && point1 is { } eye)
            SitAt(eye);
        else if (camType == CamType.FreeQ && target is not null && !isInDialog)
            Fly(seconds);
        else if (camType != CamType.FreeQ && target is { } followed)
        {
            Zoom *= MathF.Pow(
                ZoomPerNotch,
                WidgetTree.Current.WorldWheel + Bindings.Zoom.Axis.Value * KeyNotchesPerSecond * seconds
            );
            (Owner.Position, Owner.Rotation) = Orbit.Follow(followed, Look, Zoom, seconds);
        }
    }

    private void ApplySettings() => Orbit.PitchesWithCar = Stored.CameraHeightControl.Value == 1;

    /// <summary>Copies the eye's pose rather than hanging below it, so that the camera outlives the car.</summary>
    private void SitAt(SceneObject eye)
    {
        glance = Math.Clamp(glance - Orbit.ySpeed * Look.X * DragFactor, -WidestGlance, WidestGlance);
        (Owner.Position, Owner.Rotation) = (eye.Position, eye.Rotation * Rotations.Yaw(glance));
    }

    private void Fly(float seconds)
    {
        var heading = Owner.Right * Bindings.Steering.Axis.Value + Owner.Forward * Bindings.FlyForward.Axis.Value;
        Owner.Position = Orbit.AboveGround(
            Owner.Position + heading * movementSpeed * seconds * Scalar.ReferenceFrameRate
        );
        var (angles, turn) = (Owner.Rotation.ToEuler(), Look * rmovementSpeed / Scalar.ReferenceFrameRate);
        var pitch = Math.Clamp(Scalar.TurnBetween(0, angles.X) - turn.Y, -SteepestFlight, SteepestFlight);
        Owner.Rotation = Rotations.Euler(pitch, angles.Y + turn.X, 0);
    }
}
