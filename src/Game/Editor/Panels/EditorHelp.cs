namespace Krvl.Game;

/// <summary>The short help: every key and button of the editor on one page, opened by F1 or the help button.</summary>
public static class EditorHelp
{
    public static Dialog Build()
    {
        var ok = Ui.Primary("ok");
        var dialog = Ui.Window(
            "editor_help_title",
            Ui.Text("editor_help_intro").Muted(),
            Ui.Row(
                    Ui.Column(
                            Ui.Section("editor_help_camera"),
                            Ui.KeyHint("editor_help_fly", Key.W, Key.A, Key.S, Key.D),
                            Ui.KeyHint("editor_help_climb", Key.E, Key.Q),
                            Ui.KeyHint("editor_help_look", Key.MouseRight),
                            Ui.KeyHint("editor_help_fast", Key.Shift),
                            Ui.Row(KeyCap.Showing("Wheel"), Ui.Caption("editor_help_wheel")),
                            Ui.KeyHint("editor_help_gamepad", Key.PadSouth),
                            Ui.Section("editor_help_brush"),
                            Ui.KeyHint("editor_help_tools", Key.Digit1),
                            Ui.KeyHint("editor_help_size", Key.Minus, Key.Equals),
                            Ui.KeyHint("editor_help_strength", Key.Comma, Key.Period),
                            Ui.KeyHint("editor_help_grid", Key.G)
                        )
                        .Growing(),
                    Ui.Column(
                            Ui.Section("editor_help_props"),
                            Ui.Text("editor_help_place").Muted(),
                            Ui.KeyHint("editor_help_rotate", Key.R),
                            Ui.KeyHint("editor_help_scale", Key.PageUp, Key.PageDown),
                            Ui.Row(KeyCap.Showing("Ctrl D"), Ui.Caption("editor_help_duplicate")),
                            Ui.KeyHint("editor_help_delete", Key.Delete),
                            Ui.Section("editor_help_map"),
                            Ui.Row(KeyCap.Showing("Ctrl Z"), Ui.Caption("editor_undo")),
                            Ui.Row(KeyCap.Showing("Ctrl Y"), Ui.Caption("editor_redo")),
                            Ui.Row(KeyCap.Showing("Ctrl S"), Ui.Caption("editor_save")),
                            Ui.Row(KeyCap.Showing("Ctrl O"), Ui.Caption("editor_open")),
                            Ui.Text("editor_help_steps").Muted()
                        )
                        .Growing()
                )
                .Spaced(Theme.Padding)
                .Growing(),
            Ui.Actions(ok)
        );
        ok.Clicked += dialog.Close;
        return dialog;
    }
}
