namespace Krvl.Game;

/// <summary>
/// The round chart around the player's car. With the navigation aids on it also shows what the camera takes in, and
/// keeps the goals that are out of range on its rim.
/// </summary>
internal sealed class Radar : ChartView
{
    private const float Diameter = 168;
    private const float Bezel = 3;
    private const float ViewDegrees = 70;

    private readonly HudNavigation navigation;

    public Radar(ChartFrame frame, HudNavigation navigation)
        : base(frame, Diameter)
    {
        this.navigation = navigation;
        Look = new(Radius: Diameter / 2);
        Add(Ui.Badge("compass_north").Styled(Theme.Panel).Over(Dock.Top, -8));
    }

    protected override float BadgeRadius => 11;

    /// <summary>Pans by whole units, so that a car at rest repaints nothing.</summary>
    public void Follow(Vector3 point) => Centre = Vector2.Round(point.Plan() * UnitsPerMetre) / UnitsPerMetre;

    protected override Vector2 Confined(Vector2 offset)
    {
        var reach = Diameter / 2 - BadgeRadius;
        return offset.Length() <= reach ? offset : Vector2.Round(Vector2.Normalize(offset) * reach);
    }

    protected override void PaintGround(Sketch sketch)
    {
        const float Radius = Diameter / 2;
        base.PaintGround(sketch);
        sketch.Outline(Area.Inset(-1), Theme.Slate, Bezel + 1, Radius + 1);
        if (!navigation.IsShown)
            return;
        var left = MathF.Round(HudNavigation.ViewYaw) - ViewDegrees / 2;
        sketch.Outline(Area.Inset(Radius / 2), Theme.Ink.WithAlpha(0.25f), 1, Radius / 2);
        sketch.Arc(Area.Centre, Radius - Bezel / 2, left, ViewDegrees, Theme.Ink, Bezel - 1);
    }

    protected override void PaintOverChildren(Sketch sketch)
    {
        for (var i = navigation.Goals.Count - 1; i >= 0; i--)
        {
            var offset = OffsetOf(navigation.Goals[i].Owner.Position);
            if (Confined(offset) != offset)
                navigation.Goals[i].Paint(sketch, PointAt(Confined(offset)), BadgeRadius);
        }
    }
}
