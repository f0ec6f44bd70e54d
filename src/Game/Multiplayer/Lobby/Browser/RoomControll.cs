/*
 * Builds the widget for one room: a card that joins when clicked, showing the map, the name, marks
 * for the room's settings and how full it is. The values are read once from the given RoomRow and
 * the widget does not update itself, so a change in the room needs a newly built row.
 */
namespace Krvl.Game;

/// <summary>One row of the room list.</summary>
public static class RoomControll
{
    private const float PictureWidth = 104;
    private const float CountWidth = 84;

    public static Widget Build(RoomRow room, Action join)
    {
        var cells = Ui.Row(
            MapPictures.Of(room.Map).Wide(PictureWidth),
            Ui.Column(
                    Ui.Row(Mark(Icons.Lock, Theme.Accent).Set(it => it.Shown = room.pass), Ui.Name(room.name).Growing())
                        .Spaced(6),
                    Ui.Caption(room.MapName).OneLine()
                )
                .Spaced(2)
                .Growing(),
            Mark(Icons.Microphone, Theme.Money, room.micro),
            Mark(Icons.Rain, Theme.Info, room.weather),
            TimeOfDay(room.vremy),
            Occupancy(room),
            Ui.Icon(Icons.Right, 18).Tinted(Theme.Muted)
        );
        var card = Ui.CardButton(join, cells.Spaced(Theme.WideGap)).Padded(new(6, 6, 12, 6)).Growing();
        // The ban button stands beside the card, not inside it, so that pressing it does not also
        // join. For a room that RoomBan.MayBan rejects it is still there but cannot be pressed.
        return Rooms.Me.IsModerator
            ? Ui.Row(
                card,
                Ui.IconButton(Icons.Ban, "room_ban", () => RoomBan.Ask(room))
                    .Set(it => it.Interactable = RoomBan.MayBan(room))
            )
            : Ui.Row(card);
    }

    /// <summary>
    /// Any value other than the two fixed skies gets the clock.
    /// </summary>
    private static Picture TimeOfDay(int day) =>
        day switch
        {
            RoomSky.AlwaysDay => Mark(Icons.Sun, Theme.Gold),
            RoomSky.AlwaysNight => Mark(Icons.Moon, Theme.Ink),
            _ => Mark(Icons.Clock, Theme.Muted),
        };

    /// <summary>
    /// The cast keeps the division from being a whole-number one: 3 of 10 players fill 0.3 of the
    /// bar, where integers would give 0 until the room is full.
    /// </summary>
    private static Widget Occupancy(RoomRow room) =>
        Ui.Column(
                Ui.Strong(Phrase.Literal($"{room.Players}/{room.MaxPlayers}")).OneLine().Centred(),
                Ui.Progress((float)room.Players / room.MaxPlayers)
                    .Tall(4)
                    .Tinted(room.IsFull ? Theme.Danger : Theme.Money)
            )
            .Spaced(4)
            .Wide(CountWidth);

    /// <summary>A mark that does not apply keeps its place, faintly, so that the rows line up.</summary>
    private static Picture Mark(Icon icon, Colour colour, bool applies = true) =>
        Ui.Icon(icon, 20).Tinted(applies ? colour : Theme.Hairline);
}
