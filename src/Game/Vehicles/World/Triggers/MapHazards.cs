namespace Krvl.Game;

/// <summary>The unseen volumes that make a map's water wet and its lava deadly.</summary>
internal static class MapHazards
{
    /// <summary>Metres: deeper than any bed.</summary>
    private const float Depth = 20;

    /// <summary>Lava reaches this far up for a car's body, so that it kills as the wheels dip in.</summary>
    private const float LavaReach = 0.35f;

    /// <summary>A current takes hold of a body that is this deep in the water, and so leaves fords alone.</summary>
    private const float CurrentDepth = 0.15f;

    /// <summary>Newtons for each km/h that a river flows at.</summary>
    private const float CurrentForce = 6000;

    /// <summary>The height below which a car has fallen through the ground.</summary>
    private const float Underworld = -40;

    public static IEnumerable<SceneObject> Of(MapDefinition map) =>
        [
            Everywhere("Underworld", top: Underworld).With(new SpawnTrigger()),
            .. map switch
            {
                { Waters.Count: 0 } or { Filling: Filling.Ice } => [],
                { Filling: Filling.Lava } => [Everywhere("Lava", top: LavaReach).With(new LavaTriger())],
                _ => Water(map),
            },
        ];

    private static IEnumerable<SceneObject> Water(MapDefinition map) =>
        [
            Everywhere("Still water", top: 0).With(new Snos { height = 0 }),
            .. map.Waters.OfType<River>().SelectMany(Reaches),
        ];

    /// <summary>A straight volume for each leg of the river's course, with its right pointing downstream.</summary>
    private static IEnumerable<SceneObject> Reaches(River river) =>
        from leg in river.Course.Points.Zip(river.Course.Points.Skip(1), (start, end) => Patch.Strip(start, end, 0))
        where MapGrid.Margin(leg.Centre) > 0
        select Below("Current", new(2 * leg.HalfSize.Y, river.Width), top: -CurrentDepth)
            .At(leg.Centre.AtHeight(WaterBody.Level), Rotations.Yaw(Bearing.YawOf(leg.Forward) - 90))
            .With(
                new Snos
                {
                    force = (int)(river.Current * CurrentForce),
                    MaxSpeed = river.Current,
                    height = 0,
                }
            );

    private static SceneObject Everywhere(string name, float top) =>
        Below(name, new(MapGrid.Size), top).At(Vectors.Up * WaterBody.Level);

    private static SceneObject Below(string name, Vector2 size, float top) =>
        new SceneObject(name).With(new Trigger(Volume.Box(size.AtHeight(Depth), Vectors.Up * (top - Depth / 2))));
}
