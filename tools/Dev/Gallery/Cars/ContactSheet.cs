namespace Krvl.Dev;

/// <summary>Many small pictures in one, four to a row.</summary>
internal static class ContactSheet
{
    private const int TileWidth = 512;
    private const int TileHeight = 288;
    private const int Columns = 4;

    /// <param name="views">Each is photographed as soon as it is given, so one camera may come again and again.</param>
    public static Texture Of(IEnumerable<Camera> views)
    {
        var tiles = views.Select(camera => camera.Capture(TileWidth, TileHeight)!).ToList();
        var (width, height) = (Columns * TileWidth, (tiles.Count + Columns - 1) / Columns * TileHeight);
        var pixels = new uint[width * height];
        Array.Fill(pixels, Colour.Hex(0x161B22).ToRgba());
        foreach (var (index, tile) in tiles.Index())
            for (var row = 0; row < TileHeight; row++)
            {
                var start = (index / Columns * TileHeight + row) * width + index % Columns * TileWidth;
                tile.Pixels.Slice(row * TileWidth, TileWidth).CopyTo(pixels.AsSpan(start));
            }
        return new(width, height, pixels);
    }
}
