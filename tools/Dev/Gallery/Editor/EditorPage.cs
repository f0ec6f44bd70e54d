/*
 * Plays one long editor session through key taps, clicks and brush strokes, taking a picture at
 * each stage. The order matters: later tools work on the ground and props left by earlier ones,
 * and each dialog is closed before the next is opened. The session ends with a test drive, a
 * return to the editor and the upload scene.
 */
namespace Krvl.Dev;

/// <summary>The map editor with each of its tools at work, and its dialogs.</summary>
internal sealed class EditorPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("editor", Compose)];

    private static void Compose(Studio studio)
    {
        var player = studio.Empty();
        player.Do(() => Scenes.Load(SceneNames.Editor));
        player.WaitForScene(SceneNames.Editor);
        studio.World.Pass(1);

        // No tool key has been tapped yet, so these strokes use the tool the editor starts with.
        Stroke(player, new(560, 330), new(140, 40), seconds: 2.5);
        Stroke(player, new(760, 300), new(-60, 80), seconds: 1.5);
        studio.Snap("raise");

        player.Tap(Key.Digit5);
        player.Click("editor_texture_1");
        Stroke(player, new(380, 200), new(620, 120), seconds: 2);
        studio.Snap("paint");

        player.Tap(Key.Digit3);
        Stroke(player, new(620, 330), new(60, 0), seconds: 1);
        studio.Snap("smooth");

        player.Tap(Key.Digit4);
        Stroke(player, new(900, 250), new(40, 40), seconds: 1);
        studio.Snap("flatten");

        player.Tap(Key.Digit6);
        player.ClickAt(new(640, 420));
        player.Click("editor_prop_ramp_low");
        player.ClickAt(new(700, 380));
        player.Click("editor_prop_tree_pine");
        foreach (var x in (int[])[420, 470, 520, 570])
            player.ClickAt(new(x, 470));
        player.Click("editor_prop_loose_crate");
        player.ClickAt(new(760, 430));
        studio.Snap("place");

        player.Tap(Key.Digit7);
        // The low ramp was placed at this same point, so the click has something to select.
        player.ClickAt(new(700, 380));
        studio.Snap("select");

        player.Click("editor_save");
        // This name is typed only to show how the dialog answers it; the next one replaces it and
        // is the one that Enter submits.
        player.Type("editor_save_name", "my_map");
        studio.Snap("save-invalid");
        player.Type("editor_save_name", "First hills");
        studio.Snap("save");
        player.Tap(Key.Enter);
        // Gives the game time to act on Enter before the next dialog is opened.
        studio.World.Pass(0.5);

        player.Click("editor_open");
        studio.Snap("load");
        player.Tap(Key.Escape);

        player.Click("editor_help");
        studio.Snap("help");
        player.Tap(Key.Escape);

        player.Click("editor_new");
        studio.Snap("new");
        player.Tap(Key.Escape);

        player.Click("editor_test");
        studio.Snap("cars");
        player.Click("car_0_0");
        player.WaitForScene(EditorTestMode.Scene);
        studio.Snap("test", settle: 3);

        // Nobody is signed in here, so leaving the drive goes nowhere by itself.
        player.Do(() => Rooms.Leave());
        player.OpenEditor();
        player.Click("editor_upload");
        player.WaitForScene(UploadScene.Name);
        studio.Snap("upload", settle: 2);
    }

    /// <summary>Holds the left button down at a point and moves it by so much, over some seconds.</summary>
    private static void Stroke(TestPlayer player, Vector2 from, Vector2 by, double seconds)
    {
        // The move is cut into 20 parts with game time between them: (140, 40) over 2.5 seconds
        // becomes 20 moves of (7, 2), each followed by 0.125 seconds. One jump would give the
        // editor no points in between.
        const int Steps = 20;
        using var touch = new Touch(player, InputEvent.Mouse, from);
        for (var step = 0; step < Steps; step++)
        {
            touch.MoveBy(by / Steps);
            player.World.Pass(seconds / Steps);
        }
    }
}
