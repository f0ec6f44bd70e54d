namespace Krvl.Game;

/// <summary>The way out of a private yard, which opens for everybody.</summary>
public sealed class GateExitChecker(Barrier barrier, GateOffers offers) : GateSide(barrier, offers)
{
    private const float OpenSeconds = 7;

    protected override void Admit() => Barrier.OpenFor(OpenSeconds);

    /// <summary>The bar must not come down on a car or its trailer.</summary>
    protected override void LetThrough() => Barrier.OpenFor(OpenSeconds);
}
