namespace Krvl.Game;

public enum SiteKind
{
    LoadTimber,
    UnloadTimber,
    LoadFuel,
    UnloadFuel,
    LoadGoods,
    UnloadGoods,
    Refuel,

    /// <summary>The one opening of a walled yard, <see cref="Site.GateWidth"/> wide. Its yaw points out of the yard.</summary>
    Gate,
}

/// <summary>A spot in a yard that is kept for game code: level, beside the lane and clear for <see cref="Radius"/>.</summary>
/// <param name="Position">On the ground.</param>
/// <param name="Yaw">The direction of the yard's lane, in degrees from north.</param>
/// <param name="NameKey">The key of its yard's name in the translations.</param>
/// <param name="IsBehindGate">Whether it can be reached only through a <see cref="SiteKind.Gate"/>.</param>
public sealed record Site(SiteKind Kind, Vector3 Position, float Yaw, string NameKey, bool IsBehindGate)
{
    public const float Radius = 6.5f;
    public const float GateWidth = 8;
}
