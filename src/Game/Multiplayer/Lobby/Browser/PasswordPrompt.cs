/*
 * Asks for the password of one locked room in a dialog and passes it, with the room's name, to the
 * manager's room_connect. That call also receives a callback that reveals the wrong-password
 * caption, and any edit of the field hides the caption again. Pressing join leaves the dialog
 * open, so the player can correct the password and try once more.
 */
namespace Krvl.Game;

/// <summary>Asks for a locked room's password, which only the server can check.</summary>
public sealed class PasswordPrompt : Component
{
    public const int LongestPassword = 32;

    private readonly TextField passInput = Ui.Field("room_password", LongestPassword).Set(it => it.IsSecret = true);

    public PasswordPrompt(MultiplayerManager manager, string room)
    {
        var wrong = Ui.Caption("room_wrong_password").Tinted(Theme.Danger).Hidden();
        passInput.Changed += _ => wrong.Hide();
        Root = Ui.Dialog(
                "room_locked",
                Ui.Row(
                        Ui.Emblem(Icons.Lock),
                        Ui.Column(Ui.Name(room), Ui.Text("room_locked_text").Muted()).Spaced(2).Growing()
                    )
                    .Spaced(Theme.WideGap),
                passInput,
                wrong,
                Ui.Actions(
                    Ui.Button("cancel", Close),
                    Ui.Primary("room_join", () =>
                        manager.room_connect(room, passInput.Text, wrong.WhileAlive(wrong.Show))
                    )
                )
            )
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>
    /// Focus is taken on activation rather than in the constructor, where the dialog is only being
    /// put together.
    /// </summary>
    protected override void OnActivated() => passInput.TakeFocus();

    private void Close() => Root.Close();
}
