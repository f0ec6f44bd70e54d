namespace Krvl.Contracts;

/// <summary>
/// How one player's match ended, as the rooms server saw it. It travels as a token: the statement's wire form and a
/// seal that only the servers can make, so the backend can pay by it without asking the rooms server.
/// </summary>
/// <param name="Match">Unique to the match.</param>
/// <param name="Kind">The room's kind at the start (its "mods").</param>
/// <param name="Moment"><see cref="MatchMoment.Finished"/> or <see cref="MatchMoment.Out"/>.</param>
/// <param name="Before">How many players of the match had ended in the same way before this one.</param>
/// <param name="Ended">How many had ended in any way before this one.</param>
/// <param name="Starters">How many started.</param>
/// <param name="StillIn">How many others who started are still in the room and playing.</param>
/// <param name="Seconds">From the start to this end, on the room clock.</param>
/// <param name="ItSeconds">How long the player was "it".</param>
/// <param name="Deaths">How often the player was sent back.</param>
/// <param name="OutsBefore">For each player who went out before this one, how long they had been "it".</param>
/// <param name="Sealed">When the server wrote it, in Unix seconds; the backend takes none that are old.</param>
public sealed record MatchStatement(
    string Match,
    string Kind,
    string PlayerId,
    MatchMoment Moment,
    int Before,
    int Ended,
    int Starters,
    int StillIn,
    double Seconds,
    double ItSeconds,
    int Deaths,
    IReadOnlyList<double> OutsBefore,
    long Sealed
)
{
    /// <summary>The statement's own bytes, and then the seal.</summary>
    public static string Token(ReadOnlySpan<byte> statement, ReadOnlySpan<byte> seal) =>
        Convert.ToBase64String([.. statement, .. seal]);

    /// <summary>Splits a token; null if it is not one.</summary>
    public static (byte[] Statement, byte[] Seal)? Split(string token, int sealSize)
    {
        var bytes = new byte[token.Length];
        if (!Convert.TryFromBase64String(token, bytes, out var length) || length <= sealSize)
            return null;
        return (bytes[..(length - sealSize)], bytes[(length - sealSize)..length]);
    }

    /// <exception cref="InvalidDataException">The bytes are not a statement.</exception>
    public static MatchStatement Read(ReadOnlyMemory<byte> data)
    {
        var wire = new WireReader().Open(data);
        var statement = new MatchStatement(
            wire.Text(),
            wire.Text(),
            wire.Text(),
            (MatchMoment)wire.Byte(),
            wire.Int(),
            wire.Int(),
            wire.Int(),
            wire.Int(),
            wire.Double(),
            wire.Double(),
            wire.Int(),
            wire.List(static wire => wire.Double()),
            (long)wire.Double()
        );
        return wire.AtEnd ? statement : throw new InvalidDataException("A match statement has bytes left over.");
    }

    /// <summary>Reads the statement of a token without checking its seal.</summary>
    /// <exception cref="InvalidDataException">It is not a token.</exception>
    public static MatchStatement FromToken(string token) =>
        Read(Split(token, SealSize)?.Statement ?? throw new InvalidDataException("That is not a match token."));

    /// <summary>The bytes of a seal.</summary>
    public const int SealSize = 32;

    public WireWriter Write(WireWriter wire) =>
        wire.Text(Match)
            .Text(Kind)
            .Text(PlayerId)
            .Byte((byte)Moment)
            .Int(Before)
            .Int(Ended)
            .Int(Starters)
            .Int(StillIn)
            .Double(Seconds)
            .Double(ItSeconds)
            .Int(Deaths)
            .List(OutsBefore, static (wire, seconds) => wire.Double(seconds))
            .Double(Sealed);
}
