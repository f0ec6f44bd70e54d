namespace Krvl.Contracts;

/// <summary>The server functions about accounts: names, devices, bans and the player's data.</summary>
public static class AccountFunctions
{
    /// <summary>A rename that takes the fee; the reply holds the name as it was stored.</summary>
    public static readonly Function<NameOrder, PublicProfile> BuyName = new(
        ScriptFunctions.BuyName,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>Refused with <see cref="BackendErrorCode.Banned"/> when the device is banned.</summary>
    public static readonly Function<DeviceQuery, MessageReply> CheckDevice = new(
        ScriptFunctions.CheckDevice,
        FunctionForm.Script
    );

    public static readonly Function<BanOrder, Done> BanPlayer = new(
        ScriptFunctions.BanPlayer,
        FunctionForm.Script,
        Recorded: true
    );
}

public sealed record NameOrder(string name);

/// <param name="xyz789">The device's id.</param>
public sealed record DeviceQuery(string xyz789);

/// <summary>The server functions that read other players.</summary>
public static class ProfileFunctions
{
    public static readonly Function<ProfileQuery, ProfileData> GetPlayerProfile = new(
        CloudFunctions.GetPlayerProfileMethod,
        FunctionForm.Cloud
    );

    /// <summary>A player's profile, as the profile module reads it.</summary>
    public static readonly Function<ProfileQuery, ProfileData> GetPlayerProfileScript = new(
        ScriptFunctions.GetPlayerProfile,
        FunctionForm.Script
    );

    /// <summary>Another player's read-only data.</summary>
    public static readonly Function<PlayerDataQuery, PlayerData> GetPlayerDataById = new(
        ScriptFunctions.GetPlayerData,
        FunctionForm.Script,
        Recorded: true
    );
}

/// <param name="AuthContext">Sent by the profile executer only.</param>
public sealed record ProfileQuery(
    string ProfileID,
    bool LoadLevel,
    bool LoadClan,
    bool LoadEntity,
    string? AuthContext = null
);

public sealed record PlayerDataQuery(string targetPlayerId);
