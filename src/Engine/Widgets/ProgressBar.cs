namespace Krvl.Engine;

/// <summary>Shows a share from 0 to 1 as a bar or as a ring.</summary>
public class ProgressBar : Widget
{
    private const float RingThickness = 3;

    /// <summary>Kept as it is given, and clamped only when drawn.</summary>
    public float Value { get; set; }

    public bool IsRing { get; init; }

    /// <summary>Without one, the skin's accent.</summary>
    public Colour? Colour { get; set; }

    protected internal override void Paint(Sketch sketch)
    {
        var (area, share, colour) = (Area.Inset(Padding), Scalar.Saturate(Value), Colour ?? sketch.Skin.Accent);
        if (IsRing)
        {
            var radius = (MathF.Min(area.Width, area.Height) - RingThickness) / 2;
            sketch.Arc(area.Centre, radius, 0, 360, sketch.Skin.Track, RingThickness);
            if (share > 0)
                sketch.Arc(area.Centre, radius, 0, 360 * share, colour, RingThickness);
            return;
        }
        sketch.Box(area, sketch.Skin.Track, area.Height / 2);
        if (share > 0)
            sketch.Box(area with { Width = MathF.Max(area.Width * share, area.Height) }, colour, area.Height / 2);
    }
}
