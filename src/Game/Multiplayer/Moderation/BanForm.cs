/*
 * Builds a dialog that passes the typed hours and the trimmed reason to the caller's callback.
 * Each change of the hours field decides whether the confirm button can be pressed.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>Asks a moderator for how long and why.</summary>
public sealed class BanForm : Component
{
    /// <summary>
    /// Caps a ban at 99999 hours, which an int holds easily.
    /// </summary>
    private const int MostDigits = 5;

    private readonly TextField time = Ui.Field(maxLength: MostDigits);
    private readonly TextField reason = Ui.Field(maxLength: PendingBans.LongestReason);

    public BanForm(RoomPlayer target, Action<int, string> ban)
    {
        // Starts disabled because the hours field is empty and has not yet raised a change.
        var confirm = Ui.Danger("moderator_ban", Close, Icons.Ban).Named("moderator_ban_confirm").Disabled();
        confirm.Clicked += () => ban(Hours, reason.Text.Trim());
        time.Validator = (_, _, letter) => char.IsAsciiDigit(letter) ? letter : null;
        time.Changed += _ => confirm.Interactable = Hours > 0;
        Root = Ui.Dialog(
                "moderator_ban_title",
                Ui.Card(new PlayerCard().Present(target).Root),
                Ui.FormRow("moderator_ban_hours", time),
                Ui.FormRow("moderator_ban_reason", reason),
                Ui.Actions(Ui.Button("cancel", Close), confirm)
            )
            .Across(540)
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>
    /// Empty text does not parse and counts as 0, so confirm stays disabled; "012" gives 12.
    /// </summary>
    private int Hours => int.TryParse(time.Text, CultureInfo.InvariantCulture, out var hours) ? hours : 0;

    private void Close() => Root.Close();
}
