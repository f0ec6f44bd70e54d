/*
 * Pictures the driving display in a scene loaded from the workbench, without a server room. The
 * steps share one running game, so each key press that opens a view or menu affects the pictures
 * after it.
 */
namespace Krvl.Dev;

internal sealed class HudPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("hud", Drive)];

    private static void Drive(Studio studio)
    {
        var player = studio.Empty();
        Workbench.Load("drive");
        player.WaitForScene("drive");
        player.Click("all_wheel_drive");
        player.KeyDown(Key.W);
        studio.Snap("driving", settle: 3);
        player.KeyUp(Key.W);
        player.Press(Key.Space);

        // Stored first, because the next line shows the layouts for the chosen scheme.
        Stored.ControlScheme.Value = 1;
        UIManager.Instance!.ShowControlLayouts();
        player.Press(Key.C);
        studio.Snap("cabin", settle: 2);
        player.Press(Key.C);
        player.Press(Key.G);
        studio.Snap("flight");
        player.Press(Key.C);

        player.Press(Key.Escape);
        studio.Snap("menu");
        player.Click("menu_controls");
        studio.Snap("controls");
        player.Press(Key.Escape);
        player.Click("menu_layout");
        studio.Snap("layout");
    }
}
