namespace Krvl.Game;

/// <summary>
/// The driving HUD of a map scene and the registry of its widgets. Other features put their own widgets into its
/// <see cref="Regions"/> when they start.
/// </summary>
public sealed class UIManager : TickBehaviour
{
    /// <summary>
    /// The fewest units that the HUD is laid out in. A small window keeps more pixels to a unit than the other screens,
    /// so that the HUD's text stays legible, and its corners come nearer one another.
    /// </summary>
    private static readonly Vector2 LeastSize = new(960, 540);

    private readonly Canvas canvas;
    private readonly LayoutEditorBar editorBar;

    private UIManager()
    {
        Dashboard = new();
        Menu = new(this);
        editorBar = new(this);
        nitroFillImage = new ProgressBar { Value = 1, Height = 3 }.Over(Dock.BottomEdge, new(10, 4));
        nitroButton = Hud.Button(Bindings.Nitro, Icons.Nitro, "nitro_short").Containing(nitroFillImage).Hidden();
        camRezhim = Ui.Badge(Phrase.Literal("1"), Theme.Muted).Over(Dock.BottomRight, -4).Named(nameof(camRezhim));
        Cam = Hud.Button(Bindings.CameraMode, Icons.Camera).Containing(camRezhim);
        screenIzmenna = Hud.Button(Bindings.CameraMode, Icons.Camera);

        var controls = new ControlLayouts();
        upr = controls.All;
        Regions.Switches.Containing([nitroButton, .. Dashboard.Switches]);
        gameplay = DrivingLayer(controls).With(new SafeArea());
        screen = PhotoLayer().With(new SafeArea());
        buttons = [.. gameplay.Owner.AllBelow<CustomizableButton>()];
        canvas = Ui.Screen(Regions.Markers, gameplay, screen, editorBar.Root, Menu.Root)
            .Padded(Theme.WideGap)
            .Named("HUD");
        canvas.IsNavigable = false;
        canvas.LeastSize = LeastSize;
        canvas.With(this, Dashboard, new MobileControll(), new HudBrowser(canvas, Cam), Menu.BaseLock);
    }

    public enum NitroStatus
    {
        Ready,
        Cooldown,
        Unavailable,
    }

    public static UIManager? Instance => Shared<UIManager>.Value;

    public HudRegions Regions { get; } = new();
    public Dashboard Dashboard { get; }
    public PauseMenu Menu { get; }

    /// <summary>The control layouts: pedals, steering buttons, the steering wheel, and tilt with its own pedals.</summary>
    public IReadOnlyList<Widget> upr { get; }

    /// <summary>Everything that is shown while driving.</summary>
    public Widget gameplay { get; }

    /// <summary>What is shown instead in the photo view.</summary>
    public Widget screen { get; }

    public Button Cam { get; }

    /// <summary>The buttons at the top right, beside the minimap.</summary>
    public Widget Tools { get; private set; } = null!;

    /// <summary>The top right corner: the buttons and the minimap.</summary>
    public Widget TopRight { get; private set; } = null!;

    /// <summary>The photo view's own camera button.</summary>
    public Button screenIzmenna { get; }

    /// <summary>The number of the camera mode.</summary>
    public Label camRezhim { get; }
    public Button nitroButton { get; }
    public ProgressBar nitroFillImage { get; }

    /// <summary>The controls that the player may move and resize.</summary>
    public IReadOnlyList<CustomizableButton> buttons { get; }

    /// <summary>The winch's target buttons, which the camera hides on entering the cabin.</summary>
    public List<SceneObject> WinchTargets { get; } = [];

    public Toggle ruchnik => Dashboard.HandBrake;
    public Toggle awd => Dashboard.AllWheelDrive;
    public ProgressBar benz => Dashboard.Instruments.Fuel;
    public Label speed_T => Dashboard.Instruments.Speed;
    public Slider distCam => Menu.CameraDistance;
    public Button NaBazu => Menu.BackToBase;
    public Button Exit => Menu.Exit;

    /// <summary>A whole HUD, ready to be put into a scene.</summary>
    public static SceneObject Build() => new UIManager().canvas;

    /// <summary>Shows the control layouts of the stored scheme, and no others.</summary>
    public void ShowControlLayouts()
    {
        int[] shown = Stored.ControlScheme.Value switch
        {
            0 => [0, 1],
            1 => [0, 2],
            2 => [3],
            _ => [],
        };
        foreach (var (index, layout) in upr.Index())
            layout.Shown = shown.Contains(index);
    }

    public void EnableEditingMode() => SetEditing(true);

    public void DisableEditingMode() => SetEditing(false);

    public void UpdateNitroButtonStatus(NitroStatus status)
    {
        if (!Enum.IsDefined(status))
            return;
        nitroButton.Interactable = status == NitroStatus.Ready;
        if (status != NitroStatus.Cooldown)
            nitroFillImage.Value = status == NitroStatus.Ready ? 1 : 0;
    }

    public void UpdateNitroCooldown(float fillAmount) => nitroFillImage.Value = fillAmount;

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }
        Shared<UIManager>.Value = this;
        foreach (var control in buttons)
            control.LoadButtonState();
    }

    private void SetEditing(bool editing)
    {
        editorBar.Root.Shown = editing;
        canvas.Dismiss = editing ? DisableEditingMode : null;
        foreach (var control in buttons)
            control.SetEditable(editing);
    }

    private Widget DrivingLayer(ControlLayouts controls)
    {
        var tools = Ui.Row(Regions.Tools, Cam, Hud.Button(Bindings.Menu, Icons.Menu).Calling(Menu.Root.Show))
            .At(Dock.TopRight);
        var cluster = Ui.Column(Regions.Winch, Regions.Switches).Spaced(12).Editable("switches");
        var left = Ui.Column(Regions.Signals.Editable("signals"), controls.Steering)
            .Spaced(Theme.WideGap)
            .At(Dock.BottomLeft);
        var right = Ui.Row(cluster.At(Dock.Bottom), controls.Pedals).Spaced(Theme.WideGap).At(Dock.BottomRight);
        (Tools, TopRight) = (tools, Ui.Row(tools, Regions.Minimap).Spaced(12).At(Dock.TopRight));
        return Ui.Stack(
            Ui.Column(Regions.Chat, Regions.Status, Regions.Feed).At(Dock.TopLeft).Wide(HudRegions.SideWidth),
            TopRight,
            Regions.Notices,
            Regions.Requests,
            left,
            Dashboard
                .Instruments.Root.Editable("instruments")
                .With(new DraggableButton(), new ClearOfCorners([left, right], Regions.Switches))
                .At(Dock.Bottom),
            right
        );
    }

    private Widget PhotoLayer() =>
        Ui.Stack(
                Ui.Row(Regions.PhotoTools, Hud.Feeding(Bindings.FreeFlight, Icons.Drone), screenIzmenna)
                    .At(Dock.TopRight),
                new FlightPad().Root.At(Dock.BottomLeft)
            )
            .Hidden();
}
