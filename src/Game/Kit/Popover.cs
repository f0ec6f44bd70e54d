namespace Krvl.Game;

/// <summary>A canvas that keeps its content beside a widget: below it if there is room, else above, and in the window.</summary>
public class Popover : Canvas
{
    private const float Clearance = 6;

    private readonly Widget origin;
    private readonly Widget content;

    public Popover(Widget origin, Widget content)
    {
        (this.origin, this.content, Skin) = (origin, Add(content.At(Dock.TopLeft)), Theme.Skin);
    }

    protected override void Animate(float seconds)
    {
        var (beside, size) = (
            origin.WindowArea.Transformed(Matrix3x2.CreateScale(1 / PixelsPerUnit)),
            content.Frame.Size
        );
        var fitsBelow = beside.Bottom + size.Y + 2 * Clearance <= Size.Y;
        var corner = new Vector2(
            beside.Centre.X - size.X / 2,
            fitsBelow ? beside.Bottom + Clearance : beside.Y - Clearance - size.Y
        );
        corner = Vector2.Max(Vector2.Min(corner, Size - size - new Vector2(Clearance)), new(Clearance));
        content.Offset = new(corner.X, -corner.Y);
    }
}
