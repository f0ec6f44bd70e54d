namespace Krvl.Game;

/// <summary>How much a marked place matters to the player now, which decides where it is shown.</summary>
public enum Relevance
{
    /// <summary>A small, dim mark on the maps.</summary>
    Idle,

    /// <summary>A full mark on the maps.</summary>
    Useful,

    /// <summary>Somewhere to go next: on the radar's rim, on the compass and over the world as well.</summary>
    Goal,
}
