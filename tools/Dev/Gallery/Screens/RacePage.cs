/*
 * Photographs the mode choice, a full race grid at each quality, and whole matches of the chase
 * and the red-light race. Chase and Race each bring three players through matchmaking into one
 * lobby, then wait for all of them to reach the map before going on. Ask reads a value on one
 * player's device, and world.Until runs the world until such a value is right. DriveUntil plays
 * the race itself, since the cars need steering in every frame.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>The red-light race: its lobby, the race with its lamp and standings, and the panel over the line.</summary>
internal sealed class RacePage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [new("modes", Modes), new("race", Race), new("race-grid", Grid), new("chase", Chase)];

    /// <summary>The garage's choice of mode, from its mode card.</summary>
    private static void Modes(Studio studio)
    {
        var player = studio.Shoot(studio.World.PlayerInGarage("Ann"));
        player.WaitToSee("mode_card");
        player.Click("mode_card");
        studio.Snap();
    }

    /// <summary>The full grid that the frame benchmark draws, at each quality: its slabs and lines, and every car's colours.</summary>
    private static void Grid(Studio studio)
    {
        studio.Shoot(RaceGrid.Fill(studio.World, RoomLimits.Players));
        foreach (var quality in Enum.GetValues<Quality>())
        {
            GraphicsSettings.Current.Quality = quality;
            studio.Snap(quality.ToString().ToLowerInvariant(), settle: 0);
        }
    }

    private static void Chase(Studio studio)
    {
        var world = studio.World;
        // The collection expression runs the query at once, so all three players are in the lobby
        // before the first picture.
        TestPlayer[] players =
        [
            .. new[] { "Ann", "Борис", "Chitra" }.Select(name =>
                world.PlayerInGarage(name).ChooseMode(2).QuickMatchToLobby()
            ),
        ];
        var ann = studio.Shoot(players[0]);
        players[1].Type("lobby_input", "go go go");
        players[1].Click("lobby_send");
        world.Pass(1);
        studio.Snap("lobby");
        ann.Click("lobby_start");
        world.Pass(1.2);
        studio.Snap("count");
        foreach (var player in players)
            player.WaitForMatch(MapNames.ChaseArena);
        // The role is given out some time after the map loads, and the steps below depend on it.
        world.Until(() => ann.Ask(() => ModD.instanse!.It is not null), seconds: 20);
        // Each device is asked about itself. The pattern also fails on null, so a device that does
        // not know who is "it" yet is passed over.
        var chaser = players.First(player => player.Ask(() => ModD.instanse!.It is { IsMe: false }));
        studio.Shoot(chaser);
        // Behind the truck that is "it", so that its marker is in the picture.
        chaser.Do(() =>
        {
            var it = chaser.CarsInSight.First(car => car.PV.Player == ModD.instanse!.It).Owner.Position;
            // Subtracting the offset puts the chaser 3 back on X and 16 back on Z: with the target
            // at (10, 0, 50) it lands at (7, 0, 34).
            MultiplayerInGame.Instance!.Car!.m_rigidbody.Teleport(it - new Vector3(3, 0, 16), Quaternion.Identity);
        });
        world.Pass(3);
        studio.Snap("hud");
        studio.Shoot(ann);
        world.Until(() => ann.Sees("chase_over"), seconds: 300);
        world.Pass(1);
        studio.Snap("end");
    }

    private static void Race(Studio studio)
    {
        var world = studio.World;
        TestPlayer[] racers =
        [
            .. new[] { "Ann", "Борис", "Chitra" }.Select(name =>
                world.PlayerInGarage(name).ChooseMode(3).QuickMatchToLobby()
            ),
        ];
        var ann = studio.Shoot(racers[0]);
        racers[2].Type("lobby_input", "gl hf!");
        racers[2].Click("lobby_send");
        world.Pass(2);
        studio.Snap("lobby");

        foreach (var racer in racers)
            racer.WaitForMatch(MapNames.RaceTrack);
        studio.Snap("grid");
        // Waits until the room's clock is over 6 past the start timer, so that driving begins with
        // the race under way.
        world.Until(() => ann.Ask(() => Rooms.Time > SquidGame.instance!.startTimer + 6), seconds: 40);
        // Stops part way along the track, once Ann's Z passes -330, to show the standings during
        // the race.
        DriveUntil(racers, () => ann.Ask(() => MultiplayerInGame.Instance!.Car!.Owner.Position.Z) > -330);
        studio.Snap("hud");
        DriveUntil(racers, () => ann.Sees("race_finished"));
        world.Pass(1);
        studio.Snap("finish");
    }

    /// <summary>
    /// Steers every racer, then steps their shared world once, so that all of them move in the same
    /// frame. The condition is tested before each frame. After 20,000 frames the loop ends without
    /// an error, and the caller goes on even if the condition was not met. The array must hold at
    /// least one racer, whose world is the one stepped.
    /// </summary>
    private static void DriveUntil(TestPlayer[] racers, Func<bool> done)
    {
        for (var frame = 0; frame < 20_000 && !done(); frame++)
        {
            foreach (var racer in racers)
                racer.RaceByTheLight();
            racers[0].World.Step();
        }
    }
}
