namespace Krvl.Game;

/// <summary>The place to which the tutorial's stranded car is towed.</summary>
public sealed class PointTriggerUnloadCar : Component
{
    protected override void OnCreated() =>
        Owner.Require<Trigger>().Entered += visitor =>
        {
            if (visitor.Owner.Above<Body>()?.Owner.Tag == CarBuilder.PlayerTag)
                TutorManager.instance?.UnhookWinch();
        };
}
