/*
 * Checks where widgets end up, by reading their frames, clicking at raw screen positions and
 * collecting the audit's faults. Show steps the game once, so a frame can be read straight after
 * it; a later change needs its own Game.Step first. The expected numbers rest on the 100 by 40
 * buttons and the gap of 10 that WidgetScene gives.
 */
namespace Krvl.Engine.Tests;

public sealed class LayoutTests : WidgetScene
{
    [Fact]
    public void RowsFollowSiblingOrderAndHiddenOnesTakeNoRoom()
    {
        var (a, b, c) = (NewButton("a"), NewButton("b"), NewButton("c"));
        var column = Show(Group(Layout.Column, a, b, c));
        Assert.Equal((0, 50, 100), (a.Frame.Y, b.Frame.Y, c.Frame.Y));

        // Without b and with c moved ahead of a, the column is 40 + 10 + 40 = 90 high.
        b.Hide();
        c.Owner.SiblingIndex = 0;
        Game.Step();
        Assert.Equal((0, 50, 90), (c.Frame.Y, a.Frame.Y, column.Frame.Height));
    }

    [Fact]
    public void ALongLabelGivesWayToItsNeighbourAndMakesItsRowTaller()
    {
        var (label, button) = (new Label { Text = "Short", Growth = 1 }, new Button { MinWidth = 80 });
        var row = Group(Layout.Row, label, button);
        row.Width = 300;
        Show(row);
        var oneLine = row.Frame.Height;
        // The button keeps its 80 at the right edge, 300 - 80 = 220, and the label gets what is
        // left after the gap.
        Assert.Equal(220, button.Frame.X, tolerance: 0.1);

        label.Text = "A sentence that is much too long for the room beside the button";
        Game.Step();
        Assert.Equal(220, button.Frame.X, tolerance: 0.1);
        Assert.Equal(3 * oneLine, row.Frame.Height, tolerance: 0.1);
    }

    /// <summary>
    /// Three cells with two gaps need 3 * 100 + 2 * 10 = 320.
    /// </summary>
    [Theory]
    [InlineData(319, 2)]
    [InlineData(320, 3)]
    public void AGridTakesAsManyColumnsAsFit(float width, int columns)
    {
        var grid = Group(new GridLayout(CellWidth: 100), [.. "abcdef".Select(name => NewButton($"{name}"))]);
        grid.Width = width;
        Assert.Equal(columns, Show(grid).Children.ToArray().Count(cell => cell.Frame.Y == 0));
    }

    /// <summary>
    /// The rows agree with the smaller of width / 1280 and height / 720: 3440 by 1440 gives 2.69
    /// and 2, so 2.
    /// </summary>
    [Theory]
    [InlineData(1024, 576, 0.8f)]
    [InlineData(3840, 2160, 3)]
    [InlineData(3440, 1440, 2)]
    [InlineData(1280, 1024, 1)]
    public void TheScreenScalesWithTheWindowAndKeepsItsCorners(float width, float height, float scale)
    {
        var button = Show(NewButton("corner"));
        button.Dock = Dock.BottomRight;
        Display.Current.Size = new(width, height);
        Game.Step();
        // One unit left of the button, so a miss; the next click is just inside its far corner,
        // with y counted from the bottom.
        Game.ClickAt(new(width - 101 * scale, 1));
        Game.ClickAt(new(width - 99 * scale, 39 * scale));
        Assert.Equal(["corner"], Heard);
    }

    [Fact]
    public void TheAuditReportsCutOffAndOverlappingText()
    {
        Show(
            new Label
            {
                Text = "Far too many words for this",
                Width = 60,
                Height = 20,
                Dock = Dock.Top,
            }
        );
        Show(new Label { Text = "Under", Dock = Dock.Centre });
        Show(new Label { Text = "Over", Dock = Dock.Centre });
        Assert.Collection(
            LayoutAudit.Run(),
            fault => Assert.Contains("does not fit", fault),
            fault => Assert.Equal("\"Under\" overlaps \"Over\".", fault)
        );
    }
}
