using static Krvl.Game.Landforms;
using static Krvl.Game.Palette;

namespace Krvl.Game;

/// <summary>
/// The traffic-light race's stadium, "New Mod": a straight, level course that runs north from the starting grid to
/// the finish, where the doll watches over the line, with stands down both sides. Behind the start the ground is flat
/// and solid from side to side, since a car that moves on red is set down there. A map spans 1,024 m, so the course
/// lies within it: the start line is 410 m south of the middle, and the finish 260 m on, a minute's race in a truck.
/// </summary>
public static class RaceTrack
{
    public const float Level = 4;

    /// <summary>A car past this z is on the course, and dies if it moves on red.</summary>
    public const float StartLine = -410;

    /// <summary>A car that died is slid back to here, at its own x and height.</summary>
    public const float SentBackTo = -415;

    /// <summary>The barrier that holds the grid until the start, just in front of the first row.</summary>
    public const float BarrierLine = -417;
    public const float FinishLine = -150;

    /// <summary>Metres from the middle of the course to either edge.</summary>
    public const float HalfWidth = 24;

    /// <summary>Where the doll stands, looking down the course at the cars.</summary>
    public static readonly Vector2 Doll = new(0, -102);

    private const float GridCentre = -441;

    private static readonly RoadKind Course = RoadKind.Paved with { Width = 2 * HalfWidth - 6, Meander = 0 };

    /// <summary>Five rows of five, the first row nearest the line, all facing north.</summary>
    private static YardPlan Grid { get; } =
        new YardPlan("place_start", 2 * HalfWidth + 8, 52)
        {
            FixedYaw = 0,
            Grounds = [(Ground.Paving, Vector2.Zero, new(HalfWidth, 24))],
            Spawns =
            [
                .. from row in Enumerable.Range(0, 5)
                from x in (float[])[0, -9, 9, -18, 18]
                select new Vector2(x, 19 - row * 9.5f),
            ],
            Paintwork =
            [
                (new(0, 25.5f), new(2 * HalfWidth, 0.6f), PropColours.Chalk),
                .. from x in (float[])[-13.5f, -4.5f, 4.5f, 13.5f]
                select (new Vector2(x, 0), new Vector2(0.25f, 46), PropColours.Chalk.WithAlpha(0.6f)),
            ],
            Fixtures =
            [
                new(Furniture.Flag, -HalfWidth - 2, 24),
                new(Furniture.Flag, HalfWidth + 2, 24),
                new(Furniture.Lamp, -HalfWidth - 1, -10, YardPlan.FromLeft),
                new(Furniture.Lamp, HalfWidth + 1, -10, YardPlan.FromRight),
                new(Stock.Tyres, -HalfWidth - 2, 12),
                new(Stock.Tyres, HalfWidth + 2, 12),
            ],
        };

    private static YardPlan FinishArea { get; } =
        new YardPlan("place_finish", 2 * HalfWidth + 8, 90)
        {
            FixedYaw = 0,
            Grounds = [(Ground.Paving, Vector2.Zero, new(HalfWidth, 43))],
            Paintwork = [(new(0, -25), new(2 * HalfWidth, 1.2f), PropColours.Chalk)],
            Fixtures =
            [
                new(Furniture.Flag, -HalfWidth - 2, -25),
                new(Furniture.Flag, HalfWidth + 2, -25),
                new(Landmarks.Watchtower, -HalfWidth - 8, 20),
                new(Landmarks.Watchtower, HalfWidth + 8, 20),
            ],
        };

    private static readonly Place Start = new(Grid, 0, GridCentre);
    private static readonly Place Finish = new(FinishArea, 0, FinishLine + 25);

    public static MapDefinition Map { get; } =
        new(MapNames.RaceTrack, Seed: 31)
        {
            Palette = Summer,
            Relief = new()
            {
                Hills = 10,
                Hummocks = 0.4f,
                Forms = [Plain(0, -260, 320, Level)],
            },
            Flora = new()
            {
                // A stadium stands in the open: the woods keep to the hills round it, and a full grid stays quick to draw.
                Forest = 0.08f,
                Lushness = 0.35f,
                Trees = [Conifers.Pine, Trees.Birch, Conifers.Spruce],
                Fringe = [Trees.Birch, Trees.Poplar],
                Shrubs = [Undergrowth.Bush],
                Grasses = [Undergrowth.Grass, Undergrowth.Buttercups],
                Rocks = Rocks.Granite,
                Stoniness = 0.2f,
            },
            Roads = [new(Course, [Start, (0, -330), (0, -260), Finish])],
            Zones =
            [
                Zone.Plot(Ground.Open, 0, -280, 200, 520),
                Zone.Plot(Ground.Paving, 0, (StartLine + FinishLine) / 2, 2 * HalfWidth, FinishLine - StartLine + 20),
            ],
            Features = [.. Stands(), .. Markers()],
            Outlooks = [new((-HalfWidth - 10, -480), (0, -300)), new((HalfWidth + 12, -170), (0, -102))],
            Sounds = Soundscape.Woods,
        };

    /// <summary>Stands down both sides, facing the course.</summary>
    private static IEnumerable<Feature> Stands() =>
        from z in (float[])[-385, -340, -295, -250, -205]
        from side in (int[])[-1, 1]
        select Feature.Landmark(RaceProps.Stand, side * (HalfWidth + 11), z, side * -90);

    /// <summary>Cones along the edges of the course.</summary>
    private static IEnumerable<Feature> Markers() =>
        from z in Enumerable.Range(0, 13).Select(i => StartLine + 10 + i * 19.5f)
        from side in (int[])[-1, 1]
        select Feature.Landmark(Trackside.TrafficCone, side * (HalfWidth - 0.5f), z);
}
