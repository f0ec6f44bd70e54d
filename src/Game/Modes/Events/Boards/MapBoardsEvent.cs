using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The ice field's boards of the community goal: who delivered most of each cargo, under everybody's total.</summary>
public static class MapBoardsEvent
{
    private const float BoardWidth = 7;
    private const float BoardHeight = 6.4f;

    /// <summary>Metres from the first spawn to the boards, toward the middle of the map.</summary>
    private const float Ahead = 34;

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

    public static SceneObject Build(BuiltMap map)
    {
        var spawn = map.Spawns[0];
        var toward = Bearing.Toward(spawn.Plan(), Vector2.Zero);
        var centre = spawn.Plan() + toward * Ahead;
        // The boards face the spawns, in a row across the way.
        var facing = Rotations.Yaw(Bearing.YawOf(-toward));
        var across = toward.RightOf();
        var root = new SceneObject("Goal boards");
        var blocks = new List<MAP11LeaderboardUI.LeaderboardUIBlock>();
        for (var i = 0; i < GoalCargo.Statistics.Count; i++)
        {
            var plan = centre + across * (i - 1) * (BoardWidth + 1.5f);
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
