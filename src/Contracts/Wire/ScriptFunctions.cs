namespace Krvl.Contracts;

/// <summary>The names of the server functions that the backend's client sends only in the older, server-script form.</summary>
public static class ScriptFunctions
{
    public const string GetPlayerProfile = "GetPlayerProfile2";
    public const string GetPlayerData = "GetPlayerDataById";
    public const string GetClanInfo = "GetClanInfo5";
    public const string GetClanList = "GetClanList";
    public const string AcceptClanInvite = "AcceptClanInvite2";
    public const string AcceptClanApplication = "AcceptGroupApplication2";
    public const string TransferClanLeadership = "transferClanLeadership";
    public const string AddClanStatisticPoint = "AddClanStatisticPoint2";
    public const string ResetDailyTasks = "ResetDailyTasks2";
}
