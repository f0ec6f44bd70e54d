namespace Krvl.Engine;

/// <summary>What kind of thing an object is, for cameras, casts and collisions. Several together are a mask.</summary>
[Flags]
public enum Layer : uint
{
    None = 0,
    Default = 1 << 0,
    Terrain = 1 << 1,
    Water = 1 << 2,
    Vegetation = 1 << 3,
    Vehicle = 1 << 4,
    Effects = 1 << 5,
    PlayerName = 1 << 6,
    Minimap = 1 << 7,
    Number = 1 << 14,
    All = uint.MaxValue,
}
