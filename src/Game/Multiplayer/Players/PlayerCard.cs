/*
 * Builds a player's summary once and fills it from the room properties on each Present, which both
 * the player list's rows and the actions dialog call. Nothing here follows later changes, so the
 * owner must call Present again to show them.
 */
namespace Krvl.Game;

/// <summary>A player at a glance: their marker's colour, their car, their name and who they are in the room.</summary>
public sealed class PlayerCard : Component
{
    private const float PictureWidth = 80;

    private readonly Widget marker = new Widget().Sized(5, 36);
    private readonly CarThumbnail carIcon = new CarThumbnail().Wide(PictureWidth);
    /// <summary>
    /// Rich, because DisplayName is markup: the clan tag and nick keep their colours, while other
    /// tags are already taken out.
    /// </summary>
    private readonly Label playerName = Ui.Name().Set(it => it.IsRich = true);
    private readonly Label carName = Ui.Caption().OneLine();
    private readonly Label you = Ui.Badge("players_you");
    private readonly Label moderator = Ui.Badge("players_moderator", Theme.Danger);
    private readonly Label masterClientIcon = Ui.Badge("players_host", Theme.Info);

    public PlayerCard()
    {
        var details = Ui.Flow(carName, you, moderator, masterClientIcon).Spaced(6);
        Root = Ui.Row(marker, carIcon, Ui.Column(playerName, details).Spaced(2).Growing()).With(this);
    }

    public Widget Root { get; }

    public PlayerCard Present(RoomPlayer player)
    {
        // A player who has not set a car, skin or slot is shown with number 0 of each.
        var car = player.Get(PlayerKeys.Car, 0);
        marker.Look = new(SlotColours.Of(player.Get(PlayerKeys.Slot, 0)), Radius: 2.5f);
        carIcon.Present(car, player.Get(PlayerKeys.Skin, 0));
        carName.Text = Fleet.Numbered(car).Name;
        playerName.Text = player.DisplayName;
        (you.Shown, moderator.Shown) = (player.IsMe, player.IsModerator);
        // Only moderators need to know who answers for the room's name.
        masterClientIcon.Shown =
            GameManager.instance.Moderation.admin_pereproverka && player.Id == Rooms.Current?.Get(RoomKeys.Host, "");
        // Returned so that a call can be chained.
        return this;
    }
}
