/*
 * Builds the league table once: Data calls League for each rung, and League calls Place for each
 * zero-based place. Neighbouring leagues are linked by id, with an empty id beyond either end.
 */
namespace Krvl.Contracts;

/// <summary>The weekly leagues. The best of a group move up, and those at the bottom of a full one move down.</summary>
public static class TournamentLadder
{
    public const int GroupSize = 10;

    private const int PlacesThatMove = 3;
    private const int PlacesPaid = 5;

    /// <summary>
    /// Lowest league first, as the index is the rung. Keep it above Data, whose initializer reads
    /// it: static initializers run in textual order.
    /// </summary>
    private static readonly string[] Leagues = ["Bronze", "Silver", "Gold", "Diamond"];

    public static TournamentData Data { get; } =
        new()
        {
            Date = TournamentDate.Weekly,
            Tournaments = Enumerable.Range(0, Leagues.Length).Select(League).ToDictionary(league => league.TounamentID),
        };

    public static TournamentObject Lowest => Data.Tournaments[Leagues[0]];

    private static TournamentObject League(int rung) =>
        new()
        {
            TounamentID = Leagues[rung],
            TournamentName = $"{Leagues[rung]} League",
            IsDefault = rung == 0,
            NextTournamentID = Leagues.ElementAtOrDefault(rung + 1) ?? "",
            DowngradeTournamentID = Leagues.ElementAtOrDefault(rung - 1) ?? "",
            Positions = [.. Enumerable.Range(0, GroupSize).Select(place => Place(rung, place))],
        };

    private static TournamentPosition Place(int rung, int place)
    {
        // Second place in Gold: (5 - 1) * 3 = 12 shares, so 24,000 money and 24 gold. From sixth
        // place on, Max stops a negative count from wrapping in the cast.
        var shares = (uint)(Math.Max(0, PlacesPaid - place) * (rung + 1));
        return new()
        {
            NextTournament = place < PlacesThatMove && rung < Leagues.Length - 1,
            DowngradeTournament = place >= GroupSize - PlacesThatMove && rung > 0,
            Prizes = shares > 0 ? PrizeObject.MoneyAndGold(2_000 * shares, 2 * shares) : null,
        };
    }
}
