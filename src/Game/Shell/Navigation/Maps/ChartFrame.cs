namespace Krvl.Game;

/// <summary>A map's top view, north up, and the square of the world that it covers.</summary>
/// <param name="Corner">The (x, z) of its south-west corner, in metres.</param>
/// <param name="Side">Metres along a side.</param>
public sealed record ChartFrame(Texture Chart, Vector2 Corner, float Side)
{
    /// <summary>Where a point of the plan lies on the chart, in 0..1 from its top left.</summary>
    public Vector2 ToChart(Vector2 plan) => new((plan.X - Corner.X) / Side, 1 - (plan.Y - Corner.Y) / Side);
}
