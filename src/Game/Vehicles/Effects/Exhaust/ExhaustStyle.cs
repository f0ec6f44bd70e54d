namespace Krvl.Game;

/// <summary>What comes out of a car's exhaust pipes.</summary>
public enum ExhaustStyle
{
    Smoke,

    /// <summary>Smoke and a flickering flame under throttle.</summary>
    Flame,

    /// <summary>Smoke, and a jet that grows with the throttle.</summary>
    Jet,

    /// <summary>Fire from a few of many open pipes.</summary>
    Fire,
}
