namespace Krvl.Game;

/// <summary>A place's icon on a disc of its colour, as the maps, the compass and the markers all show it.</summary>
internal sealed class PlaceBadge : Widget
{
    private const float Rim = 1.5f;
    private const float IconShare = 0.68f;

    public PlaceBadge(float size) => (Width, Height) = (size, size);

    public Icon Icon { get; set; } = Icons.Pin;
    public Colour Colour { get; set; }

    public static void Paint(Sketch sketch, Vector2 centre, float radius, Icon icon, Colour colour, bool isLit)
    {
        sketch.Disc(centre, radius, Theme.Night.WithAlpha(0.85f));
        if (isLit)
            sketch.Disc(centre, radius - Rim, colour);
        sketch.Icon(icon, Rect.Around(centre, new(2 * radius * IconShare)), isLit ? Theme.Night : colour);
    }

    protected override void Paint(Sketch sketch) =>
        Paint(sketch, Area.Centre, Area.Width / 2, Icon, Colour, isLit: true);
}
