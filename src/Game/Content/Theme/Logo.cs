/*
 * Draws the game's name as two vector icons, letters and track, whose colours come from Theme when
 * the widget paints.
 */
namespace Krvl.Game;

/// <summary>The game's name in slanted block letters over a tyre track.</summary>
public sealed class Logo : Widget
{
    private static readonly Icon Letters = new(
        "",
        "M1.4 8h1.6l-.45 2.3L4.9 8h2L3.9 10.9 5.6 14H3.7L2.3 11.5 1.8 14H.2z"
            + "M7.5 8h3.6l1 1-.35 1.8-1.1.9.85 2.3H9.7L9 11.9h-.7L7.9 14H6.3zM8.83 9.3l-.27 1.35H9.9l.35-.3.15-.75-.3-.3z"
            + "M12.8 8h1.65l.3 4.1L16.7 8h1.75l-3.1 6H13.4z"
            + "M19.1 8h1.6l-.92 4.6h3.5L23 14h-5.1z"
    );

    /// <summary>
    /// Eleven lugs, two units apart. Whole numbers go into the text and the .2 offset is a separate
    /// move, so no culture's decimal comma can enter the path.
    /// </summary>
    private static readonly Icon Track = new(
        "",
        string.Concat(Enumerable.Range(0, 11).Select(lug => $"M{lug * 2} 14.8m.2 0h1.3l.7.7-.98.7h-1.3l.98-.7z"))
    );

    public Logo(float width = 360) => (Width, Height) = (width, width * 0.4f);

    protected override void Paint(Sketch sketch)
    {
        // The square is taller than the widget, 360 against 144 by default, but the shapes fill
        // only 8 to 16.2 of its height.
        var square = Rect.Around(Area.Centre, new(Area.Width));
        sketch.Icon(Letters, square, Theme.Ink);
        sketch.Icon(Track, square, Theme.Accent);
    }
}
