namespace Krvl.Game;

/// <summary>One row of the player list.</summary>
public sealed class PlayerRoomUI : Widget
{
    private readonly RoomPlayer currentPlayer;
    private readonly PlayerCard card = new PlayerCard().Growing();
    private readonly Picture muted = Ui.Icon(Icons.Mute).Tinted(Theme.Danger).Named("players_muted");

    public PlayerRoomUI(RoomPlayer player, Action<RoomPlayer> openActions)
    {
        (currentPlayer, Layout, Gap) = (player, Layout.Row, Theme.Gap);
        this.Styled(Theme.Card).Padded(new(Theme.Gap, 6)).Containing(card, muted);
        if (!player.IsMe)
            Add(Ui.IconButton(Icons.More, "players_actions", () => openActions(player)).Styled(Theme.Quiet));
    }

    public void Refresh()
    {
        card.Present(currentPlayer);
        muted.Shown = MutedPlayers.Current.Has(currentPlayer);
    }
}
