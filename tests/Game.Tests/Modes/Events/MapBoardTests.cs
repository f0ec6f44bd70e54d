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
}
