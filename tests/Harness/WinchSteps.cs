using System.Numerics;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>Working the winch by its keys, and getting into place for it.</summary>
public static class WinchSteps
{
    extension(TestPlayer player)
    {
        public Lebedochka Winch => player.Car.Owner.Require<Lebedochka>();

        /// <summary>From the garage to the proving ground: a test drive's own way, or a room of another mode there.</summary>
        public TestPlayer OnProvingGround(ModeDefinition mode)
        {
            player.WaitFor(RoomsState.Browsing);
            if (mode.IsOffline)
                player.Do(() => MultiplayerManager.MPM!.EnterOffline(mode));
            else
                player.EnterRoom(RoomSetups.Of("Trials", 2, mode, ProvingGround.Map, RoomSky.AlwaysDay));
            return player.WaitForCar();
        }

        /// <summary>Stands the car on the map's ground, and lets it settle.</summary>
        public void ParkAt(Vector2 place, float yaw = 0)
        {
            player.Do(() =>
                player.Car.m_rigidbody.Teleport(
                    CurrentMap.Find()!.OnGround(place) + Vectors.Up * 0.2f,
                    Rotations.Yaw(yaw)
                )
            );
            player.World.Pass(1.5);
        }

        /// <summary>Opens the choice, and takes the proposed end of the car and the proposed target.</summary>
        public void HookWhatIsProposed(Key key = Key.E) => player.PressInTurn(key, key, key);

        public void PressInTurn(params Key[] keys)
        {
            foreach (var key in keys)
            {
                player.Press(key);
                player.Step(2);
            }
        }

        /// <summary>Asks for the other's car, which must be the likeliest target, and has the other accept.</summary>
        public void HookTo(TestPlayer other)
        {
            player.HookWhatIsProposed();
            other.WaitToSee(Bindings.Accept.Name);
            other.PressInTurn(Key.Y);
            player.World.Pass(0.2);
        }
    }
}
