/*
 * Plays one convoy match with three players and pictures its start, the towing and the end. All
 * three queue and load the map, then Ann does the driving: she is moved onto the cargo, pulls it
 * for a while and is moved to the finish. The last picture is taken from Bob's side.
 */
using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A convoy of three: at the depot before the start, with the cargo in tow, and the end for everybody.</summary>
internal sealed class ConvoyMatchPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("convoy-match", Match)];

    private static void Match(Studio studio)
    {
        var world = studio.World;
        var players = new[] { "Ann", "Bob", "Cat" }
            .Select(name => world.PlayerInGarage(name).ChooseMode(ConvoyMode.Mode.Choice!.Number))
            .ToArray();
        // Everyone queues before anyone is waited for, because the match needs all three.
        foreach (var player in players)
            player.QuickMatchToLobby();
        foreach (var player in players)
            player.WaitForMatch(MapNames.ConvoyField);
        var ann = studio.Shoot(players[0]);
        world.Until(() => ann.Sees("convoy_get_ready"));
        studio.Snap("start");

        // Until the start the car's body is kinematic, so moving and driving it have to wait.
        world.Until(() => !ann.Car.m_rigidbody.Kinematic, seconds: 40);
        var hitch = ann.Ask(() => ConvoyManager.Instance!.Cargo.Owner.Position);
        ann.Do(() => ann.Car.m_rigidbody.Teleport(hitch + Vectors.Up * 0.6f, Rotations.Yaw(ConvoyField.CargoYaw)));
        world.Until(() => ann.Sees("convoy_cargo_towed"));
        ann.KeyDown(Key.W);
        world.Pass(6);
        studio.Snap("towing");
        ann.KeyUp(Key.W);

        var finish = ann.Ask(() => CurrentMap.Find()!.OnGround(ConvoyField.Finish));
        ann.Do(() => ann.Car.m_rigidbody.Teleport(finish + Vectors.Up * 0.6f, Rotations.Yaw(ConvoyField.CargoYaw)));
        var bob = studio.Shoot(players[1]);
        world.Until(() => bob.Sees("convoy_team_one_wins"));
        studio.Snap("end");
    }
}
