namespace Krvl.Game;

/// <summary>The HUD's line for the job: the load on board and where it goes, or where the nearest one waits.</summary>
internal sealed class CargoStatus : Component
{
    private const float RefreshPeriod = 0.25f;

    /// <summary>Distances are shown in steps of so many metres.</summary>
    private const int Step = 10;

    private readonly GruzManager manager;
    private readonly Picture icon = Ui.Icon(null, 28);
    private readonly Label load = Ui.Strong().OneLine();
    private readonly Label place = Ui.Caption().OneLine();
    private readonly MoneyChip pay = Ui.Money();
    private (PointPogruzki? Point, int Metres) shown;

    public CargoStatus(GruzManager manager)
    {
        this.manager = manager;
        Root = Hud.Panel(Ui.Row(icon, Ui.Column(load, place).Spaced(0).Growing(), pay).Spaced(12))
            .Padded(new(12, Theme.Gap))
            .Named("cargo_status")
            .Untouchable()
            .Hidden();
    }

    /// <summary>It hides and shows itself, so the piece goes on an object that stays shown.</summary>
    public Widget Root { get; }

    protected override void OnStarted() => Every(RefreshPeriod, Refresh);

    private void Refresh()
    {
        // The tutorial says by itself where to load.
        var point = manager.typeMap == GruzManager.TypeMap.Tutor ? manager.Destination : manager.Target;
        Root.Shown = point is not null;
        if (point is null || manager.Cargo is not { } car)
            return;
        var metres = (int)MathF.Round(point.Distance / Step) * Step;
        if (shown == (point, metres))
            return;
        shown = (point, metres);

        var cargo = Gruz_info.Of(point.TypePointGruz);
        icon.Tinted(point.Colour).Icon = point.Icon;
        load.Phrase = car.Gruz ? Phrase.Of("cargo_amount", (Phrase)cargo.key, car.Amount) : "cargo_find";
        place.Phrase = Phrase.Of("cargo_way", (Phrase)point.Site.NameKey, metres);
        (pay.Shown, pay.Amount) = (car.Gruz, cargo.PayFor(car.Amount));
    }
}
