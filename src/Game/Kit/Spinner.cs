/*
 * Draws a full ring and over it a 100-degree arc, whose start angle Animate advances and Paint
 * reads.
 */
namespace Krvl.Game;

/// <summary>Shows that something is under way.</summary>
public sealed class Spinner : Widget
{
    private const float DegreesPerSecond = 320;
    private const float Thickness = 3;

    private float turn;

    protected override void Paint(Sketch sketch)
    {
        var radius = (Area.Height - Thickness) / 2;
        sketch.Arc(Area.Centre, radius, 0, 360, sketch.Skin.Track, Thickness);
        sketch.Arc(Area.Centre, radius, turn, 100, Theme.Accent, Thickness);
    }

    /// <summary>
    /// The remainder keeps the angle below 360: 350 plus a 0.1-second step of 32 gives 22.
    /// </summary>
    protected override void Animate(float seconds) => turn = (turn + DegreesPerSecond * seconds) % 360;
}
