namespace Krvl.Game;

/// <summary>One side of a barrier. It notices when the player's own car comes to wait there, and when it no longer does.</summary>
public abstract class GateSide(Barrier barrier, GateOffers offers) : Component
{
    private bool isOwnCarHere;
    private bool wasWaiting;

    protected Barrier Barrier => barrier;
    protected GateOffers Offers => offers;

    /// <summary>The player's car has come to the closed barrier, and the gates are working.</summary>
    protected abstract void Admit();

    /// <summary>On every step that the player's car is on this side of the open barrier.</summary>
    protected virtual void LetThrough() { }

    protected override void OnCreated()
    {
        var zone = Owner.Require<Trigger>();
        zone.Entered += LetCopyThrough;
        zone.Stayed += collider => isOwnCarHere |= CarOf(collider) is { IsOwn: true };
    }

    protected override void OnPhysicsStep()
    {
        var isWaiting = isOwnCarHere && !barrier.IsOpen;
        if (isOwnCarHere && barrier.IsOpen)
            LetThrough();
        else if (isWaiting && !wasWaiting && GameManager.instance.Flags.gateStatus)
            Admit();
        else if (isWaiting && !wasWaiting)
            offers.GateDontWork();
        if (wasWaiting && !isWaiting)
            offers.GateWindowPassOff();
        (wasWaiting, isOwnCarHere) = (isWaiting, false);
    }

    private static OffroadCarController? CarOf(Collider collider) => collider.Owner.Above<OffroadCarController>();

    /// <summary>Each game has its own barrier, and ours must not hold up a player for whom theirs has opened.</summary>
    private void LetCopyThrough(Collider collider)
    {
        if (CarOf(collider) is { IsOwn: false } copy)
            Physics.Ignore(barrier.Owner, copy.Owner);
    }
}
