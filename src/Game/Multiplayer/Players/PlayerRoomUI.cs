/*
 * Shows one player in the list as a card, a mute mark and, for others, a button that opens their
 * actions. The row keeps its player for life, and PlayerListUI calls Refresh on each update.
 */
namespace Krvl.Game;

/// <summary>One row of the player list.</summary>
public sealed class PlayerRoomUI : Component
{
    private readonly RoomPlayer currentPlayer;
    private readonly PlayerCard card = new();
    private readonly Picture muted = Ui.Icon(Icons.Mute).Tinted(Theme.Danger).Named("players_muted");

    public PlayerRoomUI(RoomPlayer player, Action<RoomPlayer> openActions)
    {
        currentPlayer = player;
        // The own row gets no button, so the actions never open on oneself.
        Widget[] more = player.IsMe
            ? []
            : [Ui.IconButton(Icons.More, "players_actions", () => openActions(player)).Styled(Theme.Quiet)];
        Root = Ui.Row([card.Root.Growing(), muted, .. more]).Styled(Theme.Card).Padded(new(Theme.Gap, 6)).With(this);
    }

    public Widget Root { get; }

    public void Refresh()
    {
        card.Present(currentPlayer);
        muted.Shown = MutedPlayers.Current.Has(currentPlayer);
    }
}
