namespace Krvl.Game;

/// <summary>A point at which one kind of cargo is loaded, or unloaded.</summary>
public sealed class PointPogruzki(Site site, GruzManager manager, TypeGruz type, int variant = 0)
    : ServicePoint(site, manager)
{
    /// <summary>Metres beyond which the car has left. It is more than the reach, or the panel would flicker at the edge.</summary>
    private const float Leaving = 7;

    private readonly Gruz_info cargo = Gruz_info.Of(type);

    /// <summary>The point has made its offer for this visit.</summary>
    private bool GruzUI;

    /// <summary>This is an unloading point.</summary>
    public bool razgruzka => Site.Kind is SiteKind.UnloadTimber or SiteKind.UnloadFuel or SiteKind.UnloadGoods;

    public TypeGruz TypePointGruz => cargo.type;

    /// <summary>The variant of mixed goods that is handed out or taken; 0 for other cargo.</summary>
    public int IdRaznoe => variant;

    public override Icon Icon => cargo.icon_gruz;
    public override Colour Colour => razgruzka ? Theme.Money : Theme.Accent;
    public override Phrase Title => Phrase.Of(razgruzka ? "point_unload" : "point_load", (Phrase)cargo.key);

    public override bool IsOfUse =>
        ManagerG.Cargo is { } car && (razgruzka ? car.OnCarGruz == cargo.type && car.Id_raznoe == variant : !car.Gruz);

    protected override void Check(OffroadCarController car)
    {
        if (Distance > Leaving)
            EndVisit();
        else if (Distance < Reach)
            Serve();
    }

    protected override void OnDeactivated() => EndVisit();

    private void Serve()
    {
        if (razgruzka && IsOfUse)
            ManagerG.Razgruzka(this);
        else if (!razgruzka && !GruzUI)
            ManagerG.UiPogruzki(this);
        GruzUI = true;
    }

    private void EndVisit()
    {
        GruzUI = false;
        ManagerG.Withdraw(this);
    }
}
