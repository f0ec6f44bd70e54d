namespace Krvl.Game;

/// <summary>A strip of the horizon around the camera's heading. A goal beyond its ends waits at the nearer one.</summary>
internal sealed class CompassBar : Widget
{
    private const float UnitsPerDegree = 1.5f;
    private const int TickDegrees = 15;
    private const int PointDegrees = 90;
    private const float BadgeRadius = 12;

    /// <summary>Units beyond a badge's rim over which a letter comes back into view.</summary>
    private const float LetterClearance = 8;

    /// <summary>Units from the middle to the last place where something is drawn.</summary>
    private const float Reach = 124;

    private readonly HudNavigation navigation;
    private readonly Label[] points =
    [
        Point("compass_north").Tinted(Theme.Accent),
        Point("compass_east"),
        Point("compass_south"),
        Point("compass_west"),
    ];

    private float yaw;

    public CompassBar(HudNavigation navigation)
    {
        this.navigation = navigation;
        this.Sized(2 * Reach + 32, 32).Styled(Theme.Glass with { Radius = 16 }).Containing(points).Named("compass");
    }

    protected override void Animate(float seconds)
    {
        yaw = HudNavigation.ViewYaw;
        for (var i = 0; i < points.Length; i++)
        {
            var along = Along(i * PointDegrees);
            (points[i].Offset, points[i].Opacity) = (new(along, 0), Fade(along) * Clearance(along));
        }
    }

    protected override void Paint(Sketch sketch)
    {
        for (var degrees = 0; degrees < 360; degrees += TickDegrees)
        {
            var along = Along(degrees);
            var size = new Vector2(1, degrees % (PointDegrees / 2) == 0 ? 12 : 6);
            if (degrees % PointDegrees != 0)
                sketch.Box(Rect.Around(Area.Centre + new Vector2(along, 0), size), Theme.Muted.WithAlpha(Fade(along)));
        }
    }

    protected override void PaintOverChildren(Sketch sketch)
    {
        for (var i = navigation.Goals.Count - 1; i >= 0; i--)
        {
            var goal = navigation.Goals[i];
            goal.Paint(sketch, Area.Centre + new Vector2(AlongOf(goal), 0), BadgeRadius);
        }
        sketch.Box(Rect.Around(new(Area.Centre.X, Area.Bottom + 1), new(3, 8)), Theme.Ink, radius: 1.5f);
    }

    /// <summary>A letter gives way to a goal's badge, which would hide all but its edges.</summary>
    private float Clearance(float along)
    {
        var clearance = 1f;
        foreach (var goal in navigation.Goals)
        {
            var gap = MathF.Abs(AlongOf(goal) - along) - BadgeRadius;
            clearance = MathF.Min(clearance, Scalar.Saturate(gap / LetterClearance));
        }
        return clearance;
    }

    private float AlongOf(NavigationElement goal) =>
        Math.Clamp(Along(goal.BearingFrom(navigation.Origin)), -Reach, Reach);

    private static Label Point(Phrase letter) => Ui.Strong(letter).At(Dock.Centre);

    private static float Fade(float along) => Scalar.Saturate((Reach - MathF.Abs(along)) / 24);

    /// <summary>In whole units, so that a steady heading repaints nothing.</summary>
    private float Along(float bearing) => MathF.Round(Scalar.TurnBetween(yaw, bearing) * UnitsPerDegree);
}
