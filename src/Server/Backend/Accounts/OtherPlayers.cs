/*
 * Answers a client's questions about a player by gathering pieces from the profile, level, clan
 * and statistics features. Profile loads the costlier pieces only when their flags are set, while
 * Data hides what is private to its owner. Both look the player up first, so an unknown id is
 * refused before anything else is read.
 */
namespace Krvl.Server;

/// <summary>What one player may read about another.</summary>
[Feature]
public sealed class OtherPlayers(Caller caller, Profiles profiles, Levels levels, Clans clans, Statistics statistics)
{
    public sealed record ProfileQuery(
        string? ProfileID = null,
        bool LoadLevel = false,
        bool LoadClan = false,
        bool LoadEntity = false
    );

    public sealed record DataQuery(string targetPlayerId);

    [ServerFunction(CloudFunctions.GetPlayerProfileMethod, ScriptFunctions.GetPlayerProfile, Transaction = false)]
    public async Task<ProfileData> Profile(ProfileQuery query)
    {
        var player = await profiles.Find(caller.OrSelf(query.ProfileID));
        var membership = query.LoadClan ? await clans.Membership(new Clans.Member(player.Id)) : null;
        // The clan's own details depend on the membership: without LoadClan, or for a player in no
        // clan, ClanInfo stays null and no clan is looked up.
        return new()
        {
            ProfileID = player.Id,
            DisplayName = player.DisplayName,
            AvatarUrl = player.AvatarUrl,
            EntityID = query.LoadEntity ? player.Id : "",
            LevelData = query.LoadLevel ? await levels.Of(player.Id) : null,
            ClanData = membership,
            ClanInfo = membership is { ExistInClan: true }
                ? await clans.Info(new Clans.Choice(membership.ClanID))
                : null,
        };
    }

    /// <summary>When another player was last here is theirs to know: the field stays, empty, for the client's sake.</summary>
    [ServerFunction(ScriptFunctions.GetPlayerData, Transaction = false)]
    public async Task<PlayerData> Data(DataQuery query)
    {
        var player = await profiles.Find(query.targetPlayerId);
        var all = await statistics.List(player.Id);
        // Private statistics are left out even when players ask about themselves.
        return new(
            player.DisplayName,
            player.Id == caller.Id ? player.LastLogin.ToIso8601() : "",
            all.FindAll(each => !StatisticRule.Named(each.StatisticName).IsPrivate)
        );
    }
}
