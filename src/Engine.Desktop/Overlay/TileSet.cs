namespace Krvl.Engine.Desktop;

/// <summary>Some of the square tiles that the window is divided into.</summary>
internal sealed class TileSet(int width, int height)
{
    public const int Side = 16;

    private readonly int columns = (width + Side - 1) / Side;
    private readonly bool[] tiles = new bool[(width + Side - 1) / Side * ((height + Side - 1) / Side)];

    public void Clear() => Array.Clear(tiles);

    /// <summary>Adds or removes every tile that the pixels touch.</summary>
    public void Set(Rect pixels, bool included = true)
    {
        pixels = pixels.Intersect(new(0, 0, width, height));
        if (pixels.IsEmpty)
            return;
        var (first, end) = ((int)pixels.X / Side, (int)MathF.Ceiling(pixels.Right / Side));
        for (var row = (int)pixels.Y / Side; row * Side < pixels.Bottom; row++)
            tiles.AsSpan(row * columns + first, end - first).Fill(included);
    }

    /// <summary>Covers the tiles with few rectangles, in whole pixels: runs along each row, joined with equal runs above.</summary>
    public void FindRectangles(List<Rect> found)
    {
        found.Clear();
        for (var row = 0; row * Side < height; row++)
        {
            var line = tiles.AsSpan(row * columns, columns);
            for (var end = 0; line[end..].IndexOf(true) is >= 0 and var gap; )
            {
                var start = end + gap;
                end = line[start..].IndexOf(false) is >= 0 and var length ? start + length : columns;
                Join(
                    new Rect(start * Side, row * Side, (end - start) * Side, Side).Intersect(new(0, 0, width, height)),
                    found
                );
            }
        }
    }

    private static void Join(Rect run, List<Rect> found)
    {
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].Bottom != run.Y || found[i].X != run.X || found[i].Width != run.Width)
                continue;
            found[i] = found[i] with { Height = found[i].Height + run.Height };
            return;
        }
        found.Add(run);
    }
}
