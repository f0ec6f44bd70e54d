namespace Krvl.Game;

/// <summary>Stops simulating another player's car while it is far from the camera; it then only follows its streamed pose.</summary>
public sealed class DistantCar(OffroadCarController control) : Component
{
    private const float SimulatedWithin = 65;
    private const float FarRecheckSeconds = 1;
    private const float NearRecheckSeconds = 2.5f;

    private float timer_car = FarRecheckSeconds;
    private bool isCulled;

    protected override void OnPhysicsStep()
    {
        if ((timer_car -= Clock.Delta) >= 0 || Camera.Main is not { } camera)
            return;
        var isFar = Vector3.Distance(Owner.Position, camera.Owner.Position) > SimulatedWithin;
        timer_car = isFar ? FarRecheckSeconds : NearRecheckSeconds;
        // Also while it stays far, since it may have taken on a trailer meanwhile.
        if (isFar || isCulled)
            Cull(isFar);
    }

    private void Cull(bool culled)
    {
        isCulled = culled;
        control.Enabled = !culled;
        foreach (var part in Owner.AllBelow<Component>())
        {
            if (part is Body body && (body == control.m_rigidbody || body.Owner.Get<TrailerDrive>() is not null))
                body.Kinematic = culled;
            else if (part is TrailerDrive or OffRoadAudio or ExhaustController or FlameNewController)
                part.Enabled = !culled;
        }
    }
}
