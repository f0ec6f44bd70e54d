namespace Krvl.Game;

/// <summary>A filling point: it fills the tank of the car that stands at it, free of charge.</summary>
public sealed class PointZapravki(Site site, GruzManager manager) : ServicePoint(site, manager)
{
    /// <summary>Fuel for each check, which makes ten units a second.</summary>
    private const float Portion = 2;

    /// <summary>Raised five times a second while the car stands here, with whether its tank was full already.</summary>
    public event Action<bool>? Refuelled;

    public override Icon Icon => Icons.Fuel;
    public override Colour Colour => Theme.Info;
    public override Phrase Title => "point_refuel";
    public override bool IsOfUse => true;

    protected override void Check(OffroadCarController car)
    {
        if (Distance >= Reach)
            return;
        var isFull = car.Seichas_benzina >= car.Vmestimost;
        car.Seichas_benzina = MathF.Min(car.Seichas_benzina + Portion, car.Vmestimost);
        Refuelled?.Invoke(isFull);
    }
}
