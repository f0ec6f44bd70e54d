/*
 * Turns calls about boards and statistics into backend requests for the logged-in player, and the
 * replies into results for the callback. Player boards go through Board, which builds the request,
 * and ReadPlayers, which converts the reply; clan boards do both in ReadClans. Changes to
 * statistics give back only success or failure. Some calls go through ApiLeaderboard and others
 * straight to a Script function, so check which one a method uses before changing either.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="ILeaderboard"/>
public sealed class QuibLeaderboard(QuibClient client) : QuibModule(client), ILeaderboard
{
    /// <summary>Friends compare their deliveries.</summary>
    private const string FriendsStatistic = StatisticNames.Deliveries;

    private readonly ApiLeaderboard api = client.Api<ApiLeaderboard>();
    /// <summary>
    /// Its ids are read when a request is built, not copied here, so each call uses the profile as
    /// it is at that moment.
    /// </summary>
    private readonly IProfile profile = client.Get<QuibProfile>();

    /// <summary>
    /// Levels are ranked by the experience statistic.
    /// </summary>
    public void GetLevelLeadearboard(Action<GetLeaderboardResult>? callback = null) =>
        GetLeadearboardByStatistic(QuibConstants.StaticsticExpKey, callback);

    public void GetLevelLeadearboardAroundPlayer(Action<GetLeaderboardResult>? callback = null) =>
        GetLeadearboardAroundUserByStatistic(QuibConstants.StaticsticExpKey, callback);

    public void GetFriendsLeadearboard(Action<GetLeaderboardResult>? callback = null) =>
        ReadPlayers(Client.Call(LeaderboardFunctions.GetFriendsLeaderboardScript, Board(FriendsStatistic)), callback);

    public void GetLeadearboardByStatistic(string statisticName, Action<GetLeaderboardResult>? callback = null) =>
        ReadPlayers(api.GetLeaderboard(Board(statisticName)), callback);

    /// <summary>
    /// Sends the same request as GetLeadearboardByStatistic; only the function called decides which
    /// rows come back.
    /// </summary>
    public void GetLeadearboardAroundUserByStatistic(
        string statisticName,
        Action<GetLeaderboardResult>? callback = null
    ) => ReadPlayers(api.GetLeaderboardAroundPlayer(Board(statisticName)), callback);

    public void GetClansLeaderboard(Action<GetClanLeaderboardResult>? callback = null) =>
        ReadClans(QuibConstants.ClanStatisticKey, callback);

    public void GetClansMonthlyLeaderboard(Action<GetClanLeaderboardResult>? callback = null) =>
        ReadClans(QuibConstants.MonthlyClanStatisticKey, callback);

    /// <summary>
    /// With the statistic at 20, a value of 5 leaves it at 20 and a value of 30 makes it 30.
    /// </summary>
    public void UpdateStatisticPoint(string statisticName, int value, Action<UpdateStatisticResult>? callback = null) =>
        api.UpdateStatisticPoint(new(profile.PlayerID, statisticName, value)).Answer(callback);

    /// <summary>
    /// Here the value is an increment: 5 on top of 20 gives 25.
    /// </summary>
    public void AddStatisticPoint(string statisticName, int value, Action<UpdateStatisticResult>? callback = null) =>
        api.AddStatisticPoint(new(profile.PlayerID, statisticName, value)).Answer(callback);

    /// <summary>
    /// The caller chooses the clan but not the statistic, which is ClanStatisticKey, the one
    /// GetClansLeaderboard reads. The monthly key is not sent by this method or by
    /// UpdateClanStatisticPoint.
    /// </summary>
    public void AddClanStatisticPoint(string clanID, int value, Action<UpdateStatisticResult>? callback = null) =>
        Client
            .Call(
                LeaderboardFunctions.AddClanStatisticPointScript,
                new UpdateClanStatisticRequest(clanID, QuibConstants.ClanStatisticKey, value)
            )
            .Answer(callback);

    public void UpdateClanStatisticPoint(string clanID, int value, Action<UpdateStatisticResult>? callback = null) =>
        api.UpdateClanStatisticPoint(new(clanID, QuibConstants.ClanStatisticKey, value)).Answer(callback);

    /// <summary>
    /// Despite the plural name, only the logged-in player's id is sent.
    /// </summary>
    public void ResetAllPlayersStatistics(Action<ResetPlayersStatisticsResult>? callback = null) =>
        api.ResetPlayerLeaderboards(profile.PlayerID).Answer(callback);

    /// <summary>
    /// The player id names the viewer, whose own row comes back as ProfileResult beside the list.
    /// </summary>
    private GetLeaderboardRequest Board(string statisticName) =>
        new(profile.PlayerID, statisticName, QuibConstants.MaxLeaderboardCount);

    private static void ReadPlayers(Request<GetProfileCallback> request, Action<GetLeaderboardResult>? callback) =>
        request.Answer(callback, board =>
            new() { ProfileResult = board.ProfileResult, Leaderboards = board.Leaderboards }
        );

    /// <summary>
    /// Takes the entity id where Board takes the player id; the two are not interchangeable.
    /// </summary>
    private void ReadClans(string statisticName, Action<GetClanLeaderboardResult>? callback) =>
        Client
            .Call(
                LeaderboardFunctions.GetClanLeadersScript,
                new GetClanLeaderboardRequest(profile.EntityID, statisticName, QuibConstants.MaxClanLeaderboardCount)
            )
            .Answer(callback, board =>
                new() { ProfileResult = board.ProfileResult, Leaderboards = board.Leaderboards }
            );
}
