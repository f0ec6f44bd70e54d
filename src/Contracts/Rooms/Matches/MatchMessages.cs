namespace Krvl.Contracts;

// A match: what the master starts, what each player tells of their own part, and what the server vouches for.

/// <summary>The master starts a match of the room's kind with everybody who is in the room now.</summary>
public sealed record MatchStart : RoomMessage;

/// <summary>Tells every player of the room that a match has begun, and who plays in it.</summary>
/// <param name="Start">The room clock at the start.</param>
/// <param name="Starters">The actor numbers of the players in the match.</param>
public sealed record MatchStarted(double Start, IReadOnlyList<int> Starters) : RoomMessage;

/// <summary>A moment of the match. Of <see cref="MatchMoment.Tagged"/> the actor is the one who is "it" now; of the others it is the sender.</summary>
public sealed record MatchNote(MatchMoment Moment, int Actor) : RoomMessage;

public enum MatchMoment : byte
{
    /// <summary>Over the line, or the last one left: the player's match has ended well.</summary>
    Finished,

    /// <summary>Sent back, and still playing.</summary>
    Died,

    /// <summary>Out of the match.</summary>
    Out,

    /// <summary>Somebody else is "it" now.</summary>
    Tagged,
}

/// <summary>The server's word on how the receiver's match ended, to be shown to the backend when claiming its pay.</summary>
/// <param name="Token">The <see cref="MatchStatement"/> and the seal that vouches for it.</param>
public sealed record MatchStanding(string Token) : RoomMessage
{
    /// <summary>What the token says; a game may trust it as far as showing it.</summary>
    public MatchStatement Statement => MatchStatement.FromToken(Token);
}
