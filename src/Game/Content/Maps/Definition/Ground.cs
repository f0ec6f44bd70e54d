namespace Krvl.Game;

/// <summary>The splat layers of every map, in order. A <see cref="Palette"/> says what each looks like.</summary>
public enum Ground
{
    /// <summary>Open country: grass, sand or snow.</summary>
    Open,

    /// <summary>Under trees, and in patches in the open.</summary>
    Rough,
    Road,
    Rock,
    Shore,
    Mud,
    Paving,

    /// <summary>What only this map has: crops or ice.</summary>
    Accent,
}
