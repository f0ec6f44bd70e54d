namespace Krvl.Game;

/// <summary>The way into a private yard: free for a VIP, and for an advert to anybody else.</summary>
public sealed class GateChecker(Barrier barrier, GateOffers offers) : GateSide(barrier, offers)
{
    private const float OpenSeconds = 15;

    public void OpenBarrier() => Barrier.OpenFor(OpenSeconds);

    protected override void Admit()
    {
        if (GameManager.instance.VIP)
            OpenBarrier();
        else
            Offers.GateWindowPassActive(this);
    }
}
