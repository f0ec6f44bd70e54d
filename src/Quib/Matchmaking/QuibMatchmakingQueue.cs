/*
 * Wraps a MatchQueue and reads it afresh at each property access: the mode comes from its team
 * list, and the rule flags from looking up fixed rule names among its equalities and tolerances.
 * AttributesOf uses those flags to fill in, besides the player's id, just the values this queue
 * compares. Levels come from the profile's cached level, the other values from the request.
 */
using System.Globalization;

namespace Krvl.Quib;

public enum MatchmakingMode
{
    Single = 0,
    Team = 1,
}

/// <summary>A queue, and which of the known rules it uses.</summary>
public sealed class QuibMatchmakingQueue(MatchQueue queue)
{
    public string QueueName => queue.Name;
    /// <summary>
    /// An empty team list means Single; one team or more means Team.
    /// </summary>
    public MatchmakingMode Mode => queue.Teams is [] ? MatchmakingMode.Single : MatchmakingMode.Team;
    public int PlayersCount => queue.Size;
    public bool IsLevelEquality => queue.Equalities.Contains(QuibConstants.LevelEqualityRuleName);
    public bool IsStringEquality => queue.Equalities.Contains(QuibConstants.StringEqualityRuleName);
    public bool IsLevelDifference => queue.Tolerances.ContainsKey(QuibConstants.LevelDifferenceRuleName);
    public bool IsValueDifference => queue.Tolerances.ContainsKey(QuibConstants.ValueDifferenceRuleName);

    public bool IsDuel() => PlayersCount == 2;

    /// <summary>What this queue's rules need to know of the player.</summary>
    internal QuibPlayerAttributes AttributesOf(IProfile player, FindMatchRequest request) =>
        new()
        {
            ProfileID = player.PlayerID,
            LevelEquality = IsLevelEquality
                ? player.CacheLevelInfo.CurrentLevel.ToString(CultureInfo.InvariantCulture)
                : "",
            MatchmakingStringEquality = IsStringEquality ? request.StringEqualityValue : "",
            LevelDifference = IsLevelDifference ? player.CacheLevelInfo.CurrentLevel : null,
            ValueDifference = IsValueDifference ? request.DifferenceValue : null,
        };
}
