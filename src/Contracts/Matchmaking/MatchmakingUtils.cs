namespace Krvl.Contracts;

/// <summary>The states of a search, as the backend reports them.</summary>
public static class MatchmakingUtils
{
    public const string StatusCanceled = "Canceled";
    public const string StatusMatched = "Matched";

    /// <summary>Too few players are in the queue.</summary>
    public const string StatusWaitingForPlayers = "WaitingForPlayers";

    /// <summary>Enough players are in the queue, but too few of them suit each other.</summary>
    public const string StatusWaitingForMatch = "WaitingForMatch";
}
