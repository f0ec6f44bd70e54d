namespace Krvl.Contracts;

/// <summary>Why a request failed. The numbers travel on the wire and must not change.</summary>
public enum BackendErrorCode
{
    None = 0,

    /// <summary>The details map the ban's reason to its end time in ISO 8601, or to no time when it never ends.</summary>
    Banned = 1002,
    PackNotGranted = 1047,

    /// <summary>A server function ran and refused.</summary>
    FunctionFailed = 1210,
    NoSavedCredential = 1326,
    ClanFull = 1362,

    Unreachable = 9000,
    TimedOut = 9001,
    UnreadableReply = 9002,
    ServerFault = 9003,

    Malformed = 9100,
    TooLarge = 9101,
    UnknownName = 9102,
    TooFrequent = 9103,
    NotSignedIn = 9104,
    Forbidden = 9105,
    NotFound = 9106,

    /// <summary>The request is well formed, but the rules do not allow it now.</summary>
    AgainstRules = 9107,

    WrongCredentials = 9200,
    UnsupportedProvider = 9201,
    NoSuchAccount = 9202,
    NameTaken = 9203,
    AlreadyLinked = 9204,

    PriceMismatch = 9300,
    BalanceTooLow = 9301,
    AlreadyOwned = 9302,
    AlreadyRewarded = 9303,
}
