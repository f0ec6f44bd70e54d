namespace Krvl.Engine;

/// <summary>
/// Cells of equal width that fill the rows: a fixed number of <paramref name="Columns"/>, or else as many as fit at
/// <paramref name="CellWidth"/>. A row is as tall as its tallest child unless a <paramref name="CellHeight"/> is given.
/// </summary>
public sealed record GridLayout(int? Columns = null, float CellWidth = 160, float? CellHeight = null) : Layout
{
    internal override Vector2 Measure(Widget parent, float maxWidth)
    {
        var width = float.IsFinite(maxWidth)
            ? maxWidth
            : (Columns ?? parent.Flowing.Length) * (CellWidth + parent.Gap) - parent.Gap;
        return new(width, Run(parent, new(0, 0, width, 0), place: false));
    }

    internal override void Arrange(Widget parent, Rect area) => Run(parent, area, place: true);

    private float Run(Widget parent, Rect area, bool place)
    {
        var gap = parent.Gap;
        var columns = Math.Max(Columns ?? (int)((area.Width + gap + Widget.Tolerance) / (CellWidth + gap)), 1);
        var width = (area.Width + gap) / columns - gap;
        var top = 0f;
        for (var first = 0; first < parent.Flowing.Length; first += columns)
        {
            var row = parent.Flowing.Slice(first, Math.Min(columns, parent.Flowing.Length - first));
            var height = 0f;
            foreach (var child in row)
                height = CellHeight ?? MathF.Max(height, child.Measure(width).Y);
            for (var i = 0; place && i < row.Length; i++)
                row[i]
                    .Place(new(area.X + i * (width + gap), area.Y + top, width, height), Align.Stretch, Align.Stretch);
            top += height + gap;
        }
        return MathF.Max(top - gap, 0);
    }
}
