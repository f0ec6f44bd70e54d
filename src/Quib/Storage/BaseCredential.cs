/*
 * Defines one class per kind of login, holding the values that login needs. Each subclass passes
 * its own fixed CredentialType to the base, and Credential uses that type to choose the class when
 * it reads a saved login.
 */
using System.Text.Json.Serialization;

namespace Krvl.Quib;

/// <summary>
/// The type is saved with the login, so changing an existing entry can make saved files unreadable.
/// </summary>
public enum CredentialType
{
    NONE = 0,
    DEVICE_ID = 1,
    CUSTOM_ID = 2,
    PASSWORD = 3,
    GOOGLE = 4,
    FACEBOOK = 5,
    STEAM = 6,
}

/// <summary>What a login needs in order to be repeated. These are classes, so that printing one shows no secret.</summary>
public class BaseCredential(CredentialType type)
{
    /// <summary>
    /// Other members have order 0, so -1 makes the serializer write Type before them.
    /// </summary>
    [JsonPropertyOrder(-1)]
    public CredentialType Type => type;
}

public sealed class DeviceIDCredential(string deviceID) : BaseCredential(CredentialType.DEVICE_ID)
{
    public string DeviceID => deviceID;
}

public sealed class CustomIDCredential(string customID) : BaseCredential(CredentialType.CUSTOM_ID)
{
    public string CustomID => customID;
}

public sealed class PasswordCredential(string mail, string password) : BaseCredential(CredentialType.PASSWORD)
{
    public string Mail => mail;
    public string Password => password;
}

public sealed class GoogleCredential(string authCode) : BaseCredential(CredentialType.GOOGLE)
{
    public string AuthCode => authCode;
}

public sealed class FacebookCredential(string accessToken) : BaseCredential(CredentialType.FACEBOOK)
{
    public string AccessToken => accessToken;
}

public sealed class SteamCredential(string steamTicket) : BaseCredential(CredentialType.STEAM)
{
    public string SteamTicket => steamTicket;
}
