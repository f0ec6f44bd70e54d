using System.Reflection;

namespace Krvl.Game;

/// <summary>Every key and gamepad binding of the game. docs/controls.md lists them for players.</summary>
public static class Bindings
{
    private static readonly Key[] Forward = [Key.W, Key.Up];
    private static readonly Key[] Backward = [Key.S, Key.Down];

    public static readonly AxisBinding Throttle = new(
        "Vertical",
        Backward,
        Forward,
        PadAxis.RightTrigger,
        PadAxis.LeftTrigger
    );
    public static readonly AxisBinding Steering = new(
        "Horizontal",
        [Key.A, Key.Left],
        [Key.D, Key.Right],
        PadAxis.LeftX
    );

    public static readonly Binding HandBrake = new("hand_brake", Key.Space, Key.PadEast);
    public static readonly Binding AllWheelDrive = new("all_wheel_drive", Key.Digit1, Key.PadWest);
    public static readonly Binding LowRange = new("low_range", Key.Digit2, Key.PadUp);
    public static readonly Binding DiffLock = new("diff_lock", Key.Digit3, Key.PadDown);
    public static readonly Binding CrabSteering = new("crab_steering", Key.Digit4);
    public static readonly Binding Nitro = new("use_nitro", Key.Shift, Key.PadSouth);

    public static readonly Binding WinchHook = new("hook_winch", Key.E, Key.PadNorth);
    public static readonly Binding WinchPull = new("pull_winch", Key.F, Key.PadRightShoulder);
    public static readonly Binding WinchRelease = new("release_winch", Key.Q, Key.PadLeftShoulder);

    public static readonly Binding Headlights = new("switch_headlights", Key.L, Key.PadLeft);
    public static readonly Binding LeftIndicator = new("indicate_left", Key.Z);
    public static readonly Binding RightIndicator = new("indicate_right", Key.X);
    public static readonly Binding HazardLights = new("switch_hazards", Key.K);
    public static readonly Binding Beacon = new("switch_beacon", Key.B);
    public static readonly Binding Horn = new("sound_horn", Key.H, Key.PadLeftStick);

    public static readonly Binding Chat = new("open_chat", Key.T, Key.Enter);
    public static readonly Binding Emoji = new("open_emoji", Key.J);
    public static readonly Binding Fireworks = new("open_fireworks", Key.I);
    public static readonly Binding Snowmen = new("open_snowmen", Key.F2);
    public static readonly Binding Voice = new("push_to_talk", Key.V);
    public static readonly Binding Players = new("open_players", Key.Tab);
    public static readonly Binding Moderation = new("open_moderation", Key.O);

    /// <summary>The answers to a request that does not stop the drive, such as for a tow or a vote.</summary>
    public static readonly Binding Accept = new("accept_request", Key.Y);
    public static readonly Binding Refuse = new("refuse_request", Key.N);

    /// <summary>Takes what the notice on screen offers: a load, fuel, a gate pass.</summary>
    public static readonly Binding TakeOffer = new("take_offer", Key.R);

    /// <summary>Only while a notice offers it.</summary>
    public static readonly Binding BackToBase = new("recover_base", Key.Home);

    /// <summary>On a player's map: where the car is now, to come back to.</summary>
    public static readonly Binding SaveCheckpoint = new("save_checkpoint", Key.F5);
    public static readonly Binding ToCheckpoint = new("to_checkpoint", Key.F9);

    public static readonly Binding Map = new("open_map", Key.M, Key.PadBack);
    public static readonly Binding Photo = new("open_photo", Key.P);
    public static readonly Binding Share = new("share_view", Key.U);
    public static readonly Binding CameraMode = new("next_camera", Key.C, Key.PadRightStick);
    public static readonly Binding FreeFlight = new("Qudro", Key.G);
    public static readonly Binding Menu = new("open_menu", Key.Escape, Key.PadStart);

    /// <summary>Lets the gamepad walk over the HUD, to reach what has no button of its own.</summary>
    public static readonly Binding BrowseHud = new("browse_hud", Key.PadRight);

    /// <summary>How far the view was dragged in this frame; <see cref="LookInput"/> feeds these two.</summary>
    public static readonly AxisBinding LookSideways = new("Mouse X", [], []);
    public static readonly AxisBinding LookUp = new("Mouse Y", [], []);
    public static readonly AxisBinding Zoom = new("Zoom", [Key.Minus], [Key.Equals]);
    public static readonly AxisBinding FlyForward = new("VerticalCam", Backward, Forward, PadAxis.LeftY);

    // The spectator camera, which is never in a scene with a truck to drive.
    public static readonly AxisBinding SpectatorForward = new("Vitriacl", Backward, Forward, PadAxis.LeftY);
    public static readonly Binding SpectatorUp = new("Jump", Key.PageUp);
    public static readonly Binding SpectatorDown = new("Down", Key.PageDown);

    public static IEnumerable<Binding> Buttons => Declared<Binding>();
    public static IEnumerable<AxisBinding> Axes => Declared<AxisBinding>();

    /// <summary>Gives the current application's <see cref="Controls"/> their keys.</summary>
    public static void Install()
    {
        foreach (var binding in Buttons)
            binding.Button.Keys = binding.Keys;
        foreach (var binding in Axes)
        {
            var axis = binding.Axis;
            (_, axis.Negative, axis.Positive, axis.Pad, axis.OpposingPad) = binding;
        }
        Application.Current.Service<LookInput>();
    }

    private static IEnumerable<T> Declared<T>() =>
        typeof(Bindings)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null))
            .OfType<T>();
}
