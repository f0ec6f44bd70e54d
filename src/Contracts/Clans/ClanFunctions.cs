namespace Krvl.Contracts;

/// <summary>
/// The server functions of clans. The clan module asks in the server-script form, the clan executer in the
/// cloud-function form with the caller's authentication context.
/// </summary>
public static class ClanFunctions
{
    public static readonly Function<ClanFounding, string> CreateClanEntity = new(
        CloudFunctions.CreateClanMethod,
        FunctionForm.Cloud
    );

    /// <summary>The reply is the new clan's id.</summary>
    public static readonly Function<ClanFounding, string> CreateClanEntityScript = new(
        CloudFunctions.CreateClanMethod,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<ClanChoice, ClanInfo> GetClanInfo = new(
        CloudFunctions.GetClanMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanChoice, ClanInfo> GetClanInfoScript = new(
        ScriptFunctions.GetClanInfo,
        FunctionForm.Script
    );

    /// <summary>Every clan's name, by its id.</summary>
    public static readonly Function<Dictionary<string, string>> GetClanList = new(
        ScriptFunctions.GetClanList,
        FunctionForm.Script
    );

    /// <summary>A clan found by its name in the table of clans.</summary>
    public static readonly Function<TableQuery, CutClanInfo> FindClan = new(
        CloudFunctions.CloudGetTableMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanDisbanding, Done> RemoveClan = new(
        CloudFunctions.RemoveClanMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanDisbanding, Done> RemoveClanScript = new(
        CloudFunctions.RemoveClanMethod,
        FunctionForm.Script
    );

    public static readonly Function<ClanSuccession, Done> TransferClanLeadership = new(
        ScriptFunctions.TransferClanLeadership,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<ClanAcceptance, Done> AcceptClanInvite = new(
        CloudFunctions.AcceptClanInviteMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanAcceptance, Done> AcceptClanInviteScript = new(
        ScriptFunctions.AcceptClanInvite,
        FunctionForm.Script
    );

    public static readonly Function<ClanAcceptance, Done> AcceptGroupApplication = new(
        CloudFunctions.AcceptGroupApplicationMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanAcceptance, Done> AcceptGroupApplicationScript = new(
        ScriptFunctions.AcceptClanApplication,
        FunctionForm.Script
    );

    public static readonly Function<ClanChoice, ClanApplicationCallback> GetClanAppications = new(
        CloudFunctions.GetClanAppicationsMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanChoice, ClanApplicationCallback> GetClanAppicationsScript = new(
        CloudFunctions.GetClanAppicationsMethod,
        FunctionForm.Script
    );

    public static readonly Function<ClanChoice, ClanMembersCallback> GetClanMemberships = new(
        CloudFunctions.GetClanMembershipsMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanChoice, ClanMembersCallback> GetClanMembershipsScript = new(
        CloudFunctions.GetClanMembershipsMethod,
        FunctionForm.Script
    );

    /// <summary>The leader raises the clan one level, paying its price in gold; the reply is the new level.</summary>
    public static readonly Function<ClanChoice, int> UpdateClanLevel = new(
        ScriptFunctions.UpdateClanLevel,
        FunctionForm.Script
    );

    /// <summary>The leader of a clan of level 3 or more sets its colour, six hex digits.</summary>
    public static readonly Function<ClanColouring, Done> UpdateClanColor = new(
        ScriptFunctions.UpdateClanColor,
        FunctionForm.Script
    );

    public static readonly Function<ClanMember, ExistInClanCallback> GetUserClan = new(
        CloudFunctions.GetUserClanMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<ClanMember, ExistInClanCallback> GetUserClanScript = new(
        CloudFunctions.GetUserClanMethod,
        FunctionForm.Script
    );
}

// A null member is left out of the request.

public sealed record ClanFounding(
    string Name,
    string Description,
    string? FullName,
    string? EntityID,
    string? EntityType,
    string? AuthContext = null
);

public sealed record ClanChoice(string ClanID, string? AuthContext = null);

public sealed record ClanDisbanding(string ClanID, string ClanName, string? AuthContext = null);

/// <param name="EntityID">The player who joins.</param>
public sealed record ClanAcceptance(string ClanID, string EntityID, string? AuthContext = null);

public sealed record ClanColouring(string ClanID, string Color);

public sealed record ClanMember(string EntityID, string? AuthContext = null);

public sealed record ClanSuccession(
    string currentEntityId,
    string newLeaderId,
    string clanId,
    string currentLeaderBackendId,
    string newLeaderBackendId
);
