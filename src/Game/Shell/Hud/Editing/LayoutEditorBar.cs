/*
 * Builds the panel shown over the HUD during editing, whose two buttons act on the HUD passed in.
 */
namespace Krvl.Game;

/// <summary>Says how to rearrange the HUD, and ends the edit mode.</summary>
internal sealed class LayoutEditorBar : Component
{
    public LayoutEditorBar(UIManager hud)
    {
        // Each control saves its default place and size at once, so a reset holds without pressing
        // the other button.
        var reset = Ui.Button(
            "layout_reset",
            () => hud.buttons.ToList().ForEach(control => control.ResetButtonState()),
            Icons.Undo
        );
        var panel = Ui.Panel(
            Ui.Heading("menu_layout"),
            Ui.Text("layout_hint").Muted(),
            Ui.Actions(reset, Ui.Primary("layout_done", hud.DisableEditingMode))
        );
        Root = Ui.Stack(panel).Wide(440).At(Dock.Centre).Hidden().With(this);
    }

    public Widget Root { get; }
}
