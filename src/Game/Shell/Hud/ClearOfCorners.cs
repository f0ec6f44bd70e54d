namespace Krvl.Game;

/// <summary>
/// Moves a widget that stands in the middle of the window's top or bottom edge off that edge, by the height of a row of
/// controls, wherever a narrow window brings the edge's corners onto it: the two then never lie over one another.
/// </summary>
/// <param name="corners">What stands in the corners of the same edge.</param>
/// <param name="row">What it then clears, in height.</param>
/// <param name="under">Whether it then stands right under the row, which is the right corner's, and clear of the left.</param>
internal sealed class ClearOfCorners(Widget[] corners, Widget row, bool under = false) : Component
{
    private Insets? margin;
    private Vector2? offset;

    protected override void OnFrame()
    {
        var widget = Owner.Require<Widget>();
        if (widget.Parent is not { } layer)
            return;
        margin ??= widget.Margin;
        offset ??= widget.Offset;
        // The widget stands in the middle, so the widest corner is the one that meets it.
        var corner = corners.Max(each => each.Frame.Width) + Theme.WideGap;
        var isCrowded = corner > (layer.Frame.Width - widget.Frame.Width) / 2;
        var lift = isCrowded ? row.Frame.Height + Theme.WideGap : 0;
        var wanted =
            widget.Dock.Y == Align.Start
                ? margin.Value with
                {
                    Top = margin.Value.Top + lift,
                }
                : margin.Value with
                {
                    Bottom = margin.Value.Bottom + lift,
                };
        if (widget.Margin != wanted)
            widget.Margin = wanted;
        if (!under)
            return;
        // Its right end under the row's, since the row is the right corner's.
        var end = row.WindowArea.Right - widget.Frame.Width * widget.UnitPixels / 2;
        var shift = isCrowded ? (end - layer.WindowArea.Centre.X) / widget.UnitPixels : 0;
        var moved = offset.Value + new Vector2(shift, 0);
        if (widget.Offset != moved)
            widget.Offset = moved;
    }
}
