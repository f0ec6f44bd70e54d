/*
 * Gives the base class a door's slide, which it starts and steps.
 */
namespace Krvl.Game;

/// <summary>Slides a door between two markers.</summary>
public sealed class DoorOpenTrigger(SceneObject doorTransform, SceneObject startDoor, SceneObject openedDoor)
    : OpeningTrigger
{
    protected override float Elapsed => Clock.RealDelta;

    protected override Action<float> PlanMove(bool open)
    {
        // Starting from the door's present position lets a reversal halfway go on without a jump.
        var (from, to) = (doorTransform.Position, (open ? openedDoor : startDoor).Position);
        return share => doorTransform.Position = Vectors.Mix(from, to, share);
    }
}
