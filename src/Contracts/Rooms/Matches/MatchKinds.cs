namespace Krvl.Contracts;

/// <summary>The room kinds (the room property "mods") whose matches the servers record and pay.</summary>
public static class MatchKinds
{
    /// <summary>The room property that names a room's kind.</summary>
    public const string Key = "mods";

    public const string Race = "Squid",
        TagChase = "Bomb",
        Survival = "Survival",
        Convoy = "Convoy";
}
