using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>The boards of players and clans, and the statistics that fill them.</summary>
public static class LeaderboardFunctions
{
    public static readonly Function<GetLeaderboardRequest, GetProfileCallback> GetLeaderboard = new(
        CloudFunctions.GetLeaderboardMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<GetLeaderboardRequest, GetProfileCallback> GetLeaderboardAroundPlayer = new(
        CloudFunctions.GetLeaderboardAroundPlayerMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<GetLeaderboardRequest, GetProfileCallback> GetFriendsLeaderboard = new(
        CloudFunctions.GetFirendsLeaderboardMethod,
        FunctionForm.Cloud
    );

    /// <summary>The board of friends as the leaderboard module asks for it.</summary>
    public static readonly Function<GetLeaderboardRequest, GetProfileCallback> GetFriendsLeaderboardScript = new(
        CloudFunctions.GetFirendsLeaderboardMethod,
        FunctionForm.Script
    );

    public static readonly Function<GetClanLeaderboardRequest, GetClanProfileCallback> GetClanLeaders = new(
        CloudFunctions.GetClanAdminLeadersMethod,
        FunctionForm.Cloud
    );

    /// <summary>The board of clans as the leaderboard module asks for it.</summary>
    public static readonly Function<GetClanLeaderboardRequest, GetClanProfileCallback> GetClanLeadersScript = new(
        CloudFunctions.GetClanAdminLeadersMethod,
        FunctionForm.Script
    );

    /// <summary>Raises the statistic to the value; it is never lowered.</summary>
    public static readonly Function<UpdateStatisticRequest, Done> UpdateStatisticPoint = new(
        CloudFunctions.UpdateStatisticMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<UpdateStatisticRequest, Done> AddStatisticPoint = new(
        CloudFunctions.AddStatisticMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<UpdateClanStatisticRequest, Done> AddClanStatisticPoint = new(
        CloudFunctions.AddClanStatisticMethod,
        FunctionForm.Cloud
    );

    /// <summary>A clan's points as the leaderboard module adds them.</summary>
    public static readonly Function<UpdateClanStatisticRequest, Done> AddClanStatisticPointScript = new(
        ScriptFunctions.AddClanStatisticPoint,
        FunctionForm.Script
    );

    /// <summary>Raises the clan's rating to the value; it is never lowered.</summary>
    public static readonly Function<UpdateClanStatisticRequest, Done> UpdateClanStatisticPoint = new(
        CloudFunctions.UpdateClanStatisticMethod,
        FunctionForm.Cloud
    );

    /// <summary>Pays the caller's places on last week's delivery boards (<see cref="BoardPrizes"/>), each once.</summary>
    public static readonly Function<BoardPrizesPaid> ClaimBoardPrizes = new(
        CloudFunctions.ClaimBoardPrizesMethod,
        FunctionForm.Cloud
    );

    /// <summary>Takes the player off this period's boards.</summary>
    public static readonly Function<ForPlayer, Done> ResetPlayerStatistics = new(
        CloudFunctions.ResetPlayerStatisticsMethod,
        FunctionForm.Cloud
    );
}

// These are sent under the keys given here.

public sealed record GetLeaderboardRequest(
    [property: JsonPropertyName("profileID")] string ProfileID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("maxCount")] int MaxCount
);

public sealed record GetClanLeaderboardRequest(
    [property: JsonPropertyName("viewerEntityID")] string ViewerEntityID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("maxCount")] int MaxCount
);

public sealed record UpdateStatisticRequest(
    [property: JsonPropertyName("profileID")] string ProfileID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("value")] int Value
);

public sealed record UpdateClanStatisticRequest(
    [property: JsonPropertyName("clanID")] string ClanID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("value")] int Value
);
