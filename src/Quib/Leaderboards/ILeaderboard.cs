namespace Krvl.Quib;

/// <summary>Reads the boards of players and clans, and changes statistics. Nothing is cached.</summary>
public interface ILeaderboard
{
    void GetLevelLeadearboard(Action<GetLeaderboardResult>? callback = null);
    void GetLevelLeadearboardAroundPlayer(Action<GetLeaderboardResult>? callback = null);
    void GetFriendsLeadearboard(Action<GetLeaderboardResult>? callback = null);
    void GetLeadearboardByStatistic(string statisticName, Action<GetLeaderboardResult>? callback = null);
    void GetLeadearboardAroundUserByStatistic(string statisticName, Action<GetLeaderboardResult>? callback = null);
    void GetClansLeaderboard(Action<GetClanLeaderboardResult>? callback = null);
    void GetClansMonthlyLeaderboard(Action<GetClanLeaderboardResult>? callback = null);

    /// <summary>Raises the statistic to the value; it is never lowered.</summary>
    void UpdateStatisticPoint(string statisticName, int value, Action<UpdateStatisticResult>? callback = null);
    void AddStatisticPoint(string statisticName, int value, Action<UpdateStatisticResult>? callback = null);
    void AddClanStatisticPoint(string clanID, int value, Action<UpdateStatisticResult>? callback = null);

    /// <summary>Raises the clan's rating to the value; it is never lowered.</summary>
    void UpdateClanStatisticPoint(string clanID, int value, Action<UpdateStatisticResult>? callback = null);

    /// <summary>Takes the logged-in player off this period's boards.</summary>
    void ResetAllPlayersStatistics(Action<ResetPlayersStatisticsResult>? callback = null);
}
