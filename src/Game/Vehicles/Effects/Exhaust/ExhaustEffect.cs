namespace Krvl.Game;

/// <summary>Something at an exhaust pipe that follows its car's throttle, if the player's settings allow it.</summary>
public abstract class ExhaustEffect : Component
{
    /// <summary>A throttle above this counts as pressed.</summary>
    private const float PressedThrottle = 0.35f;

    /// <summary>Km/h from which smoke stops and a jet keeps its length.</summary>
    protected const float TooFast = 80;

    private OffroadCarController? carController;

    protected override void OnStarted()
    {
        if (Stored.Exhaust.Value == 1)
            carController = Owner.Above<OffroadCarController>();
        else
            Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (carController.IfAlive() is { } car)
            Follow(car, isPressed: car.gaz > PressedThrottle);
    }

    protected abstract void Follow(OffroadCarController car, bool isPressed);
}
