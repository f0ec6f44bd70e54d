/*
 * Holds what the clan operations hand to callbacks and events, plus the request that founds a
 * clan. Text and collections start empty instead of null. Many ids are not read from the reply:
 * QuibClan copies them from the call's arguments so that a handler knows which clan or player is
 * meant.
 */
namespace Krvl.Quib;

public sealed record ExistInClanResult : QuibResult
{
    public bool ExistInClan { get; init; }
    public string ClanID { get; init; } = "";
    public string ClanName { get; init; } = "";
}

public sealed record GetClanInfoResult : QuibResult
{
    public ClanInfo Info { get; init; } = new();
}

public sealed record CreateClanRequest
{
    /// <summary>The short name, worn as a tag.</summary>
    public string ClanName { get; init; } = "";
    public string ClanDescription { get; init; } = "";
    /// <summary>
    /// QuibClan sends this when founding a clan; ApiClan.CreateClan does not.
    /// </summary>
    public string FullName { get; init; } = "";

    /// <summary>The clan module sends the logged-in player, whatever is here.</summary>
    public EntityKey? PlayerEntity { get; init; }
}

/// <summary>
/// Also answers TransferClanLeadership, where ClanID is the existing clan.
/// </summary>
public sealed record CreateClanResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

/// <summary>
/// A search by name gives one entry at most, and the full list uses the same shape.
/// </summary>
public sealed record GetClanListResult : QuibResult
{
    /// <summary>Names by clan id.</summary>
    public Dictionary<string, string> Clans { get; init; } = [];
}

/// <summary>
/// Tells that the request to join went through, not that the player is now a member.
/// </summary>
public sealed record JoinClanResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

public sealed record LeaveClanResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

public sealed record RemoveClanResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

/// <summary>
/// Expires comes from the server's offer, while UserEntity repeats the id passed to InviteUser.
/// </summary>
public sealed record InviteToClanResult : QuibResult
{
    public DateTime Expires { get; init; }
    public string UserEntity { get; init; } = "";
}

public sealed record InvitationInfo(string ClanID, DateTime Expires);

public sealed record GetUserInvatitaionsResult : QuibResult
{
    public List<InvitationInfo> Invites { get; init; } = [];
}

public sealed record DeclineInviteResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

public sealed record AcceptClanInviteResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

public sealed record UpdateClanDataResult : QuibResult
{
    public string ClanID { get; init; } = "";
}

/// <summary>
/// Empty both when the clan has no such key and when the stored value is empty.
/// </summary>
public sealed record GetClanDataResult : QuibResult
{
    public string Value { get; init; } = "";
}

public sealed record GetClanRequestedUsersResult : QuibResult
{
    public ClanRequestUser[] Profiles { get; init; } = [];
}

/// <summary>
/// Serves accepting and declining alike; which one happened shows only in the event or callback
/// that receives it.
/// </summary>
public sealed record AcceptDeclineUserRequestResult : QuibResult
{
    public string UserEntityID { get; init; } = "";
}

public sealed record GetClanMembershipsResult : QuibResult
{
    public ClanUser[] Profiles { get; init; } = [];
}

public sealed record RemoveClanMemberResult : QuibResult;
