namespace Krvl.Game;

/// <summary>
/// The aids that lead to the player's goals: the compass bar, the markers over the world and the minimap's radar. They
/// follow the "Navigation" setting, and measure from the player's own car.
/// </summary>
public sealed class HudNavigation : TickBehaviour
{
    private readonly List<NavigationElement> goals = [];
    private readonly Widget canvas;
    private readonly Widget compass;

    public HudNavigation() =>
        canvas = Ui.Stack(new GoalMarkers(this), compass = new CompassBar(this).At(Dock.Top).Margined(Theme.WideGap))
            .Untouchable()
            .Hidden();

    public static HudNavigation? Instance => Shared<HudNavigation>.Value;

    /// <summary>The player's own car, once it is there.</summary>
    public static SceneObject? Player => UIManager.Instance?.Dashboard.Car?.Owner;

    /// <summary>Degrees from north in which the camera looks.</summary>
    public static float ViewYaw => Camera.Main is { } camera ? Bearing.YawOf(camera.Owner.Forward.Plan()) : 0;

    /// <summary>Overrules the setting while it has a value, for photo mode's own switch.</summary>
    public bool? IsWanted { get; set; }

    public bool IsShown => canvas.Shown;

    /// <summary>The nearest first. Empty while the aids are off.</summary>
    public IReadOnlyList<NavigationElement> Goals => goals;

    /// <summary>Where distances and directions are measured from.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>The aids and the maps, which add themselves to the scene's HUD.</summary>
    public static SceneObject Build(BuiltMap map)
    {
        var navigation = new HudNavigation();
        return new SceneObject("Navigation").With(navigation, new MiniMap(map, navigation));
    }

    /// <inheritdoc cref="Build(BuiltMap)"/>
    public static SceneObject Build(ChartFrame frame, Phrase title, Vector2 start)
    {
        var navigation = new HudNavigation();
        return new SceneObject("Navigation").With(navigation, new MiniMap(frame, title, start, navigation));
    }

    protected override void OnCreated() => Shared<HudNavigation>.Value = this;

    protected override void OnStarted()
    {
        if (UIManager.Instance is { } hud)
        {
            hud.Regions.Markers.Add(canvas);
            compass.With(new ClearOfCorners([hud.TopRight], hud.Tools, under: true));
        }
        else
        {
            Log.Error("The navigation aids have no HUD to be drawn on, and stay off.");
            Enabled = false;
        }
    }

    protected override void Run()
    {
        goals.Clear();
        canvas.Shown = (IsWanted ?? Stored.Navigation.Value == 1) && Player is not null;
        if (!canvas.Shown)
            return;
        Origin = Player!.Position;
        foreach (var element in Scenes.Active<NavigationElement>())
        {
            if (element.Relevance == Relevance.Goal)
                InsertByDistance(element);
        }
    }

    private void InsertByDistance(NavigationElement goal)
    {
        var place = 0;
        while (place < goals.Count && goals[place].DistanceFrom(Origin) <= goal.DistanceFrom(Origin))
            place++;
        goals.Insert(place, goal);
    }
}
