/*
 * Carries a clan's members and its join requests as lists of plain records; each list starts
 * empty, not null, when nothing sets it.
 */
namespace Krvl.Contracts;

/// <summary>A member of a clan.</summary>
public sealed record ClanUser
{
    public string ClanAdminID { get; init; } = "";
    public string ClanId { get; init; } = "";
    public string ProfileId { get; init; } = "";
    public string EntityId { get; init; } = "";
    public string RoleId { get; init; } = "";
    public string RoleName { get; init; } = "";
    public string DisplayName { get; init; } = "";

    /// <summary>
    /// Compares the profile id, not EntityId, with ClanAdminID, by exact, case-sensitive text; both
    /// ids must be of the same kind for the leader to match.
    /// </summary>
    public bool IsAdmin => ProfileId == ClanAdminID;
}

/// <summary>A player who asked to join a clan.</summary>
public sealed record ClanRequestUser
{
    public string ClanAdminID { get; init; } = "";
    public string ClanIdToJoin { get; init; } = "";
    public string ProfileId { get; init; } = "";
    public string EntityId { get; init; } = "";
    public DateTime Expires { get; init; }
}

public sealed record ClanMembersCallback
{
    public ClanUser[] Profiles { get; init; } = [];
}

public sealed record ClanApplicationCallback
{
    public ClanRequestUser[] Profiles { get; init; } = [];
}
