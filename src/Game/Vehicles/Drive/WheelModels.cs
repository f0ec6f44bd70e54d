namespace Krvl.Game;

/// <summary>Each frame, makes a vehicle's wheel models rise, steer and spin as its wheels do, and runs its tracks.</summary>
public sealed class WheelModels(VehicleDefinition vehicle, VehicleModel model, Offroad_Wheel[] axles) : Component
{
    private Body body = null!;

    protected override void OnCreated() => body = Owner.Require<Body>();

    protected override void OnFrame()
    {
        if (model.Tracks is var (leftTrack, rightTrack))
        {
            var turning = Vector3.Dot(body.AngularVelocity, Owner.Up) * vehicle.Gauge / 2;
            leftTrack.Travel += (body.LocalVelocity.Z + turning) * Clock.Delta;
            rightTrack.Travel += (body.LocalVelocity.Z - turning) * Clock.Delta;
        }
        foreach (var axle in axles)
        {
            var (left, right) = (HubOf(axle.wheelColliderL), HubOf(axle.wheelColliderR));
            // Wheels on a beam lean with it.
            var lean = vehicle.Frame is null
                ? Quaternion.Identity
                : Rotations.Between(Vectors.Right, right.Position - left.Position);
            Place(axle.WheelMeshL, left, lean, model.Tracks?.Left);
            Place(axle.WheelMeshR, right, lean, model.Tracks?.Right);
        }
    }

    private static Pose HubOf(Wheel wheel)
    {
        var hub = wheel.Hub;
        return hub with { Position = wheel.Owner.LocalPosition + hub.Position };
    }

    private void Place(SceneObject wheel, Pose hub, Quaternion lean, TrackBelt? track)
    {
        var turn = track is null
            ? hub.Rotation
            : Quaternion.CreateFromAxisAngle(Vectors.Right, track.Travel / vehicle.Tyre.Radius);
        // On a body that bends, the half that carries the wheel has done the steering already.
        var bend = wheel.Parent == Owner ? Quaternion.Identity : wheel.Parent!.Parent!.LocalRotation;
        wheel.LocalPosition = wheel.LocalPosition.WithY(hub.Position.Y);
        wheel.LocalRotation = lean * bend.Inverse() * turn;
    }
}
