/*
 * Puts the region and ping on one button of the garage and lets the player change region from a
 * dialog. While the component is active, ShowPing rewrites the button's own label twice a second
 * from what Rooms reports. A click builds a new dialog with a card for the nearest region and one
 * for each region on offer; choosing a card closes it, stores the choice and reconnects through
 * LobbyConnection.
 */
namespace Krvl.Game;

/// <summary>A button that shows the region and its ping, and opens the list of regions.</summary>
public sealed class DropLeftRegions : Component
{
    private const double SecondsBetweenReadings = 0.5;

    private readonly LobbyConnection connection;

    /// <summary>The region and its ping.</summary>
    private readonly Label RegionAndPing;

    public DropLeftRegions(LobbyConnection connection)
    {
        this.connection = connection;
        Root = Ui.Quiet("region", OpenList, Icons.Globe).Padded(new(Theme.Gap, 0)).Explained("region").With(this);
        (Root.MinHeight, Root.Label.FontSize) = (32, Theme.SmallText);
        RegionAndPing = Root.Label;
    }

    public Button Root { get; }

    /// <summary>Milliseconds, in rich text that is coloured by how well they play.</summary>
    public static string ColorPing(int ping)
    {
        // The arms are tried from the top, so each bound belongs to the slower group: 79 is lime,
        // 80 green, 100 yellow and 170 red.
        var colour = ping switch
        {
            < 80 => "lime",
            < 100 => "green",
            < 170 => "yellow",
            _ => "red",
        };
        return $"<color={colour}>{ping} ms</color>";
    }

    /// <summary>Null is the nearest region.</summary>
    public void SelectRegions(string? region)
    {
        // The choice must be stored first, because OnConnect reads RegionChoice.Picked to know
        // where to connect.
        RegionChoice.Pick(region);
        connection.OnConnect();
    }

    protected override void OnActivated() => Every(SecondsBetweenReadings, ShowPing);

    private void ShowPing() =>
        RegionAndPing.Phrase = Rooms.IsConnected
            ? Phrase.Literal($"{Rooms.Region.ToUpperInvariant()} ping: {ColorPing(Rooms.Ping)}")
            : "region";

    private void OpenList()
    {
        var group = new ToggleGroup();
        // Declared before it is built because the cards, which are made as the dialog's arguments,
        // capture it for Choose to close.
        Dialog dialog = null!;
        dialog = Ui.Dialog(
                "region",
                [
                    Ui.Text("region_note").Muted(),
                    Choice(null, Icons.Signal, "region_nearest"),
                    .. RegionChoice.OnOffer.Select(region => Choice(region, Icons.Globe, $"region_{region}")),
                ]
            )
            .ShowOnce();

        Toggle Choice(string? region, Icon icon, Phrase name)
        {
            var ping = Ui.Caption(Phrase.Literal(ColorPing(Rooms.Ping)));
            // Rooms.Ping measures only the current connection, so other regions show no figure,
            // nor does the nearest's card, whose region is null.
            ping.Shown = Rooms.IsConnected && region == Rooms.Region;
            var card = Ui.CardChoice(group, Choose, Ui.Row(Ui.Icon(icon), Ui.Strong(name).Growing(), ping).Spaced(12));
            card.SetSilently(region == RegionChoice.Picked);
            return card;

            void Choose()
            {
                dialog.Close();
                SelectRegions(region);
            }
        }
    }
}
