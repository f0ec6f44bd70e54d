using Xunit.Abstractions;

namespace Krvl.Game.Tests;

/// <summary>How the trucks answer the keys, measured in the game's own physics frame by frame.</summary>
public sealed class DrivingFeelTests(ITestOutputHelper output) : DrivingScene
{
    public static TheoryData<string> Cars => [.. Fleet.All.Select(car => car.Name)];

    [Theory]
    [MemberData(nameof(Cars))]
    public void SteeringKeysLetTheWheelsBackToTheMiddleWithoutSwingingPast(string name)
    {
        Start(car: Fleet.Named(name));
        Hold(Key.W);
        Game.Pass(3);
        Hold(Key.A);
        Game.Pass(1);
        var (held, yawHeld) = (Angle(), Car.m_rigidbody.AngularVelocity.Y);
        Game.Send(new InputEvent.KeyChanged(Key.A, IsDown: false));

        var (settledAfter, pastMiddle, yawPast) = (float.NaN, 0f, 0f);
        for (var frame = 1; frame <= 2 / Sandbox.Frame; frame++)
        {
            Game.Step();
            var angle = Angle();
            pastMiddle = MathF.Max(pastMiddle, angle * MathF.Sign(-held));
            yawPast = MathF.Max(yawPast, Car.m_rigidbody.AngularVelocity.Y * MathF.Sign(-yawHeld));
            if (float.IsNaN(settledAfter) && MathF.Abs(angle) < 0.5f)
                settledAfter = frame * Sandbox.Frame;
        }
        output.WriteLine(
            $"{name}: {held:F1}° after a second, straight after {settledAfter:F2} s, {pastMiddle:F2}° past the middle, "
                + $"yaw {yawHeld:F2} rad/s swung {yawPast:F3} rad/s past"
        );
        Assert.True(MathF.Abs(held) > 5, $"The wheels stand at {held}° with the key held.");
        Assert.InRange(settledAfter, 0, 1);
        Assert.InRange(pastMiddle, 0, 0.5f);
        // The truck stops turning with its wheels, rather than turning on the other way.
        Assert.InRange(yawPast, 0, 0.02f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void ReverseAnswersWithinAFractionOfASecond(string name)
    {
        Start(car: Fleet.Named(name));
        Game.Pass(1);
        var (fromStanding, walkingFromStanding) = SecondsToBackUp();
        Game.Send(new InputEvent.KeyChanged(Key.S, IsDown: false));

        // Driving on, then holding S: the brakes stop it, and the same key backs it up at once.
        Hold(Key.W);
        Game.Pass(3);
        Game.Send(new InputEvent.KeyChanged(Key.W, IsDown: false));
        Hold(Key.S);
        for (var frame = 0; frame < 5 / Sandbox.Frame && Car.m_rigidbody.LocalVelocity.Z > 0.05f; frame++)
            Game.Step();
        var (afterStopping, walkingAfterStopping) = SecondsToBackUp();

        output.WriteLine(
            $"{name}: from standing, moves back after {fromStanding:F2} s and at a walk after {walkingFromStanding:F2} s; "
                + $"once stopped, after {afterStopping:F2} s and {walkingAfterStopping:F2} s"
        );
        Assert.InRange(fromStanding, 0, 0.25f);
        Assert.InRange(afterStopping, 0, 0.25f);
        Assert.InRange(walkingFromStanding, 0, 0.6f);
        Assert.InRange(walkingAfterStopping, 0, 0.6f);
    }

    /// <summary>Holds S and times the truck until it goes backward plainly, and then at a walking pace.</summary>
    private (float Moving, float Walking) SecondsToBackUp()
    {
        Hold(Key.S);
        var moving = float.PositiveInfinity;
        for (var frame = 1; frame <= 3 / Sandbox.Frame; frame++)
        {
            Game.Step();
            var backward = -Car.m_rigidbody.LocalVelocity.Z;
            if (backward > 0.3f)
                moving = MathF.Min(moving, frame * Sandbox.Frame);
            if (backward > 1)
                return (moving, frame * Sandbox.Frame);
        }
        return (moving, float.PositiveInfinity);
    }

    /// <summary>Degrees of the first steered wheel; on tracks and screws, the turn given, in degrees of a lock of 30°.</summary>
    private float Angle() =>
        Car.Wheels.FirstOrDefault(axle => axle.Steering || axle.halfSteering || axle.delayedSteering) is { } axle
            ? axle.wheelColliderL.Steering
            : Car.Turn * 30;
}
