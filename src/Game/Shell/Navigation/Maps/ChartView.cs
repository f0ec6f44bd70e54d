namespace Krvl.Game;

/// <summary>A square of a map's chart, north up, with the marked places and the cars on it.</summary>
internal abstract class ChartView : Widget
{
    private const float CarRadius = 5;
    private const float IdleShare = 0.72f;

    private readonly Widget ownCar = OwnCarMark().At(Dock.Centre).Named("own_car");

    private readonly ChartFrame frame;

    protected ChartView(ChartFrame frame, float side)
    {
        (this.frame, Width, Height, Side) = (frame, side, side, side);
        Add(ownCar);
    }

    /// <summary>The (x, z) of the world that lies in the middle.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>Metres from the middle to an edge.</summary>
    public required float Range { get; init; }

    protected float Side { get; }
    protected float UnitsPerMetre => Side / 2 / Range;
    protected abstract float BadgeRadius { get; }

    /// <summary>An arrow that points north until it is turned.</summary>
    public static Widget OwnCarMark() =>
        Ui.Stack(
            Ui.Icon(Icons.Heading, 28).Tinted(Theme.Night),
            Ui.Icon(Icons.Heading, 20).Tinted(Theme.Ink).At(Dock.Centre)
        );

    /// <summary>Whole units from the middle to a world point, with y up as in <see cref="Widget.Offset"/>.</summary>
    protected Vector2 OffsetOf(Vector3 point) => Vector2.Round((point.Plan() - Centre) * UnitsPerMetre);

    protected Vector2 PointAt(Vector2 offset) => Area.Centre + offset with { Y = -offset.Y };

    /// <summary>The nearest offset at which a mark lies wholly on the chart.</summary>
    protected abstract Vector2 Confined(Vector2 offset);

    /// <summary>Draws what lies on the ground, under the marks.</summary>
    protected virtual void PaintGround(Sketch sketch) =>
        sketch.Detail(frame.Chart, Area, frame.ToChart(Centre), 2 * Range / frame.Side, Look.Radius);

    protected override void Animate(float seconds)
    {
        ownCar.Opacity = HudNavigation.Player is null ? 0 : 1;
        if (HudNavigation.Player is { } car)
            (ownCar.Offset, ownCar.Angle) = (
                Confined(OffsetOf(car.Position)),
                MathF.Round(Bearing.YawOf(car.Forward.Plan()))
            );
    }

    protected override void Paint(Sketch sketch)
    {
        PaintGround(sketch);
        PaintPlaces(sketch, Relevance.Idle, BadgeRadius * IdleShare);
        PaintPlaces(sketch, Relevance.Useful, BadgeRadius);
        PaintPlaces(sketch, Relevance.Goal, BadgeRadius);
        foreach (var car in Scenes.Active<CarNetwork>())
        {
            var offset = OffsetOf(car.Owner.Position);
            if (car.PV.IsOurs || Confined(offset) != offset)
                continue;
            sketch.Disc(PointAt(offset), CarRadius + 1.5f, Theme.Night);
            sketch.Disc(PointAt(offset), CarRadius, car.MarkerColour);
        }
    }

    private void PaintPlaces(Sketch sketch, Relevance relevance, float radius)
    {
        foreach (var place in Scenes.Active<NavigationElement>())
        {
            var offset = OffsetOf(place.Owner.Position);
            if (place.Relevance == relevance && Confined(offset) == offset)
                place.Paint(sketch, PointAt(offset), radius);
        }
    }
}
