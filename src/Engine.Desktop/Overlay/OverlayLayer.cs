/*
 * Keeps a bitmap of the UI in step with a list of marks while repainting as little as possible.
 * Update compares the new marks with those painted last, gathers the reach of each difference as
 * stale tiles, and repaints the rectangles that these form. It then looks at the new pixels to
 * learn which tiles hold ink. Overlay runs Update on another thread, and reads Pixels, Repainted
 * and Inked only after waiting for it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Krvl.Engine.Desktop;

/// <summary>
/// The UI's pixels, with premultiplied alpha and blue first, which is the order that paints fastest. They are painted
/// again only where the marks have changed.
/// </summary>
internal sealed class OverlayLayer : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly SKCanvas canvas;
    private readonly MarkPainter painter = new();
    private readonly TileSet stale;
    private readonly TileSet inked;
    private readonly List<Mark> painted = [];
    private readonly HashSet<Mark> unmatched = [];

    public OverlayLayer(int width, int height)
    {
        bitmap = new(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        canvas = new(bitmap);
        (stale, inked) = (new(width, height), new(width, height));
        // The first Update has no earlier marks to compare with, so everything starts stale.
        stale.Set(new(0, 0, width, height));
    }

    public (int Width, int Height) Size => (bitmap.Width, bitmap.Height);
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

    /// <summary>What the last <see cref="Update"/> painted.</summary>
    public List<Rect> Repainted { get; } = [];

    /// <summary>Outside these, every pixel is clear.</summary>
    public List<Rect> Inked { get; } = [];

    public void Update(ReadOnlySpan<Mark> marks)
    {
        // Must come before the list is cleared, as the span looks straight into its storage.
        FindChanges(CollectionsMarshal.AsSpan(painted), marks);
        painted.Clear();
        painted.AddRange(marks);
        stale.FindRectangles(Repainted);
        stale.Clear();
        foreach (var area in Repainted)
        {
            Repaint(area, marks);
            FindInk(area);
        }
        if (Repainted.Count > 0)
            inked.FindRectangles(Inked);
    }

    public void Dispose()
    {
        painter.Dispose();
        canvas.Dispose();
        bitmap.Dispose();
    }

    private void FindChanges(ReadOnlySpan<Mark> before, ReadOnlySpan<Mark> now)
    {
        // Walks both lists in step, passing over what only one of them has. Marks that changed places count as changed.
        var same = before.CommonPrefixLength(now);
        // From A, B to B, A: A is found at 1, so the skipped B goes stale; B is then no longer
        // ahead and goes stale again. A needs nothing, as B's reach covers where they overlap.
        before = before[same..];
        now = now[same..];
        unmatched.Clear();
        foreach (var mark in now)
            unmatched.Add(mark);
        var next = 0;
        foreach (var mark in before)
        {
            // The set spares a search for marks that are gone. A mark in it may still lie behind
            // the current place, which gives -1 too.
            var skipped = unmatched.Contains(mark) ? now[next..].IndexOf(mark) : -1;
            if (skipped < 0)
            {
                stale.Set(mark.Reach);
                continue;
            }
            MakeStale(now.Slice(next, skipped));
            next += skipped + 1;
        }
        MakeStale(now[next..]);
    }

    private void MakeStale(ReadOnlySpan<Mark> marks)
    {
        foreach (var mark in marks)
            stale.Set(mark.Reach);
    }

    private void Repaint(Rect area, ReadOnlySpan<Mark> marks)
    {
        canvas.Save();
        canvas.ClipRect(MarkPainter.ToSkia(area));
        canvas.Clear();
        // Starts at the topmost mark that hides the area, since nothing below it can show. With no
        // marks this begins at -1, and the area is only cleared.
        var first = marks.Length - 1;
        while (first > 0 && !marks[first].Hides(area))
            first--;
        foreach (var mark in marks[Math.Max(first, 0)..])
        {
            if (!mark.Reach.Intersect(area).IsEmpty)
                painter.Paint(canvas, mark);
        }
        canvas.Restore();
    }

    private void FindInk(Rect area)
    {
        for (var y = area.Y; y < area.Bottom; y += TileSet.Side)
        for (var x = area.X; x < area.Right; x += TileSet.Side)
        {
            var tile = new Rect(x, y, TileSet.Side, TileSet.Side).Intersect(area);
            // Sets or unsets the tile, so ink that was wiped away is forgotten.
            inked.Set(tile, HasInk(tile));
        }
    }

    private bool HasInk(Rect tile)
    {
        var pixels = Pixels;
        var width = bitmap.Width;
        for (var y = (int)tile.Y; y < tile.Bottom; y++)
        {
            // With premultiplied alpha a clear pixel is zero in all four bytes, so any other value
            // is ink.
            if (pixels.Slice(y * width + (int)tile.X, (int)tile.Width).ContainsAnyExcept(0u))
                return true;
        }
        return false;
    }
}
