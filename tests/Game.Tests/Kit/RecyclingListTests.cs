/*
 * Checks a list that shows any number of items on a small set of row widgets, which it fills again
 * as it scrolls. Show puts such a list on a screen and gives it its items, Scroll moves it in one
 * of four ways, and ShownTexts reads the active rows from top to bottom. After input that scrolls
 * the list, the tests let time pass so that it comes to rest before they read it.
 */
using System.Globalization;

namespace Krvl.Game.Tests;

public sealed class RecyclingListTests : IDisposable
{
    private const float RowHeight = 48;

    private readonly Sandbox game = new();

    public RecyclingListTests() => Language.English.Apply();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Wheel")]
    [InlineData("Drag")]
    [InlineData("Keys")]
    [InlineData("Pad")]
    public void Ten_thousand_items_scroll_on_a_few_rows_that_show_each_item_once(string by)
    {
        var list = Show(Enumerable.Range(0, 10_000).Select(item => $"Item {item}"));
        var rows = list.Rows.Count;
        // The panel is 400 high and a row 48, so a little over eight rows fit. The upper bound
        // leaves room for spares but is far below the number of items.
        Assert.InRange(rows, 2, 16);

        Scroll(list, by);
        Assert.True(list.FirstShown > 0, $"{by} did not scroll the list.");
        AssertShowsConsecutiveItems(list);
        // The count from before scrolling must still hold, or the list would be making rows as it
        // goes.
        Assert.Equal(rows, list.Rows.Count);

        list.TakeFocus();
        game.Tap(Key.End);
        game.Pass(1);
        Assert.Contains("Item 9999", ShownTexts(list));
        AssertShowsConsecutiveItems(list);
    }

    [Fact]
    public void A_list_shorter_than_its_view_shows_each_item_and_does_not_scroll()
    {
        var list = Show(Enumerable.Range(0, 3).Select(item => $"Item {item}"));
        game.Hover("Item 1");
        // Three rows take 144 of the 400 units, so the wheel has nothing to scroll.
        game.Send(new InputEvent.WheelTurned(-5));
        game.Pass(0.5);
        Assert.Equal(["Item 0", "Item 1", "Item 2"], ShownTexts(list).Order());

        list.Push("Item 3");
        game.Step(2);
        Assert.Contains("Item 3", ShownTexts(list));
    }

    [Fact]
    public void Enter_or_a_click_chooses_an_item()
    {
        var chosen = new List<string>();
        var list = Show(Enumerable.Range(0, 100).Select(item => $"Item {item}"));
        list.Chosen += chosen.Add;
        game.Click(game.Find<Label>("Item 2"));
        list.TakeFocus();
        // The click also made Item 2 the current one, so one step down leads to Item 3.
        game.Tap(Key.Down);
        game.Tap(Key.Enter);
        Assert.Equal(["Item 2", "Item 3"], chosen);
    }

    [Fact]
    public void A_list_that_repeats_items_on_purpose_maps_its_slots_to_them()
    {
        var list = Show(Enumerable.Range(0, 3).Select(item => $"Item {item}"));
        // As a wheel of prizes does: forty places around three prizes.
        list.SlotCount = () => 40;
        // Slot 4 shows item 1 and slot 39 item 0. Any eight slots in a row hold each item at least
        // twice, hence the check below.
        list.ItemOfSlot = slot => slot % 3;
        game.Step(2);
        Assert.True(ShownTexts(list).Count(text => text == "Item 0") >= 2);

        list.MoveNext();
        game.Pass(1);
        Assert.Equal(1, list.FirstShown);
        Assert.Equal("Item 1", ShownTexts(list).First());
    }

    /// <summary>
    /// The empty list gets two frames to be laid out before the items arrive, and two more to fill
    /// its rows.
    /// </summary>
    private RecyclingList<string> Show(IEnumerable<string> items)
    {
        var list = new RecyclingList<string>(() => new TextRow().Root, RowHeight);
        Scenes.Spawn(Ui.Screen(Ui.Panel(list).Sized(480, 400).At(Dock.Centre)));
        game.Step(2);
        list.Present(items);
        game.Step(2);
        return list;
    }

    private void Scroll(RecyclingList<string> list, string by)
    {
        // A name without a case scrolls nothing, and the check of FirstShown in the test then
        // fails.
        switch (by)
        {
            case "Wheel":
                game.Hover("Item 1");
                game.Send(new InputEvent.WheelTurned(-10));
                break;
            case "Drag":
                game.Drag("Item 3", new(0, 300));
                break;
            case "Keys":
                list.TakeFocus();
                game.Tap(Key.PageDown);
                game.Tap(Key.PageDown);
                break;
            case "Pad":
                list.TakeFocus();
                // Twelve steps lead beyond the eight or so rows in view, so the list has to follow
                // the focus.
                for (var i = 0; i < 12; i++)
                    game.Tap(Key.PadDown);
                break;
        }
        game.Pass(1);
    }

    /// <summary>
    /// Cuts "Item " off each text, so "Item 42" counts as 42, then demands numbers without repeats
    /// or gaps. At least one row must be shown.
    /// </summary>
    private void AssertShowsConsecutiveItems(RecyclingList<string> list)
    {
        var shown = ShownTexts(list)
            .Select(text => int.Parse(text[5..], CultureInfo.InvariantCulture))
            .Order()
            .ToList();
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
    }

    /// <summary>
    /// Inactive rows are skipped, as they may hold the text of an item no longer shown. Offsets
    /// grow upwards, so descending order starts with the top row.
    /// </summary>
    private List<string> ShownTexts(RecyclingList<string> list) =>
        [
            .. list
                .Rows.Where(row => row.IsActive)
                .OrderByDescending(row => row.Offset.Y)
                .Select(row => ((Label)row).PlainText),
        ];

    /// <summary>
    /// The list receives only the label from its factory, so the row attaches itself to that label
    /// to be found there.
    /// </summary>
    private sealed class TextRow : Component, IScrollableItem<string>
    {
        public TextRow() => Root = Ui.Text().With(this);

        public Label Root { get; }

        public void Display(string item) => Root.Text = item;
    }
}
