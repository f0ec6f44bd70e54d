namespace Krvl.Game;

/// <summary>Opens something for whatever enters, and shuts it behind the last to leave, so never on a trailer.</summary>
public abstract class OpeningTrigger : TriggerRule
{
    private const float TravelSeconds = 1;

    private bool isOpen;

    protected virtual bool MayOpen => true;

    /// <summary>The seconds of this frame that count toward a movement.</summary>
    protected abstract float Elapsed { get; }

    /// <summary>Gives what poses the moving part, from where it is now (0) to open or shut (1).</summary>
    protected abstract Action<float> PlanMove(bool open);

    protected sealed override void OnEntered(Collider collider)
    {
        if (IsVisitor(collider) && MayOpen)
            Move(open: true);
    }

    protected sealed override void OnLeft(Collider collider)
    {
        if (!Zone.Inside.Any(IsVisitor))
            Move(open: false);
    }

    /// <summary>A door is a body in its own doorway.</summary>
    private bool IsVisitor(Collider collider) => !collider.Owner.IsWithin(Owner);

    private void Move(bool open)
    {
        if (isOpen == open)
            return;
        isOpen = open;
        StopRoutines();
        Begin(Travel(PlanMove(open)));
        Owner.Get<SoundSource>()?.Play();
    }

    private IEnumerable<Wait> Travel(Action<float> pose)
    {
        for (var seconds = 0f; seconds < TravelSeconds; seconds += Elapsed)
        {
            pose(seconds / TravelSeconds);
            yield return Wait.NextFrame;
        }
        pose(1);
    }
}
