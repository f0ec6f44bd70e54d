namespace Krvl.Game;

/// <summary>Ice on which tyres find next to no grip. Wheels know it by its tag.</summary>
public static class HardIce
{
    private const string Tag = "ICE";

    /// <summary>Metres by which the sheet lies above the ground that is painted as ice.</summary>
    private const float Proud = 0.02f;

    private const float SidePerRadius = 2.6f;

    /// <summary>An unseen level square, at the height of the ground in its middle.</summary>
    public static Feature Sheet(float x, float z, float side) =>
        Feature.Of(x, z, _ =>
            new SceneObject("Hard ice") { Tag = Tag }.With(
                new Collider(Volume.Box(new(side, 1, side), new(0, Proud - 0.5f, 0)))
            )
        );

    /// <summary>A sheet for a whole frozen lake; its corners run on under the shore.</summary>
    public static Feature Over(Lake lake) => Sheet(lake.X, lake.Z, lake.Radius * SidePerRadius);

    /// <summary>Makes a level square slippery for every kind of car, on any map, though less so than a hard sheet.</summary>
    public static Feature Glaze(float x, float z, float side) =>
        Feature.Of(x, z, _ =>
            new SceneObject("Ice").With(new Trigger(Volume.Box(new(side, 6, side))), new IceTrigger())
        );

    /// <inheritdoc cref="Glaze(float, float, float)"/>
    public static Feature Glaze(Lake lake) => Glaze(lake.X, lake.Z, lake.Radius * SidePerRadius);
}
