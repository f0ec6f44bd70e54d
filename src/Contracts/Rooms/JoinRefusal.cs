namespace Krvl.Contracts;

/// <summary>Why a room was not created or joined.</summary>
public enum JoinRefusal : byte
{
    NameTaken,
    InvalidSetup,
    NoSuchRoom,
    Closed,
    Full,
    WrongPassword,

    /// <summary>A random join found no room that fits.</summary>
    NoMatch,
}
