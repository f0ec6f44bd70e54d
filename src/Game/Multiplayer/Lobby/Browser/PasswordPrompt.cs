namespace Krvl.Game;

/// <summary>Asks for a locked room's password, which only the server can check.</summary>
public static class PasswordPrompt
{
    public const int LongestPassword = 32;

    public static void Pass_panel(MultiplayerManager manager, string room)
    {
        var passInput = Ui.Field("room_password", LongestPassword).Set(it => it.IsSecret = true);
        var wrong = Ui.Caption("room_wrong_password").Tinted(Theme.Danger).Hidden();
        var cancel = Ui.Button("cancel");
        passInput.Changed += _ => wrong.Hide();
        var dialog = Ui.Dialog(
            "room_locked",
            Ui.Row(
                    Ui.Emblem(Icons.Lock),
                    Ui.Column(Ui.Name(room), Ui.Text("room_locked_text").Muted()).Spaced(2).Growing()
                )
                .Spaced(Theme.WideGap),
            passInput,
            wrong,
            Ui.Actions(
                cancel,
                Ui.Primary("room_join", () => manager.room_connect(room, passInput.Text, wrong.WhileAlive(wrong.Show)))
            )
        );
        cancel.Clicked += dialog.Close;
        dialog.ShowOnce();
        passInput.TakeFocus();
    }
}
