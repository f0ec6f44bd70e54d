namespace Krvl.Game;

/// <summary>
/// Boards that stand in a map and show the top ten of a statistic and the player's own score. The server puts the
/// community's total in row 0 of a goal's board, so a board of more than one row shows that as its heading and the
/// rest as places from 1.
/// </summary>
public sealed class MAP11LeaderboardUI(IReadOnlyList<MAP11LeaderboardUI.LeaderboardUIBlock> leaderboardBlocks)
    : Component
{
    /// <summary>The most rows asked for: the total and ten places.</summary>
    public const int Rows = 11;

    public const int Places = 10;

    /// <summary>One board: its statistic, and the texts that it writes, with a line for each of the top places.</summary>
    public sealed record LeaderboardUIBlock(
        string statisticName,
        WorldText title,
        IReadOnlyList<WorldText> topPlayers,
        WorldText yourStats
    );

    public IReadOnlyList<LeaderboardUIBlock> Blocks => leaderboardBlocks;

    protected override void OnStarted()
    {
        foreach (var block in leaderboardBlocks)
            UpdateLeaderboard(block);
    }

    public void UpdateLeaderboard(LeaderboardUIBlock block) =>
        QuibModule
            .Get<QuibLeaderboard>()
            .GetLeadearboardByStatistic(
                block.statisticName,
                WhileAlive<GetLeaderboardResult>(result =>
                {
                    if (!result.IsSuccess)
                    {
                        Log.Warning($"Failed to fetch leaderboard for {block.statisticName}: {result.Error}");
                        return;
                    }
                    Log.Info($"Fetched leaderboard for {block.statisticName}");
                    Fill(block, result.Leaderboards);
                    GetPlayerStatistic(block);
                })
            );

    /// <summary>Writes the rows: the first is dropped when there are more, as it is the community's total.</summary>
    public static void Fill(LeaderboardUIBlock block, IReadOnlyList<PlayerLeaderboardEntry> rows)
    {
        var total = rows is [{ BackendId: GoalCargo.CommunityRow } first, ..] ? first.StatValue : (int?)null;
        var places = rows.Count > 1 ? rows.Skip(1) : rows;
        var lines = places
            .Where(row => row.BackendId != GoalCargo.CommunityRow)
            .Take(Places)
            .Select((row, i) => $"{i + 1}. {ColouredName.Plain(row.DisplayName)} - {row.StatValue}")
            .ToList();
        if (lines is [])
            lines.Add(Translations.Text("event_board_empty"));
        for (var i = 0; i < block.topPlayers.Count; i++)
            block.topPlayers[i].Text = i < lines.Count ? lines[i] : "";
        block.title.Text = total is { } sum
            ? $"{Translations.Text(TitleKey(block.statisticName))}\n{Translations.Text("event_board_total", sum)}"
            : Translations.Text(TitleKey(block.statisticName));
    }

    private void GetPlayerStatistic(LeaderboardUIBlock block) =>
        Backend.Send(
            new FetchStatistics(block.statisticName),
            WhileAlive<List<PlayerStatistic>>(own =>
            {
                var score = own.FirstOrDefault(each => each.StatisticName == block.statisticName)?.Value ?? 0;
                block.yourStats.Text = Translations.Text("event_board_score", score);
                var places = block.topPlayers.Count(line => line.Text.Length > 0 && char.IsAsciiDigit(line.Text[0]));
                Log.Info($"board {block.statisticName}: {places} places, {block.yourStats.Text}");
            }),
            error => Log.Warning($"Failed to fetch player statistics for {block.statisticName}: {error.Message}")
        );

    private static string TitleKey(string statistic) =>
        statistic switch
        {
            StatisticNames.GoalTimber => "event_board_timber",
            StatisticNames.GoalFuel => "event_board_fuel",
            _ => "event_board_goods",
        };
}
