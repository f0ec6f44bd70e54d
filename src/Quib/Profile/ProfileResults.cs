/*
 * Holds the results that QuibProfile passes to its callbacks and events, and the request that
 * GetPlayerProfile takes. Members left unset hold empty text, an empty dictionary or a new object,
 * so they can be read without null checks; the two nullable Result members are the exception.
 */
namespace Krvl.Quib;

public sealed record QuibGetAccountInfoResult : QuibResult
{
    public string DisplayName { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public AccountInfo? Result { get; init; }
}

public sealed record QuibGetProfileInfoResult : QuibResult
{
    public string DisplayName { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public PublicProfile? Result { get; init; }
}

public sealed record QuibGetLevelDataResult : QuibResult
{
    public LevelInfo LevelInfo { get; init; } = new();
}

public sealed record QuibUpdateLevelDataResult : QuibResult
{
    public LevelInfo LevelInfo { get; init; } = new();
}

public sealed record QuibUpdateDisplayNameResult : QuibResult
{
    public string DisplayName { get; init; } = "";
}

public sealed record QuibGetLevelTableResult : QuibResult
{
    public LevelTable Levels { get; init; } = new();
}

public sealed record QuibGetProfileDataResult : QuibResult
{
    public Dictionary<string, string> Data { get; init; } = [];
}

/// <summary>
/// Adds nothing to the base result, as a save has no value to hand back.
/// </summary>
public sealed record QuibSaveProfileDataResult : QuibResult;

public sealed record QuibUpdateAvatarUrlResult : QuibResult
{
    public string Url { get; init; } = "";
}

public sealed record QuibGetProfileRequest
{
    public string ProfileID { get; init; } = "";
    /// <summary>
    /// The Load flags start as false, so a request that sets only ProfileID asks for none of the
    /// optional parts.
    /// </summary>
    public bool LoadLevel { get; init; }
    public bool LoadClan { get; init; }
    public bool LoadEntityId { get; init; }
}

public sealed record QuibGetProfileResult : QuibResult
{
    public string ProfileID { get; init; } = "";
    public string EntityID { get; init; } = "";
    public string AvatarURL { get; init; } = "";
    public string DisplayName { get; init; } = "";
    /// <summary>
    /// A new object replaces a level missing from the reply, so null is no sign that it was not
    /// loaded.
    /// </summary>
    public LevelInfo LevelData { get; init; } = new();
    public ExistInClanCallback ClanData { get; init; } = new();
    public ClanInfo ClanInfo { get; init; } = new();
}
