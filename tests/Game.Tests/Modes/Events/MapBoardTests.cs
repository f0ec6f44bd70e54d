using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class MapBoardTests
{
    [Theory]
    // The community's total heads the board, and the players follow from 1.
    [InlineData(true, 11, "1. P0 - 100", "10. P9 - 91", "Together: 5000")]
    // A board of one row shows it as the first place.
    [InlineData(false, 1, "1. P0 - 100", "", "Timber for the village")]
    // Eleven rows of players show the second to the eleventh as 1 to 10.
    [InlineData(false, 11, "1. P1 - 99", "10. P10 - 90", "Timber for the village")]
    [InlineData(true, 1, "Nobody yet. Deliver to the village!", "", "Together: 5000")]
    public void A_board_shows_ten_places_under_the_total(
        bool total,
        int rows,
        string first,
        string tenth,
        string heading
    )
    {
        using var world = new TestWorld();
        var game = world.NewDevice("Ann").StartEmpty();
        List<PlayerLeaderboardEntry> read = total
            ? [new() { BackendId = GoalCargo.CommunityRow, StatValue = 5000 }]
            : [];
        read.AddRange(
            Enumerable
                .Range(0, rows - read.Count)
                .Select(i => new PlayerLeaderboardEntry { DisplayName = $"P{i}", StatValue = 100 - i })
        );
        var lines = Enumerable.Range(0, MAP11LeaderboardUI.Places).Select(_ => new WorldText()).ToList();
        var block = new MAP11LeaderboardUI.LeaderboardUIBlock(StatisticNames.GoalTimber, new(), lines, new());
        game.Do(() => MAP11LeaderboardUI.Fill(block, read));
        Assert.Equal((first, tenth), (lines[0].Text, lines[9].Text));
        Assert.EndsWith(heading, block.title.Text);
    }

    /// <summary>
    /// Each board stands with nothing of the map within a few metres, and from the road out of the camp a truck drives
    /// straight up to the face of the middle one, up to where its rows can be read.
    /// </summary>
    [Fact]
    public void The_ice_fields_boards_stand_clear_of_the_camp_and_face_the_road()
    {
        using var sandbox = new Sandbox();
        Translations.Current.Choose(Translations.FallbackTable);
        var map = MapCatalogue.Built(IceField.Map);
        Scenes.Spawn(MapScenery.Build(map));
        sandbox.Step();
        var inspector = new MapInspector(map);
        var boards = MapBoardsEvent.Build(map).Children.ToList();
        Assert.All(boards, board => Assert.Null(inspector.ObstacleAt(board.Position, radius: 5)));

        var (middle, facing) = (boards[1].Position, boards[1].Forward with { Y = 0 });
        var road = map.Roads.Nearest((middle + facing * 13).Plan()).Position;
        Assert.InRange(Vector3.Distance(road, middle + facing * 13), 0, 6);
        for (var metres = 4; metres <= 13; metres++)
            Assert.Null(inspector.ObstacleAt(map.OnGround((middle + facing * metres).Plan()), radius: 2));
    }
}
