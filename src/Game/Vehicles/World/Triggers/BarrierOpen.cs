namespace Krvl.Game;

/// <summary>Raises a barrier's arm, unless the operator has switched the gates off.</summary>
/// <param name="barrierTransform">The arm, which reaches along -X from its hinge.</param>
public sealed class BarrierOpen(SceneObject barrierTransform) : OpeningTrigger
{
    private static readonly Quaternion Raised = Rotations.Euler(0, 0, -90);

    protected override bool MayOpen => GameManager.instance.Flags.gateStatus;

    protected override float Elapsed => Clock.Delta;

    protected override Action<float> PlanMove(bool open)
    {
        var (from, to) = (barrierTransform.LocalRotation, open ? Raised : Quaternion.Identity);
        return share => barrierTransform.LocalRotation = Rotations.Mix(from, to, share);
    }
}
