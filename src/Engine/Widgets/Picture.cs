namespace Krvl.Engine;

/// <summary>Shows an icon or a texture. A texture replaces the icon, so the icon can stand in until it has loaded.</summary>
public class Picture : Widget
{
    public Icon? Icon { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>A camera's target; it always covers the widget.</summary>
    public LivePicture? Live { get; set; }

    /// <summary>Whether a texture is cropped to fill the widget, rather than fitted inside it.</summary>
    public bool Covers { get; set; }

    /// <summary>The icon's colour, or what a texture is multiplied by.</summary>
    public Colour? Colour { get; set; }

    /// <summary>Width over height. If set, the picture takes all the width that it may, and the height follows.</summary>
    public float? Aspect
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void Paint(Sketch sketch)
    {
        var area = Area.Inset(Padding);
        if (Live is { Version: > 0 } live)
            sketch.Picture(live, area, Colour ?? Engine.Colour.White, Look.Radius);
        else if (Texture is { } texture)
        {
            var size = new Vector2(texture.Width, texture.Height);
            var fitted = Rect.Around(area.Centre, size * MathF.Min(area.Width / size.X, area.Height / size.Y));
            sketch.Picture(texture, Covers ? area : fitted, Colour ?? Engine.Colour.White, Look.Radius);
        }
        else if (Icon is { } icon)
            sketch.Icon(icon, area, Colour ?? icon.Colour ?? sketch.Ink);
    }

    protected override Vector2 MeasureContent(float maxWidth) =>
        Aspect is { } aspect && float.IsFinite(maxWidth)
            ? new(maxWidth, maxWidth / aspect)
            : base.MeasureContent(maxWidth);
}
