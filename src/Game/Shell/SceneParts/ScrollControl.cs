#pragma warning disable RS0030 // It reads the grid's cells, and lays nothing out.

namespace Krvl.Game;

/// <summary>Lets a grid of fixed cells scroll only while its rows are taller than their view.</summary>
public sealed class ScrollControl(ScrollView scrollRect) : Component
{
    protected override void OnFrame()
    {
        var content = scrollRect.Content;
        if (content.Layout is not GridLayout { Columns: { } columns, CellHeight: { } cellHeight })
            return;
        var rows = (content.Owner.Children.Count + columns - 1) / columns;
        scrollRect.Scrolls =
            scrollRect.Area.Inset(scrollRect.Padding).Height < rows * cellHeight + (rows - 1) * content.Gap;
    }
}
