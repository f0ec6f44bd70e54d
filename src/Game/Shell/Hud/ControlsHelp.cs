/*
 * Fills a dialog with one row per action, keyboard caps first and gamepad caps after. The rows are
 * built anew on activation, from the bindings and from the controls that the HUD holds at that
 * moment. Axes get rows written out by hand, while buttons are matched to bindings by name.
 */
namespace Krvl.Game;

/// <summary>Lists the keys of the controls that this HUD has, for the keyboard and the gamepad side by side.</summary>
internal sealed class ControlsHelp : Component
{
    private readonly UIManager hud;
    private readonly Widget table = Ui.Grid(columns: 2).Spaced(6);

    public ControlsHelp(UIManager hud)
    {
        this.hud = hud;
        Root = Ui.Dialog("menu_controls", table).Across(960).With(this);
    }

    public Dialog Root { get; }

    protected override void OnActivated()
    {
        // The match works because the Hud kit names each control after its binding; a control
        // named otherwise gets no row. The two names added here are listed whether or not a
        // control bears them.
        var present = hud
            .Owner.AllBelow<Control>()
            .Select(control => control.Owner.Name)
            .Concat([Bindings.BrowseHud.Name, Bindings.TakeOffer.Name])
            .ToHashSet();
        var (throttle, steering) = (Bindings.Throttle, Bindings.Steering);
        // The table outlives each showing, so without this the rows would pile up.
        table.Clear();
        // Steering keys are interleaved: negatives A, Left with positives D, Right would give A,
        // D, Left, Right. Zip drops a key that has no partner.
        table.Containing(
            Row("help_throttle", Caps(throttle.Positive), Cap(throttle.Pad)),
            Row("help_reverse", Caps(throttle.Negative), Cap(throttle.OpposingPad)),
            Row(
                "help_steer",
                Caps(steering.Negative.Zip(steering.Positive).SelectMany(pair => new[] { pair.First, pair.Second })),
                Cap(steering.Pad)
            ),
            Row("help_look", [Ui.Caption("help_drag")], Cap(PadAxis.RightX)),
            Row(
                "menu_camera_distance",
                [Ui.Caption("help_wheel"), .. Caps([.. Bindings.Zoom.Negative, .. Bindings.Zoom.Positive])]
            )
        );
        foreach (var binding in Bindings.Buttons.Where(each => present.Contains(each.Name)))
            table.Add(
                Row(
                    binding.Name,
                    Caps(binding.Keys.Where(key => !key.IsOnGamepad())),
                    Caps(binding.Keys.Where(key => key.IsOnGamepad()))
                )
            );
    }

    private static Widget Cap(string legend) => KeyCap.Showing(legend);

    private static Widget Cap(PadAxis? axis) => Cap(axis is { } each ? KeyCap.Legend(each) : "");

    private static IEnumerable<Widget> Caps(IEnumerable<Key> keys) => keys.Select(key => Cap(KeyCap.Legend(key)));

    private static Widget Row(Phrase action, IEnumerable<Widget> keys, params IEnumerable<Widget> buttons)
    {
        var gamepad = Ui.Row(buttons).Spaced(4).Wide(68);
        // The icon is added last and then moved to the front, and a row without gamepad buttons
        // keeps an empty cell of the same width.
        if (gamepad.Owner.Children.Count > 0)
            gamepad.Add(Ui.Icon(Icons.Gamepad, 18).Tinted(Theme.Muted)).Owner.SiblingIndex = 0;
        return Ui.Row(Ui.Text(action).OneLine().Growing(), Ui.Row(keys).Spaced(4), gamepad)
            .Spaced(Theme.WideGap)
            .Styled(Theme.Well)
            .Padded(new(12, 6));
    }
}
