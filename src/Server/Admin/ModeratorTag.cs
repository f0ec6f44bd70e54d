namespace Krvl.Server;

/// <summary>The tag worn before a name, which also selects the tools that the game shows.</summary>
public enum ModeratorTag
{
    None,
    Admin,
    Spec,
    Test,

    /// <summary>Reviews community maps; not a moderator of rooms.</summary>
    Maper,
}
