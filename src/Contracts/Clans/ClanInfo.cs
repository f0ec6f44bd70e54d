namespace Krvl.Contracts;

public sealed record ClanInfo
{
    public string GroupId { get; init; } = "";

    /// <summary>The short name, worn as a tag.</summary>
    public string GroupName { get; init; } = "";

    /// <summary>The leader's entity id.</summary>
    public string AdminID { get; init; } = "";
    public int MembersCount { get; init; }
    public string MemberRoleId { get; init; } = "";
    public string AdminRoleId { get; init; } = "";
    public string Created { get; init; } = "";
    public string ImageURL { get; init; } = "";
    public string Description { get; init; } = "";
    public string FullName { get; init; } = "";
    public JSONData JSON { get; init; } = new();
}

/// <summary>A clan's colour and level.</summary>
public sealed record JSONData
{
    /// <summary>Six upper-case hex digits.</summary>
    public string Color { get; init; } = "";
    public int CurrentLvl { get; init; }
}

public sealed record ExistInClanCallback
{
    public bool ExistInClan { get; init; }
    public string ClanID { get; init; } = "";
    public string ClanName { get; init; } = "";
}

/// <summary>A row of the table of clans; its row key is the clan's name.</summary>
public sealed record CutClanInfo
{
    public string PartitionKey { get; init; } = "";
    public string RowKey { get; init; } = "";
    public string Timestamp { get; init; } = "";
    public string ClanID { get; init; } = "";
}
