/*
 * Animate moves a share towards 0 for off or 1 for on, and Paint turns it into track colour and
 * knob position.
 */
namespace Krvl.Game;

/// <summary>A toggle drawn as a sliding knob.</summary>
internal sealed class Switch : Toggle
{
    private const float SlideSeconds = 0.11f;

    /// <summary>
    /// Null from activation until the next Animate, which then starts at the target, so the knob
    /// appears in place without sliding.
    /// </summary>
    private float? slide;

    public Switch() => (Width, Height, Look) = (48, 26, new(Radius: 13));

    protected override void Paint(Sketch sketch)
    {
        var (share, radius) = (slide ?? 0, Area.Height / 2);
        var track = Colour.Mix(Theme.SwitchOff, Theme.Accent, share);
        sketch.Box(Area, IsHovered && IsInteractable ? Colour.Mix(track, Colour.White, 0.12f) : track, radius);
        // At 48 by 26 the knob's centre runs from x 13 to 35.
        sketch.Disc(
            new(Scalar.Mix(radius, Area.Width - radius, share), radius),
            radius - (IsPressed ? 4.5f : 3),
            Theme.Ink
        );
    }

    protected override void Animate(float seconds)
    {
        var target = IsOn ? 1 : 0;
        slide = Scalar.Approach(slide ?? target, target, seconds / SlideSeconds);
    }

    protected override void OnActivated() => slide = null;
}
