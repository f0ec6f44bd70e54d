namespace Krvl.Game;

/// <summary>The three loads, numbered as the cargo types are.</summary>
public enum LoadKind
{
    Logs = 1,
    Fuel = 2,
    Goods = 3,
}

/// <summary>The space that loads are made to fill.</summary>
public sealed record CargoBay(float Back, float Front, float Floor, float Width, float Height)
{
    public float Length => Front - Back;

    /// <summary>The middle of the floor.</summary>
    public Vector3 Centre => new(0, Floor, (Back + Front) / 2);
}
