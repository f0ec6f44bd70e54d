/*
 * Builds one dialog around the chart it is given, with a legend beside it, and hands the dialog
 * out through Root for its creator to show and hide. The constructor does the whole layout, and
 * after that activation just refreshes the two balances in the header.
 */
namespace Krvl.Game;

/// <summary>The full map's window: the chart, its legend and the player's balances.</summary>
internal sealed class MiniMapUI : Component
{
    /// <summary>
    /// Three player dots of 8 units with two gaps of 2 come to exactly 28, so their row just fits.
    /// </summary>
    private const float MarkSize = 28;

    private readonly MoneyChip money = Ui.Money().Named("map_money");
    private readonly MoneyChip gold = Ui.Gold().Named("map_gold");

    public MiniMapUI(Phrase title, FullChart chart)
    {
        Root = Ui.Dialog(title, Ui.Row(chart, Legend().Growing().At(Dock.Fill)).Spaced(Theme.WideGap).Growing())
            .Across(900)
            .Headed(money, gold)
            .With(this);
        // The binding that opens the map from the HUD also closes it here.
        Root.CloseButton.OnKeys(Bindings.Map.Keys);
    }

    public Dialog Root { get; }

    protected override void OnActivated() => (money.Amount, gold.Amount) = (Stored.Money.Value, Stored.Gold.Value);

    private static Widget Legend() =>
        Ui.Column(
            Ui.Card(Entry(ChartView.OwnCarMark(), "legend_you"), Entry(PlayerDots(), "legend_players")),
            Ui.Card(
                Entry(Dot(Theme.Accent, 22), "legend_load"),
                Entry(Dot(Theme.Money, 22), "legend_unload"),
                Entry(new PlaceBadge(26) { Icon = Icons.Fuel, Colour = Theme.Info }, "point_refuel")
            ),
            Ui.Card(Gruz_info.All.Select(cargo => Entry(Ui.Icon(cargo.icon_gruz), cargo.key))),
            Ui.Caption("legend_note"),
            Ui.Spacer(),
            Ui.KeyHint("close", Bindings.Map.Keys)
        );

    /// <summary>Every player has a colour of their own, so the legend shows a few of them.</summary>
    private static Widget PlayerDots() =>
        Ui.Row(Enumerable.Range(1, 3).Select(slot => Dot(SlotColours.Of(slot), 8))).Spaced(2);

    /// <summary>
    /// A corner radius of half the side makes the square a disc: 22 units get a radius of 11.
    /// </summary>
    private static Widget Dot(Colour colour, float size) =>
        new Widget().Sized(size, size).Styled(new(colour, size / 2));

    private static Widget Entry(Widget mark, Phrase meaning) =>
        Ui.Row(Ui.Stack(mark.At(Dock.Centre)).Sized(MarkSize, MarkSize), Ui.Text(meaning).Growing()).Spaced(12);
}
