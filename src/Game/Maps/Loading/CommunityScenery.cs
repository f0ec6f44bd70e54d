namespace Krvl.Game;

/// <summary>
/// Makes the scene objects of a community map: its terrain, named "Terrain", every prop named by its resource path,
/// and unseen walls at the edges of its ground. Trees and rocks are drawn by kind, as a free-ride map's are.
/// </summary>
public static class CommunityScenery
{
    /// <summary>Props that stop cars are gathered in groups of this many, since a child costs more the more siblings it has.</summary>
    private const int GroupSize = 128;

    private const float WallHeight = 400,
        WallThickness = 20;

    public static SceneObject Build(CommunityMap map) =>
        new SceneObject("Map").Holding(
            Land(map.Ground),
            Group("Props", Built(map.File.Objects)),
            Group("Plants", Scattered(map.File.Objects)).OnLayer(Layer.Vegetation),
            Walls(map.Ground),
            Group(
                "Mud",
                map.Mud.Select(corner =>
                    MudTile.At(corner, CommunityGround.Of(MapPalette.Textures.ToList().IndexOf("Mud")))
                )
            ),
            new SceneObject("Surroundings").With(
                new MeshView(map.Surroundings) { CastsShadow = false, IsBackdrop = true }
            )
        );

    private static SceneObject Land(CommunityGroundData ground)
    {
        var terrain = new Terrain(ground.Size, ground.Heights, ground.Layers, ground.Weights);
        return new SceneObject(MapPalette.Terrain)
            .At(ground.Corner)
            .OnLayer(Layer.Terrain)
            .With(terrain, new GroundCollider(terrain), new TerrainTextureDetector(terrain));
    }

    private static IEnumerable<SceneObject> Built(IEnumerable<MapObject> objects) =>
        objects
            .Where(each => !PaletteModels.Of(each.Resource).IsScattered)
            .Select(each => PaletteModels.Of(each.Resource).Build(each))
            .Chunk(GroupSize)
            .Select(group => Group("Props", group));

    /// <summary>One view for every look of each scattered prop, and a collider for each copy.</summary>
    private static IEnumerable<SceneObject> Scattered(IEnumerable<MapObject> objects)
    {
        var looks = objects
            .Select(each => (Placed: each, Model: PaletteModels.Of(each.Resource)))
            .Where(each => each.Model.IsScattered)
            .GroupBy(each => each.Model.SpeciesOf(each.Placed.Variation));
        foreach (var look in looks)
        {
            var species = look.Key;
            var view = new ScatterView(
                species.Levels,
                species.Material,
                [.. look.Select(each => each.Model.PlacementOf(each.Placed))]
            )
            {
                IsTree = species.IsTree,
            };
            var obstacles = look.Select(each => each.Model.Obstacle(each.Placed)).OfType<SceneObject>();
            yield return new SceneObject(species.Name)
                .With(view)
                .Holding(obstacles.Chunk(GroupSize).Select(group => Group(species.Name, group)));
        }
    }

    private static SceneObject Walls(CommunityGroundData ground)
    {
        var (corner, side) = (ground.Corner, ground.Size.X);
        var middle = corner + new Vector3(side / 2, 0, side / 2);
        var wall = Volume.Box(
            new(side + 2 * WallThickness, WallHeight, WallThickness),
            new(0, ground.Size.Y / 2, side / 2 + WallThickness / 2)
        );
        return Group(
            "Boundary",
            Enumerable
                .Range(0, 4)
                .Select(turn => new SceneObject("Wall").At(middle, Rotations.Yaw(turn * 90)).With(new Collider(wall)))
        );
    }

    private static SceneObject Group(string name, IEnumerable<SceneObject> members) =>
        new SceneObject(name).Holding(members);
}
