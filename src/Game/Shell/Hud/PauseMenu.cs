namespace Krvl.Game;

/// <summary>The menu of a drive. It stops time while it is open, unless other players share that time.</summary>
public sealed class PauseMenu : Component
{
    private bool hasPaused;

    public PauseMenu(UIManager hud)
    {
        var help = new ControlsHelp(hud).Root;
        var (cameraTitle, detail) = (Ui.Text("menu_camera_distance").OneLine(), new InGameSettings());
        // The same key as on the notices that offer the base, so that it works wherever a way to base is shown.
        BackToBase = Notice.Keyed(
            Ui.MenuItem(Icons.Home, ModeCatalogue.Current.BaseText, Close),
            Bindings.BackToBase.Keys
        );
        BaseLock = new(BackToBase);
        BackToBase.Clicked +=
            BaseLock.press
            + (Action)(() => hud.Dashboard.Car?.NaBazu(Vector3.Zero, Quaternion.Identity, checkpoint: false));
        Exit = Ui.MenuItem(Icons.Garage, ModeCatalogue.Current.LeaveText, Close);
        Items = Ui.Column(
            BackToBase,
            Ui.MenuItem(Icons.Settings, "settings", () => new SettingsWindow().Root.ShowOnce()),
            Ui.MenuItem(Icons.Keyboard, "menu_controls", help.Show),
            Ui.MenuItem(Icons.Move, "menu_layout", Close).Calling(hud.EnableEditingMode)
        );
        var form = new FormColumn(
            [cameraTitle, detail.Title],
            Ui.Row(Ui.Icon(Icons.Camera), cameraTitle, CameraDistance.Growing()).Spaced(InGameSettings.Spacing),
            detail.Root
        ).Padded(new(Theme.WideGap, 0));
        Root = Ui.Dialog(
                "open_menu",
                Ui.Primary("continue", Close, Icons.Play).OnKeys(Key.PadStart),
                Items,
                form,
                Ui.Divider(),
                Ui.Column(Exit, Ui.MenuItem(Icons.Power, "menu_quit", AskToQuit))
            )
            .Across(480)
            .With(this);
        form.Spaced(Root.Body.Gap);
        Root.Add(help);
    }

    public Dialog Root { get; }

    /// <summary>The column to which features add their own <c>Ui.MenuItem</c>s.</summary>
    public Widget Items { get; }
    public Button BackToBase { get; }

    /// <summary>Whoever entered the room leaves it when this is clicked.</summary>
    public Button Exit { get; }

    /// <summary>In metres.</summary>
    public Slider CameraDistance { get; } = Ui.Slider(min: 4, max: 20, value: 9).Named("distCam");

    /// <summary>Belongs on an object that stays shown, or closing the menu would lift the lock.</summary>
    internal timerNaBazu BaseLock { get; }

    protected override void OnActivated()
    {
        hasPaused = Rooms.Current is null || Rooms.IsOffline;
        if (hasPaused)
            Clock.Scale = 0;
    }

    protected override void OnDeactivated()
    {
        if (hasPaused)
            Clock.Scale = 1;
    }

    private void Close() => Root.Close();

    private static void AskToQuit() =>
        Ui.Confirm("menu_quit", "menu_quit_question", "quit", Application.Current.Quit, isDangerous: true);
}
