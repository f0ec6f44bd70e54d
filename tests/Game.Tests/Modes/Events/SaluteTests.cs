/*
 * Checks who may start the salute over the town, when it comes and how it sounds.
 * Map6SyncController keeps the beat, a call to the room's view starts a SaluteShow in each game,
 * and Shows counts those running. The first test goes along one timeline, so its waits depend on
 * each other; the second sends a moderator's request through the master; the last reads the sound
 * samples and needs no world.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class SaluteTests
{
    [Fact]
    public void The_master_keeps_the_salutes_beat_each_salute_ends_itself_and_a_new_master_carries_on()
    {
        using var world = new TestWorld();
        var (ann, bob) = (Guest(world, "Ann"), Guest(world, "Bob"));
        world.Until(
            () => Shows(ann) == 1 && Shows(bob) == 1,
            seconds: Map6SyncController.interval + 5,
            what: "a salute"
        );
        // The room's time of the first salute is kept, as the last assertion measures the new
        // master's beat from it.
        var first = bob.Ask(() => Rooms.Time);

        // Only the master's call is heeded.
        bob.Do(() => RoomView.Find((int)SceneView.Salute)!.CallAll("RunScriptOnClients"));
        world.Pass(1);
        Assert.Equal((1, 1), (Shows(ann), Shows(bob)));

        world.Pass(9);
        ann.Do(() => RoomView.Find((int)SceneView.Salute)!.CallAll("RunScriptOnClients"));
        world.Pass(1);
        Assert.Equal(2, Shows(bob));
        // The second salute began about 10 s after the first. With this wait the first is about 1
        // s past its Length, while the second still has some 9 s to go.
        world.Pass(SaluteShow.Length - 10);
        // The first has ended; the second, which it must not cut short, fires on.
        Assert.Equal(1, Shows(bob));

        ann.Quit();
        world.Until(() => bob.Ask(() => Rooms.IsMaster));
        world.Until(() => Shows(bob) == 0, seconds: SaluteShow.Length);
        world.Until(() => Shows(bob) == 1, seconds: Map6SyncController.interval, what: "the next salute");
        // The salute that Ann called by hand must not shift the beat: the next one comes a full
        // interval after the first, give or take a second, though the master has changed.
        Assert.InRange(
            bob.Ask(() => Rooms.Time) - first,
            Map6SyncController.interval - 1,
            Map6SyncController.interval + 1
        );
    }

    [Fact]
    public async Task A_moderator_fires_a_salute_at_once_through_the_master_and_nobody_else_can()
    {
        using var world = new TestWorld();
        await world.Server.Admin.SetFlag(FlagNames.Salute, "on");
        await world.Server.Admin.SetEventSeason(FlagNames.Salute, null);
        var ann = world.PlayerOn(MapNames.LakesideTown);
        var bob = world.PlayerInGarage("Bob").Join(ann);
        var mod = world.ModeratorInGarage("Mod").Join(ann);
        // Noted before anyone asks for a salute, so that the moderator's one can be seen to move
        // it.
        var beat = ann.Ask(() => Scenes.Find<Map6SyncController>()!.lastRunTime);

        // Bob is no moderator, so his request must come to nothing even in the master's game.
        bob.Do(() => Scenes.Find<Map6SyncController>()!.AdminStartFireworks());
        world.Pass(2);
        Assert.Equal(0, Shows(ann));

        mod.Tap(Bindings.Moderation.Keys[0]);
        mod.Click("moderator_salute");
        world.Until(() => new[] { ann, bob, mod }.All(each => Shows(each) == 1), seconds: 5, what: "the salute");
        mod.AssertTextFits();
        // The beat goes on from the moderator's salute.
        Assert.True(ann.Ask(() => Scenes.Find<Map6SyncController>()!.lastRunTime) > beat);
    }

    private static TestPlayer Guest(TestWorld world, string name)
    {
        var player = world.NewDevice(name).StartEmpty().ConnectAsGuest();
        // The event is switched on in this player's own game, and before the map is loaded.
        player.Do(() => GameManager.instance.Flags.SetEvent(FlagNames.Salute, on: true));
        player.EnterRoom().Do(() => Rooms.LoadScene(MapNames.LakesideTown));
        return player.WaitForCar();
    }

    [Fact]
    public void The_march_and_the_shells_sound_clean_and_the_march_loops_without_a_seam()
    {
        foreach (var clip in new[] { SaluteMusic.March, FireworkSounds.Climb, FireworkSounds.Burst })
        {
            var samples = clip.Samples.ToArray();
            Assert.True(samples.All(sample => float.IsFinite(sample) && MathF.Abs(sample) <= 1), "It clips.");
            Assert.True(samples.Max(MathF.Abs) > 0.3f, "It is all but silent.");
        }
        var loop = SaluteMusic.March.Samples.ToArray();
        // Where the march starts over, the jump from its last sample to its first may be no
        // greater than the largest step between neighbours within it, so the seam does not stand
        // out as a click.
        Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0, loop.Zip(loop.Skip(1), (a, b) => MathF.Abs(a - b)).Max());
    }

    private static int Shows(TestPlayer player) => player.Ask(() => Scenes.Active<SaluteShow>().Count());
}
