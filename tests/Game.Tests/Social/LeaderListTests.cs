/*
 * Checks how leaderboard values are written out and that the prize tables fit the board.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class LeaderListTests
{
    /// <summary>
    /// Race times are held as negated seconds, so -95 reads 01:35. Playing time is in minutes, 61 /
    /// 60 giving 1.02h, and distance is in tenths of a kilometre, 1234 giving 123.4 km.
    /// </summary>
    [Theory]
    [InlineData(StatisticNames.RaceBestTime, -95, "01:35")]
    [InlineData(StatisticNames.RaceBestTime, -3_725, "02:05")]
    [InlineData(StatisticNames.PlayingTime, 90, "1.5h")]
    [InlineData(StatisticNames.PlayingTime, 61, "1.02h")]
    [InlineData(StatisticNames.Distance, 1234, "123.4 km")]
    [InlineData(StatisticNames.Distance, 1230, "123 km")]
    [InlineData(StatisticNames.Deliveries, 12_345, "12345")]
    public void A_value_reads_as_its_statistic_keeps_it(string statistic, int value, string shown) =>
        Assert.Equal(shown, LeaderList.Format(statistic, value));

    [Fact]
    public void No_all_time_board_pays_no_prize_table_outgrows_the_board_and_an_empty_own_row_reads_as_nothing_of_its_kind()
    {
        Assert.Empty(BoardPrizes.Of(StatisticNames.AllTime(StatisticNames.Deliveries)));
        // A prize place beyond Rows would have no row on the board to show it.
        Assert.All(BoardPrizes.Boards, board => Assert.InRange(BoardPrizes.Of(board).Count, 1, LeaderList.Rows));
        Assert.Equal(
            ["0", "0.00h", "0.0 km"],
            new[] { StatisticNames.RaceBestTime, StatisticNames.PlayingTime, StatisticNames.Distance }.Select(
                LeaderList.Nothing
            )
        );
    }
}
