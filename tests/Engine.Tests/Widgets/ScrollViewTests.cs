/*
 * Checks scrolling by drag, wheel and added rows, on a fresh view of forty buttons for each test.
 * Position runs from 1 at the first row to 0 at the last. The rows take 40 * 50 - 10 = 1990, so
 * 1790 can be scrolled through a view of 200.
 */
namespace Krvl.Engine.Tests;

public sealed class ScrollViewTests : WidgetScene
{
    private readonly ScrollView view;

    public ScrollViewTests()
    {
        var rows = Group(Layout.Column, [.. Enumerable.Range(0, 40).Select(row => NewButton($"row {row}"))]);
        view = Show(new ScrollView(rows) { Width = 200, Height = 200 });
    }

    [Fact]
    public void DraggingARowScrollsWithoutClickingItAndGlidesOn()
    {
        Assert.Equal(1, view.Position);
        Game.Drag("row 2", new(0, 90));
        var atRelease = view.Position;
        Game.Pass(1);
        // A drag of 90 moves 90 / 1790, about 0.05, to roughly 0.95; the glide must then add at
        // least 0.02.
        Assert.InRange(atRelease, 0.9f, 0.97f);
        Assert.InRange(view.Position, 0.7f, atRelease - 0.02f);
        Assert.Empty(Heard);
    }

    [Fact]
    public void TheWheelScrollsWithAtMostOneReportAFrame()
    {
        var frames = new List<long>();
        view.Scrolled += _ => frames.Add(Clock.Frame);
        Game.Hover("row 0");
        // All the notches are sent with no step between them, so they pile up for the frames that
        // follow.
        for (var notch = 0; notch < 50; notch++)
            InputState.Current.Send(new InputEvent.WheelTurned(-1));
        Game.Pass(2);
        Assert.Equal(0, view.Position);
        Assert.NotEmpty(frames);
        Assert.Distinct(frames);
    }

    [Fact]
    public void ARowOutsideTheViewIsMaskedUntilScrolledTo()
    {
        var row = Game.Find<Button>("row 6");
        // Row 6 starts at 6 * 50 = 300, below the 200 in view, so a click at its place must hit
        // nothing.
        Game.ClickAt(row.ToScreen(row.Area.Centre));
        Game.Click("row 39");
        Assert.Equal(["row 39"], Heard);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.5f, false)]
    public void ItFollowsNewRowsOnlyFromTheEnd(float position, bool follows)
    {
        (view.FollowsEnd, view.Position) = (true, position);
        Game.Step();
        view.Content.Add(NewButton("new"));
        Game.Step();
        Assert.Equal(follows, view.Position == 0);
    }
}
