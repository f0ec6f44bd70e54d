/*
 * Runs three level-building tools inside a sandboxed game and checks what they leave in the scene
 * or on disk. A test builds its objects first, lets the tool act through a frame, a tap of the
 * space bar or a direct call, and only then looks at the result. Tile and Layer make small flat
 * terrains, and Film stands in for the photographer so that the requested picture size can be read
 * back.
 */
namespace Krvl.Dev.Tests;

/// <summary>The tools for building levels, used as a developer uses them.</summary>
public sealed class LevelToolTests
{
    [Fact]
    public void Tiles_wholly_behind_the_viewer_or_beyond_its_reach_are_not_drawn()
    {
        using var sandbox = new Sandbox();
        // A tile is 100 m square and stretches from its position towards +X and +Z, so for a
        // viewer at z 0 the near edges lie at 1500 m, just within reach, and at 1500.5 m, just
        // past it.
        var (atTheLimit, beyond, behind, underfoot) = (
            Tile(0, 1500),
            Tile(0, 1500.5f),
            Tile(-50, -300),
            Tile(-100, -100)
        );
        var viewer = Scenes.Spawn(new SceneObject("Viewer").At(new(0, 30, 0)));
        Scenes.Spawn(new SceneObject("Tools").With(new TerrainSwitch(viewer)));

        sandbox.Step();
        Assert.Equal([true, false, false], new[] { atTheLimit, beyond, behind }.Select(tile => tile.Enabled));

        // Only its corner at (0, 0) lies ahead.
        viewer.At(new(-5, 30, -5), Rotations.Yaw(45));
        sandbox.Step();
        Assert.True(underfoot.Enabled);
        // From (-5, -5) its nearest corner is 1505 m off, though only about 1068 m along the view,
        // so distance decides and not depth.
        Assert.False(atTheLimit.Enabled);
    }

    [Fact]
    public void Solids_go_to_a_group_for_each_square_and_a_second_run_adds_to_the_same_groups()
    {
        using var sandbox = new Sandbox();
        var tool = new GroupObjects();
        var wood = Scenes.Spawn(new SceneObject("Wood").With(tool).Holding(Solid(0), Solid(150), Solid(300)));

        sandbox.Tap(Key.Space);
        Assert.Equal(["Group 0, 0", "Group 1, 0", "Group 2, 0"], new[] { 0, 150, 300 }.Select(GroupOf));
        Assert.Equal(new Vector3(150, 0, 150), Scenes.Named("Group 0, 0")!.Position);

        // At -20 the solid still belongs to index 0, so the second run must find the standing
        // group: the roots stay at three and group 0, 0 gets a second child.
        wood.Add(Solid(-20));
        tool.Group();
        Assert.Equal("Group 0, 0", GroupOf(-20));
        Assert.Equal(3, Scenes.Roots.Count(root => root.Name.StartsWith("Group ", StringComparison.Ordinal)));
        Assert.Equal(2, Scenes.Named("Group 0, 0")!.Children.Count);

        static SceneObject Solid(float x) =>
            new SceneObject($"At {x}").At(new(x, 0, 0)).With(new Collider(Volume.Box(Vector3.One)));

        static string GroupOf(int x) => Scenes.Named($"At {x}")!.Parent!.Name;
    }

    [Fact]
    public void The_map_of_a_terrain_twice_as_long_as_it_is_wide_is_1024_pixels_wide_and_2048_high()
    {
        using var sandbox = new Sandbox();
        var film = new Film();
        // Provided before the tap, so that the tool's picture is asked of Film.
        sandbox.App.Provide<IPhotographer>(film);
        var terrain = new Terrain(new(1000, 50, 2000), new float[2, 2], [Layer()], new float[1, 1, 1]);
        Scenes.Spawn(new SceneObject("Land").With(terrain, new ScreenshotMap(terrain)));

        sandbox.Tap(Key.Space);

        Assert.Equal((1024, 2048), film.Size);
        Assert.True(File.Exists(Path.Combine(sandbox.Data.Path, ScreenshotMap.FileName)));
    }

    private static Terrain Tile(float x, float z)
    {
        var tile = new Terrain(new(100, 10, 100), new float[2, 2], [Layer()], new float[1, 1, 1]);
        Scenes.Spawn(
            new SceneObject("Tile") { Tag = TerrainSwitch.Tag }
                .At(new(x, 0, z))
                .With(tile)
        );
        return tile;
    }

    private static TerrainLayer Layer() => new(GroundPattern.Dirt, Colour.White, Colour.White);

    private sealed class Film : IPhotographer
    {
        public (int, int) Size { get; private set; }

        public Texture Capture(Camera camera, int width, int height)
        {
            Size = (width, height);
            return new(width, height, new uint[width * height]);
        }
    }
}
