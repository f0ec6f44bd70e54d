using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

/// <summary>
/// Two real programs in two real windows meet on a community map: Ann downloads it from the catalogue and opens a room,
/// Bob is offered it on his way in. Games without a window on the same server go ahead through the same screens to
/// show where the buttons are, and the last of them joins the room to watch.
/// </summary>
[Collection(nameof(MatchWindows))]
public sealed class PlayerMapWindowTests : TwoWindowJourney
{
    private const string Map = "Mud Bowl";

    [LinuxFact]
    public void Two_friends_meet_on_a_map_that_one_downloads_from_the_catalogue_and_the_other_on_his_way_in()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        var guide = Guest(server, "Guide");
        var scout = Guest(server, "Scout");
        ann.ReachGarage();
        bob.ReachGarage();

        // Ann: Player maps, Play, the map, Download, and Play in a new room, each where the guide finds it.
        annScreen.ClickAsShown(guide, "mode_card");
        annScreen.ClickAsShown(guide, "mode_1");
        annScreen.ClickAsShown(guide, "play");
        guide.World.Until(() => guide.Ask(() => Scenes.Find<LoadListMaps>() is { IsLoading: false }));
        annScreen.ClickAsShown(guide, Map);
        annScreen.ClickAsShown(guide, "maps_download");
        ann.WaitUntil(() => ann.Output.Contains("Completed"), "Ann's download");
        guide.WaitToSee("maps_play");
        annScreen.Click(guide.Reach(guide.Find<Widget>("maps_play")));
        ann.WaitForScene(ModsScene.Name);

        // The guide goes into Ann's room, the only one, to watch.
        guide.Tap(Key.Escape);
        guide.OpenRooms();
        InRealTime(() => guide.Ask(() => Rooms.Lobby.Rooms.Count) == 1, "Ann's room in the list");
        var room = guide.Ask(() => Rooms.Lobby.Rooms.Single().Name);
        guide.ClickWhenShown(room);
        guide.WaitForCar();

        // Bob: the room list, Ann's room, and the offer, where the scout, who lacks the map too, finds them.
        scout.World.Until(() => scout.Ask(() => Rooms.State) == RoomsState.Browsing, what: "the scout's lobby");
        bobScreen.ClickAsShown(scout, "rooms_t");
        scout.WaitToSee(room);
        bobScreen.ClickAsShown(scout, room);
        bobScreen.ClickAsShown(scout, "maps_download");
        bob.WaitUntil(() => bob.Output.Contains("Completed"), "Bob's download");
        scout.WaitToSee("maps_join");
        bobScreen.ClickAsShown(scout, "maps_join");
        bob.WaitForScene(ModsScene.Name);
        scout.WaitForCar();

        // Four cars on one map, the same balls in the watchers' games, and Bob's truck moves in theirs as he drives.
        InRealTime(() => scout.CarsInSight.Count == 4 && guide.CarsInSight.Count == 4, "four cars");
        Assert.Equal(room, scout.RoomName);
        Assert.Equal(Balls(guide), Balls(scout));
        Assert.NotEmpty(Balls(guide));
        var before = Drivers(scout);
        bobScreen.Work("keydown", "w");
        InRealTime(() => false, "", seconds: 4);
        bobScreen.Work("keyup", "w");
        InRealTime(() => false, "", seconds: 1);
        var after = Drivers(scout);
        Assert.Single(before.Keys, id => Vector3.Distance(before[id], after[id]) > 3);

        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    /// <summary>Steps the games without a window at the pace of the real ones, which their streams come at.</summary>
    private void InRealTime(Func<bool> condition, string what, double seconds = 40)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                Assert.True(what.Length == 0, $"After {seconds} s it still isn't so: {what}");
                return;
            }
            world.Step();
            Thread.Sleep((int)(world.Frame * 1000));
        }
    }

    /// <summary>Where the two friends' cars are in a watcher's game, by their players' ids.</summary>
    private static Dictionary<string, Vector3> Drivers(TestPlayer game) =>
        game.Ask(() =>
            Scenes
                .Active<CarNetwork>()
                .Where(car => car.PV.Player.Name is not ("Guide" or "Scout"))
                .ToDictionary(car => car.PV.Player.Id, car => car.Owner.Position)
        );

    private static int[] Balls(TestPlayer game) =>
        game.Ask(() =>
            Scenes
                .Active<RoomView>()
                .Where(view => view.Owner.Name == MapPalette.Ball)
                .Select(view => view.Id)
                .Order()
                .ToArray()
        );
}
