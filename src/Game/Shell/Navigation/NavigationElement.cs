namespace Krvl.Game;

/// <summary>Puts its object on the maps and the navigation aids for as long as it is active.</summary>
public sealed class NavigationElement(Icon icon, Colour colour, Func<Relevance> relevance) : Component
{
    /// <summary>The share of a tank below which the player is led to fuel.</summary>
    private const float Reserve = 0.25f;

    public Icon Icon => icon;
    public Colour Colour => colour;
    public Relevance Relevance => relevance();

    /// <summary>The mark of a loading, unloading or fuel point.</summary>
    public static NavigationElement For(ServicePoint point, GruzManager cargo)
    {
        return new(point.Icon, point.Colour, Weigh);

        Relevance Weigh() =>
            !point.IsOfUse ? Relevance.Idle
            : point.Site.IsBehindGate || (point is PointZapravki && !NeedsFuel()) ? Relevance.Useful
            // One job at a time: the others stay on the maps, but only the chosen one is led to.
            : point is PointPogruzki && cargo.Target != point ? Relevance.Useful
            : Relevance.Goal;

        // The tutorial opens its fuel point only when it wants the player there.
        bool NeedsFuel() =>
            cargo.typeMap == GruzManager.TypeMap.Tutor
            || (cargo.control is { } car && car.Seichas_benzina < Reserve * car.Vmestimost);
    }

    /// <summary>Metres over the ground, whatever the heights.</summary>
    public float DistanceFrom(Vector3 point) => Vector2.Distance(point.Plan(), Owner.Position.Plan());

    /// <summary>Degrees from north at which it is seen from a point.</summary>
    public float BearingFrom(Vector3 point) => Bearing.YawOf((Owner.Position - point).Plan());

    public void Paint(Sketch sketch, Vector2 centre, float radius) =>
        PlaceBadge.Paint(sketch, centre, radius, icon, colour, isLit: Relevance != Relevance.Idle);
}
