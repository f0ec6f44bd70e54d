namespace Krvl.Game;

/// <summary>
/// How a match mode's lobby gathers its players and starts. Every match mode waits in the same lobby
/// (<see cref="MatchLobby"/>); these are the rules in which they differ.
/// </summary>
/// <param name="Scene">The mode's own scene, which the start loads for the whole room: one of its <see cref="ModeDefinition.Scenes"/>.</param>
/// <param name="FewestPlayers">A match needs at least this many.</param>
public sealed record LobbyRules(string Scene, int FewestPlayers)
{
    /// <summary>Seconds from the start of the count to the start of the match.</summary>
    public double Countdown { get; init; } = 30;

    /// <summary>
    /// Whether the count begins by itself once <see cref="FewestPlayers"/> are in, and ends when fewer remain; if not,
    /// the master's start button begins it, and the room is closed at once.
    /// </summary>
    public bool CountsByItself { get; init; } = true;

    /// <summary>The match starts at once when this many are in; null if only the count starts it.</summary>
    public int? StartsWhenFull { get; init; }

    /// <summary>The lengths of a match in seconds, of which the master chooses one (the room's "timeGame"); none if it has no length.</summary>
    public IReadOnlyList<int> Lengths { get; init; } = [];

    /// <summary>What the master writes at the start beside the common start data, such as each player's budget.</summary>
    public Action<Room> Prepare { get; init; } = _ => { };
}
