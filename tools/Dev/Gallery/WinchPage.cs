/*
 * Works the winch by key presses, as a player does, in four places: a wallow, between two cars, a
 * steep lift and a muddy bank. Each shot parks the car within reach of something to hook to,
 * presses E to go through the choices, and turns the camera aside for the pull. The order of
 * presses matters, as each acts on the state that the last one left.
 */
namespace Krvl.Dev;

internal sealed class WinchPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [new("winch-wallow", Wallow), new("winch-tow", Tow), new("winch-lift", Lift), new("winch-bank", Bank)];

    private static void Wallow(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerOn(RiverValley.Map.Scene));
        var map = CurrentMap.Find()!;
        // The road point nearest the first wallow also gives the heading, so the car stands along
        // the road.
        var road = map
            .Roads.Lines.SelectMany(line => line)
            .MinBy(point => Vector3.Distance(point.Position, map.Wallows[0]))!;
        ann.Car.m_rigidbody.Teleport(road.Position + Vectors.Up * 0.2f, Rotations.Yaw(Bearing.YawOf(road.Heading)));
        studio.World.Pass(3);
        ann.PressInTurn(Key.E);
        studio.Snap("ends");
        ann.PressInTurn(Key.E);
        studio.Snap("targets");
        ann.PressInTurn(Key.E, Key.F);
        LookFromTheSide(-50);
        studio.Snap("pulling");
    }

    private static void Tow(Studio studio)
    {
        var (ann, bob) = studio.World.TwoPlayersIn(RiverValley.Map.Scene);
        var lane = ann.Car.Owner.Position.Plan();
        bob.ParkAt(lane + new Vector2(0, 10.6f));
        studio.Shoot(ann);
        ann.PressInTurn(Key.E, Key.E);
        studio.Snap("targets");
        ann.PressInTurn(Key.E);
        // Bob is the one asked, so the studio moves to his game before the request is
        // photographed. His Y then answers it.
        studio.Shoot(bob);
        LookFromTheSide(118);
        studio.Snap("request");
        bob.PressInTurn(Key.Y);
        bob.KeyDown(Key.W);
        // Bob drives away during these two seconds, which draws the rope tight.
        studio.Snap("taut", settle: 2);
        bob.KeyUp(Key.W);
        // The cars are put 8.6 apart (10.6 - 2), closer than the 10.6 at which Bob was first
        // parked, so the rope hangs loose.
        bob.ParkAt(lane + new Vector2(0, 10.6f));
        ann.ParkAt(lane + new Vector2(0, 2));
        studio.Snap("slack");
    }

    private static void Lift(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerOn(MountainPass.Map.Scene));
        ann.ParkAt(MountainPass.LiftFoot - new Vector2(1.5f, 9));
        ann.PressInTurn(Key.E, Key.E);
        LookFromTheSide(-20);
        studio.Snap("foot", settle: 1.5);
        ann.PressInTurn(Key.E);
        LookFromTheSide(-45);
        // The settling time is the climb itself: 22 seconds to this picture and 34 more to the
        // next, about 56 in all.
        studio.Snap("climbing", settle: 22);
        studio.Snap("head", settle: 34);
    }

    private static void Bank(Studio studio)
    {
        var ann = studio.Shoot(studio.World.PlayerInGarage("Ann").OnProvingGround(TestDriveMode.Mode));
        ann.ParkAt(ProvingGround.MuddyBank - new Vector2(0, 4));
        ann.PressInTurn(Key.E, Key.E);
        studio.Snap("targets", settle: 1.5);
        ann.PressInTurn(Key.F, Key.F, Key.F, Key.F, Key.E, Key.F);
        LookFromTheSide(-25);
        studio.Snap("pulling", settle: 6);
    }

    /// <summary>
    /// Turns the camera of the game that the studio entered last, so call it after Shoot.
    /// </summary>
    private static void LookFromTheSide(float yaw) => rotateonmouse.Main!.Orbit.rotationYAxis = yaw;
}
