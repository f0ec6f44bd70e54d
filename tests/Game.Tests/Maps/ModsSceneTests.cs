/*
 * Plays community maps in the mods scene from files placed straight into a device's folder,
 * without the catalogue. The tests cover two players sharing one map, the checkpoint keys, the
 * refusal of maps that cannot be built, and the sizing of the world area, which is plain
 * arithmetic and starts no game. Devices come from Player and share the TestWorld, whose clock has
 * to be moved on with Pass or Until before a result can be seen.
 */
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Game.Tests;

public sealed class ModsSceneTests : IDisposable
{
    private const int BowlId = 7;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_on_a_map_from_its_file_share_its_balls_and_stand_on_its_ground()
    {
        var bowl = MapSteps.SeedMap("mud-bowl");
        var loose = MapFile.Read(bowl).Objects.Count(each => MapPalette.Find(each.Resource)!.Kind == PropKind.Loose);
        var room = MapSteps.MapRoom(BowlId);

        var ann = Player("Ann").HasMap(BowlId, bowl).PlayMap(room);
        var bob = Player("Bob").HasMap(BowlId, bowl).PlayMap(room);
        world.Until(() => bob.CarsInSight.Count == 2 && ann.CarsInSight.Count == 2);
        world.Pass(2);

        Assert.All([ann, bob], player =>
        {
            Assert.Equal(ModsScene.Name, player.Scene);
            // The count from the file must match the balls that are room objects, so the loose
            // props of this seed map are expected to be balls. The next check makes sure that no
            // second, local copy of them lies about.
            Assert.Equal(loose, player.Ask(() => Balls().Length));
            Assert.Equal(0, player.Ask(() => Scenes.Active<Body>().Count(IsLocalLooseProp)));
            Assert.True(player.Ask(() => Scenes.Named(MapPalette.Terrain)?.Get<Terrain>() is not null));
            Assert.Contains(
                MapPalette.Birch,
                player.Ask(() => Scenes.Tagged(WinchTags.Tree).Select(tree => tree.Name).ToList())
            );
            // Each car has come down onto the ground near the spawn point, and stays on the map.
            var car = player.Car.Owner.Position;
            Assert.InRange(car.Y, 0, 40);
            Assert.True(player.Ask(() => Terrain.At(car) is not null));
        });
        // Equal ids show that both players see the same room objects and not a set each. They are
        // sorted because the two scenes may list them in different orders.
        Assert.Equal(
            ann.Ask(() => Balls().Select(ball => ball.Get<RoomView>()!.Id).Order().ToArray()),
            bob.Ask(() => Balls().Select(ball => ball.Get<RoomView>()!.Id).Order().ToArray())
        );
    }

    [Fact]
    public void A_saved_checkpoint_takes_the_car_back_to_where_it_stood()
    {
        var ann = Player("Ann").HasMap(BowlId, MapSteps.SeedMap("mud-bowl")).PlayMap(MapSteps.MapRoom(BowlId));
        world.Pass(2);
        var saved = ann.Car.Owner.Position;
        ann.Press(Key.F5);
        // The jump is about 57 metres (the root of 40² + 5² + 40²), far beyond the 2 metres
        // allowed below, so the car cannot pass without being brought back.
        ann.Do(() => ann.Car.m_rigidbody.Teleport(saved + new Vector3(40, 5, 40), Quaternion.Identity));
        world.Pass(1);

        ann.Press(Key.F9);
        world.Pass(1);

        Assert.InRange(Vector3.Distance(ann.Car.Owner.Position, saved), 0, 2);
    }

    [Theory]
    [InlineData("", "not Base64")]
    [InlineData("AAAA#AAAA", "version 0")]
    [InlineData(null, "could not be read")]
    [InlineData("nospawn", "no spawn point")]
    public void A_map_that_cannot_be_built_takes_the_player_out_of_the_room_and_leaves_its_file(
        string? text,
        string reason
    )
    {
        var ann = Player("Ann");
        var file = Path.Combine(ann.DataFolder, $"maps_{BowlId}.krvll");
        if (text == "nospawn")
            text = WithoutSpawn(MapSteps.SeedMap("mud-bowl"));
        // Null leaves the file missing, and an empty text stands for one that is not Base64. AAAA
        // decodes to zero bytes, which is where the expected version 0 comes from.
        if (text is not null)
            ann.HasMap(BowlId, text == "" ? "@@@@" : text);
        var before = text is null ? null : File.ReadAllText(file);

        ann.EnterRoom(MapSteps.MapRoom(BowlId)).Do(() => Rooms.LoadScene(ModsScene.Name));
        world.Until(() => ann.Ask(() => Rooms.Current is null), what: "Ann has left the room");

        Assert.Contains(ann.Log.Lines, line => line.Contains("was refused") && line.Contains(reason));
        Assert.Equal(before, text is null ? null : File.ReadAllText(file));
    }

    /// <summary>
    /// 1002 doubles to 2004 at scale 1, while 202 would give 404 and is raised to 500. For large
    /// maps the doubling gives way: 3302 gets 6500 at scale 2, and 8192 stays 8192 at scale 3.
    /// </summary>
    [Theory]
    [InlineData(1002, 102, 1002, 2004, 2004, 1)]
    [InlineData(3302, 100, 100, 6500, 500, 2)]
    [InlineData(202, 20, 202, 500, 500, 1)]
    [InlineData(8192, 300, 8192, 8192, 8192, 3)]
    public void The_world_area_holds_twice_the_map_and_coarsens_its_steps_only_when_it_must(
        float x,
        float y,
        float z,
        float sizeX,
        float sizeZ,
        float scale
    )
    {
        var (size, steps) = WorldArea.Fit(new(x, y, z));

        Assert.Equal((sizeX, sizeZ, scale), (size.X, size.Z, steps));
        Assert.True(size.Y >= WorldArea.Least);
    }

    private static SceneObject[] Balls() =>
        [.. Scenes.Active<RoomView>().Select(view => view.Owner).Where(each => each.Name == MapPalette.Ball)];

    /// <summary>
    /// A loose prop with a body but no RoomView belongs to one device alone. A name unknown to the
    /// palette gives null and does not match.
    /// </summary>
    private static bool IsLocalLooseProp(Body body) =>
        MapPalette.Find(body.Owner.Name) is { Kind: PropKind.Loose } && body.Owner.Get<RoomView>() is null;

    /// <summary>
    /// The map is read, stripped and written again, so the missing spawn point is the one thing
    /// left to refuse it for.
    /// </summary>
    private static string WithoutSpawn(string text)
    {
        var map = MapFile.Read(text);
        return (map with { Objects = [.. map.Objects.Where(each => !MapPalette.IsSpawn(each.Resource))] }).Write();
    }

    private TestPlayer Player(string name) => world.NewDevice(name).StartEmpty();
}
