namespace Krvl.Game;

/// <summary>A day of a prize calendar: its number, its prize, a note beneath, and the mark of today.</summary>
public sealed class CalendarDay
{
    public CalendarDay(int day, Widget prize, Phrase note = default)
    {
        Card = Ui.Card(Ui.Caption(Phrase.Of("prize_day", day)), prize, Ui.Caption(note).Muted(), Mark)
            .Named($"prize_day_{day}");
    }

    public Widget Card { get; }

    public Label Mark { get; } = Ui.Badge().Hidden();

    /// <summary>Outlines today's card and marks it, taken or still to take; the other days are plain.</summary>
    public void Present(bool isToday, bool isTaken)
    {
        Card.Look = isToday ? Theme.Card with { Border = Theme.Accent, BorderWidth = 2 } : Theme.Card;
        Mark.Phrase = isTaken ? "prize_taken" : "prize_today";
        Mark.Shown = isToday;
    }
}

/// <summary>
/// Draws what a prize holds: each item and then each box by name, then each currency with its amount, in the order
/// in which an opened box shows what it gave.
/// </summary>
public static class PrizeDrawer
{
    /// <param name="compact">Each thing as its picture over its name, to fit a narrow card.</param>
    public static void Display(Widget into, PrizeObject? prize, bool compact = false)
    {
        into.Clear();
        if (prize is null)
            return;
        var items = QuibModule.Get<QuibItems>();
        var pictures = QuibScriptable.Get<ItemsIcons>();
        foreach (var id in (prize.BundledItems ?? []).Concat(prize.Lootboxes ?? []))
        {
            var name = ItemNames.Of(id, items.GetFromDictionary(id)?.DisplayName ?? "");
            // The item's own picture, in its own colours, as the shop and the inventory show it.
            var picture = pictures.GetSprite(id) ?? pictures.Fallback;
            into.Add(compact ? Ui.Column(Ui.Icon(picture, 28), Ui.Caption(name)) : Chip(picture, name));
        }
        var icons = QuibScriptable.Get<CurrencyIcons>();
        foreach (var (code, amount) in prize.BundledVirtualCurrencies ?? [])
            into.Add(new MoneyChip(icons.GetSprite(code) ?? Icons.Star) { Amount = amount });
    }

    private static Widget Chip(Icon picture, Phrase name) =>
        Ui.Row(Ui.Icon(picture), Ui.Strong(name)).Styled(Theme.Well with { Radius = 18 }).Padded(new(12, 6));
}
