#pragma warning disable RS0030 // A marker moves itself over the world, with its badge over its distance.

namespace Krvl.Game;

/// <summary>
/// A badge and a distance over each of the nearest goals. When the very nearest is out of view, its marker stands at the
/// side of the window to which the player should turn.
/// </summary>
internal sealed class GoalMarkers : Widget
{
    private const int MostMarkers = 3;

    /// <summary>Metres above the ground, clear of the place's own sign.</summary>
    private const float Altitude = 17;

    /// <summary>Between these metres a marker gives way to the place itself.</summary>
    private const float FadesFrom = 75,
        FadesUntil = 55;

    /// <summary>Metres within which the car has arrived, whichever way the camera looks.</summary>
    private const float Arrived = 14;

    private const float SideMargin = 56;

    /// <summary>Units below the middle of the window at which its sides are free of controls.</summary>
    private const float SideDrop = 56;

    /// <summary>Units from the top of the window that the compass and the tools take.</summary>
    private const float TopMargin = 104;

    private readonly HudNavigation navigation;
    private readonly Marker[] markers = [.. Enumerable.Range(0, MostMarkers).Select(_ => new Marker())];

    public GoalMarkers(HudNavigation navigation)
    {
        this.navigation = navigation;
        this.Containing(markers);
    }

    /// <summary>Where the markers that can be seen now lie, in window pixels.</summary>
    public static IEnumerable<Rect> InSight() =>
        Scenes
            .Active<GoalMarkers>()
            .SelectMany(each => each.markers)
            .Where(marker => marker is { IsActive: true, Opacity: > 0 })
            .Select(marker => marker.WindowArea);

    protected override void Animate(float seconds)
    {
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i].Shown =
                i < navigation.Goals.Count
                && Camera.Main is { } camera
                && Place(markers[i], navigation.Goals[i], camera, isNearest: i == 0)
                && !CoversNearer(i);
        }
    }

    /// <summary>Returns whether there is anything to show.</summary>
    private bool Place(Marker marker, NavigationElement goal, Camera camera, bool isNearest)
    {
        var metres = goal.DistanceFrom(navigation.Origin);
        var turn = Scalar.TurnBetween(HudNavigation.ViewYaw, goal.BearingFrom(camera.Owner.Position));
        var seen = camera.ToScreen(goal.Owner.Position + Vectors.Up * Altitude);
        var spot = (new Vector2(seen.X, seen.Y) - camera.ScreenSize / 2) / UnitPixels;
        var limit = Display.Current.Size / UnitPixels / 2 - new Vector2(SideMargin, TopMargin);

        var isInView = seen.Z > 0 && MathF.Abs(spot.X) < limit.X && MathF.Abs(turn) < 90;
        var side =
            isInView ? 0
            : turn < 0 ? -1
            : 1;
        marker.Present(goal, metres, side);
        var offset = isInView ? Vector2.Clamp(spot, -limit, limit) : new(side * limit.X, -SideDrop);
        marker.Offset = Vector2.Round(OffSigns(BelowPanels(offset), camera, limit.Y));
        marker.Opacity = isInView ? Scalar.Progress(FadesUntil, FadesFrom, metres) : 1;
        return isInView ? marker.Opacity > 0 : isNearest && metres > Arrived;
    }

    /// <summary>
    /// Moves a marker above the places' own badges and titles, which it would hide, or below one where the top of the
    /// window or the HUD leaves no room. It still shows the right direction.
    /// </summary>
    private Vector2 OffSigns(Vector2 offset, Camera camera, float highest)
    {
        foreach (var sign in Scenes.Active<PointMarker>())
        {
            if (sign.ScreenArea.IsEmpty)
                continue;
            var pixels = sign.ScreenArea;
            var area = new Rect((pixels.Position - camera.ScreenSize / 2) / UnitPixels, pixels.Size / UnitPixels).Inset(
                -Marker.Breadth / 2
            );
            // With y up, the area's Bottom is its upper edge on the screen.
            if (!area.Contains(offset))
                continue;
            var above = offset with { Y = area.Bottom };
            offset = above.Y <= highest && BelowPanels(above) == above ? above : offset with { Y = area.Y };
        }
        return offset;
    }

    /// <summary>Lowers a marker that the HUD would cover. It still shows the right direction.</summary>
    private Vector2 BelowPanels(Vector2 offset)
    {
        if (UIManager.Instance is not { gameplay.IsActive: true, Regions: var hud })
            return offset;
        foreach (var panel in (ReadOnlySpan<Widget>)[hud.Chat, hud.Status, hud.Notices, hud.Minimap])
        {
            var pixels = panel.WindowArea;
            var area = new Rect(
                (pixels.Position - Display.Current.Size / 2) / UnitPixels,
                pixels.Size / UnitPixels
            ).Inset(-Marker.Breadth / 2);
            if (!pixels.IsEmpty && area.Contains(offset with { Y = -offset.Y }))
                offset.Y = -area.Bottom;
        }
        return offset;
    }

    private bool CoversNearer(int index)
    {
        foreach (var nearer in markers.AsSpan(0, index))
        {
            if (nearer.Shown && Vector2.Distance(nearer.Offset, markers[index].Offset) < Marker.Breadth)
                return true;
        }
        return false;
    }

    private sealed class Marker : Widget
    {
        public const float Breadth = 64;

        /// <summary>Distances are shown in steps of so many metres.</summary>
        private const int Step = 10;

        private readonly PlaceBadge badge = new(30);
        private readonly Picture pointer = Ui.Icon(Icons.Heading, 20).Over(Dock.Centre);
        private readonly Label distance = Ui.Badge().Styled(Theme.Glass).At(Dock.Centre).Named("goal_distance");
        private int shownMetres = -1;

        public Marker()
        {
            (Layout, Gap) = (Layout.Column, 2);
            this.At(Dock.Centre).Containing(badge.At(Dock.Centre).Containing(pointer), distance).Hide();
        }

        /// <param name="side">-1 or 1 for a goal that is out of view to the left or the right, else 0.</param>
        public void Present(NavigationElement goal, float metres, int side)
        {
            (badge.Icon, badge.Colour, pointer.Colour) = (goal.Icon, goal.Colour, goal.Colour);
            (pointer.Opacity, pointer.Angle, pointer.Offset) = (Math.Abs(side), side * 90, new(side * 26, 0));
            var rounded = (int)MathF.Round(metres / Step) * Step;
            if (rounded != shownMetres)
                (shownMetres, distance.Phrase) = (rounded, Phrase.Of("distance_metres", rounded));
        }
    }
}
