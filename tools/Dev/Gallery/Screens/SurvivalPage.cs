using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A survival match of six: the lobby, the count, the arena as it is dug away, and how it ends for each.</summary>
internal sealed class SurvivalPage : IGalleryPage
{
    private static readonly string[] Names = ["Ann", "Bob", "Cat", "Dan", "Eve", "Fay"];

    /// <summary>The way that each driver turns now and again.</summary>
    private static readonly Key[] Turns = [Key.D, Key.D, Key.A, Key.D, Key.D, Key.A];

    public IEnumerable<Shot> Shots => [new("survival", Match)];

    private static void Match(Studio studio)
    {
        var world = studio.World;
        var players = Names.Take(3).Select(name => Survivor(world, name)).ToList();
        studio.Shoot(players[0]);
        world.Pass(1);
        studio.Snap("lobby");

        players.AddRange(Names.Skip(3).Select(name => Survivor(world, name)));
        foreach (var player in players)
            player.WaitForMatch(MapNames.SurvivalArena);
        world.Until(() => players[0].Sees("survival_get_ready"));
        studio.Snap("waiting");
        world.Until(() => players[0].Sees("survival_count"));
        world.Pass(2);
        studio.Snap("count");

        world.Until(() => !players[0].Car.m_rigidbody.Kinematic);
        foreach (var player in players)
            player.KeyDown(Key.W);
        // Wide loops: a turn now and again, each driver to their own side.
        for (var loop = 0; loop < 6; loop++)
        {
            foreach (var (player, turn) in players.Zip(Turns))
                player.KeyDown(turn);
            world.Pass(0.5);
            foreach (var (player, turn) in players.Zip(Turns))
                player.KeyUp(turn);
            world.Pass(0.8);
        }
        studio.Snap("play");
        world.Pass(8);
        Overhead(players[0]);
        studio.Snap("craters");

        // Whoever has dug themselves in, or soon will: the others see them go.
        var lost = players.FirstOrDefault(IsOut) ?? players[^1];
        IntoTheLava(lost);
        var watcher = players.First(player => !IsOut(player));
        studio.Shoot(watcher);
        FollowOwnCar(watcher);
        world.Until(() => watcher.Sees("survival_fell"));
        studio.Snap("fell");

        studio.Shoot(lost);
        world.Until(() => lost.Sees("survival_leave"));
        studio.Snap("out");

        var last = players.FirstOrDefault(player => !IsOut(player)) ?? watcher;
        foreach (var player in players.Where(player => player != last))
            IntoTheLava(player);
        studio.Shoot(last);
        world.Until(() => last.Sees("survival_won"));
        world.Until(() => last.Sees("survival_pass_points"));
        studio.Snap("won");
    }

    private static bool IsOut(TestPlayer player) =>
        player.Ask(() => SurvivalMod.instance! is { isLoser: true, hasWon: false });

    private static TestPlayer Survivor(TestWorld world, string name) =>
        world.PlayerInGarage(name).ChooseMode(SurvivalMode.Mode.Choice!.Number).QuickMatchToLobby();

    /// <summary>The arena from high over its rim, as the falls leave it.</summary>
    private static void Overhead(TestPlayer player) =>
        player.Do(() =>
        {
            var camera = rotateonmouse.Main!;
            camera.Enabled = false;
            camera.Owner.Position = new(-38, 46, -52);
            camera.Owner.Rotation = Rotations.Facing(new Vector3(0, 0, 4) - camera.Owner.Position);
        });

    private static void FollowOwnCar(TestPlayer player) => player.Do(() => rotateonmouse.Main!.Enabled = true);

    private static void IntoTheLava(TestPlayer player) =>
        player.Do(() =>
        {
            var body = player.Car.m_rigidbody;
            body.Kinematic = false;
            body.Teleport(new(20, 4, SurvivalArena.Lava.Inner + 14), Quaternion.Identity);
        });
}
