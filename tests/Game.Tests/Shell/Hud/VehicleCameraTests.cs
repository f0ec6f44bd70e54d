/*
 * Checks the camera that follows the truck: orbit and zoom, cabin, photo and free-flight views,
 * and how it keeps clear of ground, walls and leaves. The obstacle tests first let the camera
 * settle in the open and note its place, then put an obstacle there or on the line of sight, let
 * time pass and compare. Distances and sight lines run from the camera to a point 2 m above its
 * target, which Distance and Aim both use, so the two must change together.
 */
namespace Krvl.Game.Tests;

public sealed class VehicleCameraTests : DrivingScene
{
    private static SceneObject Eye => Camera.Main!.Owner;
    private static float Distance =>
        Vector3.Distance(Eye.Position, rotateonmouse.Main!.target!.Position + 2 * Vectors.Up);

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void ADragOrbitsAsFarAtAnyFrameRateAndTheWheelZooms(int frameRate)
    {
        Start();
        var before = Distance;
        Array.ForEach<InputEvent>(
            [
                new InputEvent.PointerChanged(InputEvent.Mouse, new(400, 400), IsDown: true),
                new InputEvent.PointerMoved(InputEvent.Mouse, new(700, 400)),
                new InputEvent.WheelTurned(-4),
            ],
            InputState.Current.Send
        );
        // Three seconds at either rate, 60 frames or 432, must bring the same drag of 300 pixels
        // to the same 81°.
        for (var frame = 0; frame < 3 * frameRate; frame++)
            Game.App.Step(1f / frameRate);
        Assert.Equal(81, Eye.Rotation.ToEuler().Y, tolerance: 1);
        Assert.InRange(Distance / before, 1.45f, 1.55f);
    }

    [Fact]
    public void ItMovesEvenlyWhenFramesAndPhysicsStepsDoNotLineUp()
    {
        // At 144 frames a second, frames and physics steps fall out of time with each other, so a
        // camera that only moved with the physics would jerk.
        const float Frame = 1 / 144f;
        Start();
        Hold(Key.W);
        Game.Pass(3);
        var places = Enumerable
            .Range(0, 100)
            .Select(_ =>
            {
                Game.App.Step(Frame);
                return Eye.Position;
            })
            .Skip(1)
            .ToList();
        var speeds = places.Zip(places.Skip(1), (from, to) => (to - from) / Frame).ToList();
        // Without this a camera that stood still would pass the evenness check.
        Assert.True(speeds[0].Z > 5);
        // A change of 0.25 m/s over one frame is 0.25 / 144 m, so successive moves may differ by
        // less than 2 mm.
        Assert.All(speeds.Zip(speeds.Skip(1), Vector3.Distance), change => Assert.InRange(change, 0, 0.25f));
    }

    [Fact]
    public void ItStaysAboveTheGroundHoweverItIsSwung()
    {
        Start(ground: (x, z) => Bowl(new(x, 0, z)));
        using var mouse = new Touch(Game, InputEvent.Mouse, new(640, 400));
        for (var frame = 0; frame < 200; frame++)
        {
            // Swings sideways without pause while going 25 frames one way and 25 the other in
            // height, so that both extremes are met all round the truck.
            mouse.MoveBy(new(40, frame % 50 < 25 ? 40 : -40));
            Assert.True(
                Physics.CastRay(Eye.Position, -Vectors.Up, 100, Layer.Terrain, out var below) && below.Distance > 0.4f,
                $"It is at {Eye.Position}."
            );
            Assert.True(Eye.Position.Y > below.Point.Y && Distance > 3);
        }

        // Flat for 6.25 m around the middle, then rising a metre for each metre out: 3.75 m high
        // at a distance of 10, and 30 at most.
        static float Bowl(Vector3 point) => Math.Clamp(point.Length() - 6.25f, 0, 30);
    }

    [Fact]
    public void ItMovesInFrontOfAWallAndBackOut()
    {
        Start();
        Hud.distCam.Value = 15;
        // Stands behind the truck, nearer than the 15 m just chosen.
        var wall = Yard.Fixture(Volume.Box(new(20, 20, 1)), new(0, 5, -9));
        Game.Pass(4);
        Assert.InRange(Eye.Position.Z, -6.5f, -5.5f);
        wall.Owner.Destroy();
        Game.Pass(4);
        Assert.Equal(15, Distance, tolerance: 0.2);
    }

    [Fact]
    public void ItKeepsOutOfATreesCrownAndOfAPostThatItsLineJustMisses()
    {
        Start();
        Hud.distCam.Value = 12;
        Game.Pass(4);
        var (free, eye) = (Distance, Eye.Position);
        // Tries oaks at scales 0.5 to 2.4 and takes the smallest whose leaves hold the camera.
        // First throws if none does, so a new tree shape or camera position can fail the test
        // here.
        var canopy = Enumerable
            .Range(5, 20)
            .Select(tenths => new Placement(eye.WithY(0), Quaternion.Identity, tenths / 10f, Colour.White))
            .Select(oak => new Canopy([new(Trees.Oak, [oak])]))
            .First(canopy => canopy.Holds(eye));
        var tree = Scenes.Spawn(new SceneObject("Oak").With(canopy));
        Game.Pass(2);
        Assert.False(canopy.Holds(Eye.Position), $"It is at {Eye.Position} in the crown.");
        Assert.InRange(Distance, 3, free - 1);

        // It moves back out gently, for the next tree of a row would pull it in again.
        tree.Destroy();
        Game.Pass(0.5);
        Assert.InRange(Distance, 3, free - 1);
        Game.Pass(8);
        Assert.Equal(free, Distance, tolerance: 0.2);

        // Centred 0.3 m beside the place where the camera stood, so the line of sight passes it,
        // yet the camera must come in by 2 m or more.
        var post = Yard.Fixture(Volume.Box(new(0.2f, 6, 0.2f)), eye.WithY(3) + Vectors.Right * 0.3f);
        Game.Pass(4);
        Assert.InRange(Distance, 3, free - 2);
        post.Owner.Destroy();
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.7f)]
    public void ACrownBetweenItAndTheTruckPullsItInFrontOfTheLeaves(float shareOfTheWay)
    {
        Start();
        Hud.distCam.Value = 12;
        Game.Pass(4);
        var (eye, aim) = (Eye.Position, Aim);
        var across = Vector3.Lerp(aim, eye, shareOfTheWay);
        // Dividing 4 by the length of the line gives the share of it that lies 4 m from the aim, a
        // third on a line of 12 m.
        var nearest = Vector3.Lerp(aim, eye, 4 / Vector3.Distance(aim, eye));
        // A tree beside the way, whose leaves leave the closest view of the truck open.
        var canopy = Enumerable
            .Range(5, 20)
            .Select(tenths => new Placement(across.WithY(0), Quaternion.Identity, tenths / 10f, Colour.White))
            .Select(oak => new Canopy([new(Trees.Oak, [oak])]))
            .First(canopy => canopy.Holds(across) && !canopy.Holds(eye) && LeavesOn(canopy, aim, nearest) is null);
        Scenes.Spawn(new SceneObject("Oak").With(canopy));
        Game.Pass(2);

        var leaves = LeavesOn(canopy, Eye.Position, Aim);
        Assert.True(leaves is null, $"The leaves at {leaves} hide the truck from {Eye.Position}.");
        // The camera has to end on the truck's side of the point where the leaves were, but no
        // closer than 3 m.
        Assert.InRange(Vector3.Distance(Eye.Position, Aim), 3, Vector3.Distance(across, aim));
    }

    [Fact]
    public void UnderACrownThatHangsOverTheCabItLooksFromBelowTheLeaves()
    {
        Start();
        Hud.distCam.Value = 12;
        Game.Pass(4);
        // Taken before the tree exists, since the oak is fitted to this open view and free is what
        // the distance is compared with at the end.
        var (free, eye, aim) = (Distance, Eye.Position, Aim);
        // An oak just behind the truck, whose leaves hang down to a little above the roof and so cross the view back.
        var canopy = (
            from tenths in Enumerable.Range(5, 40)
            from back in (float[])[0, 1, 2, 3, 4, 5]
            let oak = new Placement(
                new Vector3(aim.X, 0, aim.Z)
                    + (eye - aim).WithY(0) / Vector3.Distance(eye.WithY(0), aim.WithY(0)) * back,
                Quaternion.Identity,
                tenths / 10f,
                Colour.White
            )
            let each = new Canopy([new(Trees.Oak, [oak])])
            where !each.Holds(aim) && each.Holds(Vector3.Lerp(aim, eye, 0.3f))
            where !each.Holds(Vector3.Lerp(aim, eye, 0.3f).WithY(aim.Y + 0.3f))
            select each
        ).First();
        Scenes.Spawn(new SceneObject("Oak").With(canopy));
        Game.Pass(2);

        var leaves = LeavesOn(canopy, Eye.Position, Aim);
        Assert.True(leaves is null, $"The leaves at {leaves} hide the truck from {Eye.Position}.");
        // The leaves cross the view at 30 % of the way, so a camera pulled in front of them would
        // fall short of 60 %. It has to dip below them instead.
        Assert.InRange(Distance, 0.6f * free, free + 0.2f);
    }

    private static Vector3 Aim => rotateonmouse.Main!.target!.Position + 2 * Vectors.Up;

    /// <summary>
    /// Looks at 50 points from the start of the line up to just before its end, about 0.24 m apart
    /// on 12 m, and returns the first in the leaves. The cast to a nullable makes FirstOrDefault
    /// give null when there is none, not the zero vector.
    /// </summary>
    private static Vector3? LeavesOn(Canopy canopy, Vector3 from, Vector3 to) =>
        Enumerable
            .Range(0, 50)
            .Select(step => Vector3.Lerp(from, to, step / 50f))
            .Where(canopy.Holds)
            .Select(point => (Vector3?)point)
            .FirstOrDefault();

    [Fact]
    public void TheCameraKeyStepsThroughCabinAndPhotoView()
    {
        Start();
        var target = Scenes.Spawn(new("Winch target"));
        Hud.WinchTargets.Add(target);
        Game.Tap(Key.C);
        using (var mouse = new Touch(Game, InputEvent.Mouse, new(1200, 400)))
            mouse.MoveBy(new(-1100, 0));
        var eye = rotateonmouse.Main!.point1!;
        // In the cabin the camera sits exactly at point1 and the marker of the winch target is
        // hidden.
        Assert.Equal(("2", eye.Position, false), (Hud.camRezhim.Text, Eye.Position, target.Shown));
        // The long drag of 1100 pixels leaves the view turned 50° from straight ahead.
        Assert.Equal(50, Rotations.Angle(eye.Rotation, Eye.Rotation), tolerance: 0.5);

        Game.Tap(Key.C);
        Assert.Equal(("3", 45, false), (Hud.camRezhim.Text, Camera.Main!.FieldOfView, Game.Sees("hand_brake")));
        // The third tap closes the circle: the first view returns with its field of view of 60 and
        // the HUD's controls.
        Game.Tap(Key.C);
        Assert.Equal(("1", 60, true), (Hud.camRezhim.Text, Camera.Main.FieldOfView, Game.Sees("hand_brake")));
    }

    [Fact]
    public void FreeFlightMovesTheCameraAndNotTheTruck()
    {
        Start();
        Game.Tap(Key.G);
        Hold(Key.W);
        Game.Pass(2);
        // The camera began behind the truck, at negative Z, so it has flown past it while the same
        // W left the truck where it was.
        Assert.InRange(Eye.Position.Z, 15, 25);
        Assert.InRange(Car.Owner.Position.Z, -0.1f, 0.1f);
    }

    [Theory]
    [InlineData(0.7f, 150)]
    [InlineData(300.9f, 300)]
    public void TheStoredDrawDistanceCountsInWholeMetres(float stored, float far)
    {
        // Stored before Start, which builds the camera rig. The fraction is dropped, so 300.9
        // gives 300 and not 301, while 0.7 ends at 150.
        Stored.DrawDistance.Value = stored;
        Start();
        Assert.Equal(far, Camera.Main!.Far);
    }
}
