namespace Krvl.Game;

/// <summary>The room properties of a match mode's room, written by its lobby at the start and read in its scene.</summary>
public static class MatchKeys
{
    /// <summary>"lobby" while the room waits, "game" once the match has started.</summary>
    public const string Status = "status";

    public const string Waiting = "lobby",
        Playing = "game";

    /// <summary>The room clock when the lobby's count ends; 0 while nothing counts.</summary>
    public const string CountEnd = "LobbyEnd";

    /// <summary>The room clock at the start, in seconds.</summary>
    public const string StartTime = "startTime";

    /// <summary>How many players the match started with.</summary>
    public const string StartedPlayers = "StartedPlayers";

    /// <summary>The length of a match in seconds, as the master chose it.</summary>
    public const string Length = "timeGame";

    /// <summary>The properties that every room of a match mode starts with.</summary>
    public static IReadOnlyDictionary<string, object?> NewRoom { get; } =
        new Dictionary<string, object?> { [Status] = Waiting };
}
