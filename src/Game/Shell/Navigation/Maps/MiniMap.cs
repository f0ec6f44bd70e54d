namespace Krvl.Game;

/// <summary>The chart in the HUD's corner, which follows the player's car, and the full map that it opens.</summary>
public sealed class MiniMap : TickBehaviour
{
    /// <summary>Metres from the car to the minimap's rim.</summary>
    private const float NearRange = 95;

    /// <summary>Metres of country that the full map shows beyond the outermost road.</summary>
    private const float Surroundings = 50;

    private readonly Radar radar;
    private readonly Dialog fullMap;

    public MiniMap(BuiltMap map, HudNavigation navigation)
    {
        var roads = map.Roads.Points.Select(point => point.Plan).ToList();
        var (least, most) = (roads.Aggregate(Vector2.Min), roads.Aggregate(Vector2.Max));
        var ortSize = MathF.Min(MathF.Max(most.X - least.X, most.Y - least.Y) / 2 + Surroundings, MapGrid.Half);
        var slack = new Vector2(MapGrid.Half - ortSize);
        var center = Vector2.Clamp((least + most) / 2, -slack, slack);

        radar = new Radar(map.Frame, navigation) { Range = NearRange, Centre = map.Spawns[0].Plan() }.Named("minimap");
        fullMap = new MiniMapUI(
            map.Definition.NameKey,
            new FullChart(map.Frame, map.Sites) { Range = ortSize, Centre = center }
        ).Root;
    }

    /// <summary>A map without roads or yards, such as a player's: the full map shows the whole chart.</summary>
    public MiniMap(ChartFrame frame, Phrase title, Vector2 start, HudNavigation navigation)
    {
        radar = new Radar(frame, navigation) { Range = NearRange, Centre = start }.Named("minimap");
        fullMap = new MiniMapUI(
            title,
            new FullChart(frame, []) { Range = frame.Side / 2, Centre = frame.Corner + new Vector2(frame.Side / 2) }
        ).Root;
    }

    public bool OpenMaps => fullMap.Shown;

    public void MapOpen(bool opens) => fullMap.Shown = opens;

    protected override void OnStarted()
    {
        if (UIManager.Instance is not { } hud)
            return;
        hud.Regions.Minimap.Containing(radar, fullMap);
        hud.Regions.Tools.Add(Hud.Button(Bindings.Map, Icons.Map).Calling(() => MapOpen(true)));
    }

    protected override void Run()
    {
        if (!OpenMaps && HudNavigation.Player is { } car)
            radar.Follow(car.Position);
    }
}
