using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

/// <summary>The race's light on every game: over a poor link, for a late loader, and after the master has gone.</summary>
public sealed class RaceSyncTests : IDisposable
{
    private static readonly RoomSetup Room = RoomSetups.Of("Race", 10, RaceMode.Mode, RaceTrack.Map, RoomSky.AlwaysDay);

    private readonly TestWorld world = new() { Frame = 1 / 30f };

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_poor_link_a_late_loader_and_a_master_who_leaves_mid_race_all_keep_to_one_light()
    {
        var link = world.Rooms.AddBadLink();
        var ann = world.NewDevice("Ann").StartEmpty().EnterRoom(Room);
        var bob = world.NewDevice("Bob").StartEmpty().EnterRoom(Room);
        var cat = world.NewDevice("Cat").StartEmpty().ConnectAsGuest(through: link).EnterRoom(Room);
        link.MakePoor();
        ann.Do(() =>
        {
            var room = Rooms.Current!;
            room.Set(MatchKeys.StartTime, Rooms.Time);
            foreach (var (slot, player) in room.Players.Index())
                player.Set(PlayerKeys.Slot, slot);
            room.StartMatch();
            Rooms.LoadScene(MapNames.RaceTrack);
        });
        world.Pass(10);

        // Dan comes ten seconds late, and still lines up for the same start.
        var dan = world.NewDevice("Dan").StartEmpty().EnterRoom(Room);
        TestPlayer[] all = [ann, bob, cat, dan];
        foreach (var player in all)
            world.Until(() => player.Ask(() => SquidGame.instance?.Car) is not null, seconds: 30);
        Assert.Single(all.Select(player => player.Ask(() => SquidGame.instance!.startTimer)).Distinct());
        world.Until(
            () => ann.Ask(() => Rooms.Time > SquidGame.instance!.startTimer + LightCycle.FirstLight),
            seconds: 30
        );

        Assert.True(InStep(all, seconds: 60) > 0.85, "the lights agree while the master leads");

        // Only the master's word changes the light.
        bob.Do(() =>
            RoomView
                .Find((int)SceneView.Match)!
                .CallOthers("ChangeTypeGameRPC", (int)SquidGame.TypeGame.Red, Rooms.Time + 99)
        );
        world.Pass(1);
        Assert.All([ann, cat, dan], player =>
            Assert.True(player.Ask(() => SquidGame.instance!.LightEnds) < player.Ask(() => Rooms.Time) + 30)
        );

        ann.Do(() => Rooms.Leave());
        world.Until(() => bob.Ask(() => Rooms.IsMaster));
        TestPlayer[] left = [bob, cat, dan];
        var changes = 0;
        var last = bob.Ask(() => SquidGame.instance!.currentTypeGame);
        Assert.True(InStep(left, seconds: 60, each: () =>
            {
                var now = bob.Ask(() => SquidGame.instance!.currentTypeGame);
                changes += now == last ? 0 : 1;
                last = now;
            }) > 0.85, "the new master leads on");
        // A master's cycle is 8.5 to 13.5 s long, and so changes the light at least 13 times a minute; with nobody
        // leading, the games' own cycle of 17.5 s would change it 10 times.
        Assert.True(changes >= 12, $"the light changed {changes} times in a minute");
    }

    /// <summary>The share of half seconds in which every game shows the same light.</summary>
    private double InStep(TestPlayer[] players, double seconds, Action? each = null)
    {
        var (agreed, samples) = (0, (int)(seconds * 2));
        for (var sample = 0; sample < samples; sample++)
        {
            world.Pass(0.5);
            each?.Invoke();
            agreed +=
                players.Select(player => player.Ask(() => SquidGame.instance!.currentTypeGame)).Distinct().Count() == 1
                    ? 1
                    : 0;
        }
        return agreed / (double)samples;
    }
}
