using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The ice field's boards of the community goal: who delivered most of each cargo, under everybody's total.</summary>
public static class MapBoardsEvent
{
    private const float BoardWidth = 7;
    private const float BoardHeight = 6.4f;

    /// <summary>Metres along the road from the first spawn toward the middle of the map, past the camp's gate and fence.</summary>
    private const float AlongTheRoad = 38;

    /// <summary>Metres from the road to the boards, on the side of the middle of the map.</summary>
    private const float BesideTheRoad = 14;

    public static GameEvent Event { get; } = new(FlagNames.MapBoards, [MapNames.IceField], map => [Build(map)]);

    private static readonly Prop Board = new("Leaderboard", () =>
        Box(0.25f, BoardHeight + 1.6f, 0.25f).At(-BoardWidth / 2 + 0.3f, (BoardHeight + 1.6f) / 2).Painted(Iron)
        + Box(0.25f, BoardHeight + 1.6f, 0.25f).At(BoardWidth / 2 - 0.3f, (BoardHeight + 1.6f) / 2).Painted(Iron)
        + Box(BoardWidth, BoardHeight, 0.2f, 0.05f).At(0, 1.4f + BoardHeight / 2, -0.05f).Painted(Colour.Hex(0x161B22))
        + Box(BoardWidth + 0.2f, 0.18f, 0.35f).At(0, 1.4f + BoardHeight + 0.09f).Painted(Amber)
        + Box(BoardWidth + 0.2f, 0.12f, 0.3f).At(0, 1.34f).Painted(Amber)
    )
    {
        Blocks = [Prop.Block(0, 0, BoardWidth, 0.5f, BoardHeight + 1.6f)],
    };

    /// <summary>
    /// The boards stand in the open beside the road out of the camp, in a row along it, and face it: a driver who
    /// leaves the camp passes them, and reads them from the road, clear of the camp's fence and yard.
    /// </summary>
    public static SceneObject Build(BuiltMap map)
    {
        var (road, along) = Ahead(map.Roads.Route(map.Spawns[0], map.OnGround(Vector2.Zero)), AlongTheRoad);
        var side = along.RightOf();
        if (Vector2.Dot(side, -road) < 0)
            side = -side;
        var centre = road + side * BesideTheRoad;
        var facing = Rotations.Yaw(Bearing.YawOf(-side));
        var root = new SceneObject("Goal boards");
        var blocks = new List<MAP11LeaderboardUI.LeaderboardUIBlock>();
        for (var i = 0; i < GoalCargo.Statistics.Count; i++)
        {
            var plan = centre + along * (i - 1) * (BoardWidth + 1.5f);
            var board = Board.Build(map.Definition.IsWinter).At(map.OnGround(plan), facing);
            var (title, yours) = (Text(0.5f, Theme.Accent), Text(0.42f, Theme.Money));
            var top = Enumerable.Range(0, MAP11LeaderboardUI.Places).Select(_ => Text(0.34f, Theme.Ink)).ToList();
            board.Holding(Line(title, 1.4f + BoardHeight - 0.75f), Line(yours, 1.7f));
            for (var place = 0; place < top.Count; place++)
                board.Add(Line(top[place], 1.4f + BoardHeight - 1.75f - place * 0.4f));
            root.Add(board);
            blocks.Add(new(GoalCargo.Statistics[i], title, top, yours));
        }
        return root.With(new MAP11LeaderboardUI(blocks));
    }

    /// <summary>The point that lies so many metres along a route, and the way that the route goes there.</summary>
    private static (Vector2 Plan, Vector2 Along) Ahead(IReadOnlyList<Vector3> route, float metres)
    {
        for (var i = 1; i < route.Count; i++)
        {
            var (from, to) = (route[i - 1].Plan(), route[i].Plan());
            var leg = Vector2.Distance(from, to);
            if (leg >= metres || i == route.Count - 1)
                return (from + Bearing.Toward(from, to) * MathF.Min(metres, leg), Bearing.Toward(from, to));
            metres -= leg;
        }
        return (route[0].Plan(), Vector2.UnitY);
    }

    private static WorldText Text(float size, Colour colour) =>
        new()
        {
            Size = size,
            Colour = colour,
            DrawDistance = 90,
        };

    private static SceneObject Line(WorldText text, float y) =>
        new SceneObject("Text").At(new(0, y, 0.08f), Rotations.Yaw(180)).With(text);
}
