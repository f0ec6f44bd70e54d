/*
 * Offers the actions on one other player in a dialog that is built once and refilled by each
 * OpenPanel. The chosen player is kept in a field that the mute, report, vote and copy handlers
 * read when they run, so OpenPanel must come before any of them. Muting goes to MutedPlayers,
 * reports to Moderation and votes to the VoteController passed in.
 */
namespace Krvl.Game;

/// <summary>What a player can do about another one.</summary>
public sealed class PlayerActionsPanel : Component
{
    private const string ReportComment = "Test";

    private readonly VoteController votes;
    private readonly PlayerCard card = new();
    private readonly Toggle mute = Ui.Toggle();
    private readonly ClanActions clanActions = new();
    private readonly Button copyButton;
    private readonly FriendActions friendActions;
    /// <summary>
    /// Null until the first OpenPanel, and kept after the dialog closes.
    /// </summary>
    private RoomPlayer player = null!;

    public PlayerActionsPanel(VoteController votes)
    {
        this.votes = votes;
        copyButton = Ui.MenuItem(Icons.Copy, "players_copy_id", CopyIDOtherPlayer);
        friendActions = new(Close);
        // Reads the field at the time of the change, so one handler serves whichever player is
        // shown.
        mute.Changed += isMuted => MutedPlayers.Current.Set(player, isMuted);
        Root = Ui.Dialog(
                "players_actions",
                Ui.Card(card.Root),
                Ui.FormRow("players_mute", mute, "players_mute_note"),
                Ui.Column(
                    friendActions.Root,
                    Ui.MenuItem(Icons.Flag, "players_report", ReportPlayer),
                    Ui.MenuItem(Icons.Exit, "vote_start", KickPlayer),
                    copyButton,
                    clanActions.Root
                )
            )
            .With(this);
    }

    /// <summary>Hidden until <see cref="OpenPanel"/>; put it anywhere in the scene.</summary>
    public Dialog Root { get; }

    public void OpenPanel(RoomPlayer other)
    {
        player = other;
        clanActions.Present(player.Id);
        card.Present(player);
        // Set silently, as this only shows the stored choice and is not a new one by the user.
        mute.SetSilently(MutedPlayers.Current.Has(player));
        // Shown only once the own account has been recognised as a moderator's.
        copyButton.Shown = GameManager.instance.Moderation.admin_pereproverka;
        friendActions.Present(player.Id, player.PlainName);
        Root.Show();
    }

    private void ReportPlayer()
    {
        Root.Close();
        GameManager.instance.Moderation.ReportPlayer(
            player.Id,
            ReportComment,
            () => Ui.Toast("players_reported", Icons.Flag),
            () => Ui.ErrorToast("players_not_reported")
        );
    }

    private void KickPlayer()
    {
        Root.Close();
        // StartVote checks the conditions itself and shows a toast when one is not met.
        votes.StartVote(player);
    }

    private void CopyIDOtherPlayer()
    {
        IDesktop.Current.Clipboard = player.Id;
        Ui.Toast("ban_copied", Icons.Copy);
    }

    private void Close() => Root.Close();
}
