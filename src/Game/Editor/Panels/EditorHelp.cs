/*
 * Lays out the editor's keys as on-screen text, in two forms: a full help dialog and a short
 * strip. Both are made of rows from the two Hint overloads, which put a key cap beside a caption.
 * Nothing here reads or binds a key, so the text has to be kept in step by hand with the code that
 * does, such as FlyCamera for flying and looking.
 */
namespace Krvl.Game;

/// <summary>The short help: every key and button of the editor on one page, opened by F1 or the help button.</summary>
public static class EditorHelp
{
    /// <summary>Both columns start under the intro, whatever their lengths: a row would centre them.</summary>
    private static readonly Dock AtTop = new(null, Align.Start);

    /// <summary>
    /// Makes a new dialog on each call and returns it without showing it; that is left to the
    /// caller. The left column holds the camera and brush keys, the right one the props and map
    /// keys.
    /// </summary>
    public static Dialog Build()
    {
        var ok = Ui.Primary("ok");
        // Letter keys are passed as plain strings. The mouse and gamepad caps hold no keys and set
        // a Phrase instead, so their labels go through the phrase keys like the captions.
        var dialog = Ui.Window(
            "editor_help_title",
            Ui.Text("editor_help_intro").Muted(),
            Ui.Row(
                    Ui.Column(
                            Ui.Section("editor_help_camera"),
                            Hint("W A S D", "editor_help_fly"),
                            Hint("E / Q", "editor_help_climb"),
                            Hint(new KeyCap([]) { Phrase = "editor_key_right_mouse" }, "editor_help_look"),
                            Hint("Shift", "editor_help_fast"),
                            Hint(new KeyCap([]) { Phrase = "editor_key_wheel" }, "editor_help_wheel"),
                            Hint(new KeyCap([]) { Phrase = "editor_key_gamepad" }, "editor_help_gamepad"),
                            Ui.Section("editor_help_brush"),
                            Hint("1 – 7", "editor_help_tools"),
                            Hint("- / =", "editor_help_size"),
                            Hint(", / .", "editor_help_strength"),
                            Hint("G", "editor_help_grid")
                        )
                        .Growing()
                        .At(AtTop),
                    Ui.Column(
                            Ui.Section("editor_help_props"),
                            Ui.Caption("editor_help_place"),
                            Hint("R", "editor_help_rotate"),
                            Hint("PgUp / PgDn", "editor_help_scale"),
                            Hint("Ctrl D", "editor_help_duplicate"),
                            Hint("Del", "editor_help_delete"),
                            Ui.Section("editor_help_map"),
                            Hint("Ctrl Z", "editor_undo"),
                            Hint("Ctrl Y", "editor_redo"),
                            Hint("Ctrl S", "editor_save"),
                            Hint("Ctrl O", "editor_open"),
                            Hint("F1", "editor_help_again"),
                            Ui.Caption("editor_help_steps")
                        )
                        .Growing()
                        .At(AtTop)
                )
                .Spaced(Theme.Padding)
                .Growing(),
            Ui.Actions(ok)
        );
        // Wired only now because the button must exist before the window that holds it, and the
        // window before its Close can be attached.
        ok.Clicked += dialog.Close;
        return dialog;
    }

    /// <summary>
    /// The few keys that a newcomer needs before anything else, along the bottom of the screen: how to fly and look, and
    /// where the rest are.
    /// </summary>
    public static Widget Strip() =>
        Ui.Row(
                Hint("W A S D", "editor_strip_fly"),
                Hint(new KeyCap([]) { Phrase = "editor_key_right_mouse" }, "editor_strip_look"),
                Hint(new KeyCap([]) { Phrase = "editor_key_wheel" }, "editor_strip_wheel"),
                Hint("F1", "editor_strip_help")
            )
            .Spaced(Theme.WideGap)
            .Styled(Theme.Glass)
            .Padded(new(Theme.WideGap, Theme.Gap))
            .Named("editor_strip");

    /// <summary>
    /// Turns the text into a cap and hands over to the other overload, so both kinds of hint share
    /// one layout.
    /// </summary>
    private static Widget Hint(string keys, Phrase action) => Hint(KeyCap.Showing(keys), action);

    private static Widget Hint(KeyCap keys, Phrase action) => Ui.Row(keys, Ui.Caption(action));
}
