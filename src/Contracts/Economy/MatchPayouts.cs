namespace Krvl.Contracts;

/// <summary>
/// What the match modes pay, and the prizes of the traffic-light race. A win in a full room is worth about one good
/// delivery. The server pays by these tables and the match record; the game shows what the server's reply says.
/// </summary>
public static class MatchPayouts
{
    /// <summary>A race or a survival match that starts with fewer pays nothing.</summary>
    public const int FewestRacers = 3;

    /// <summary>A race pays each place its full share from this many starters on, and less to a smaller field.</summary>
    public const int FullRace = 10;

    /// <summary>A survival arena holds this many, and pays each place its full share when it is full.</summary>
    public const int FullSurvival = 6;

    /// <summary>A player who falls into the lava sooner than this after the cars are let go is paid nothing.</summary>
    public const double ShortestSurvival = 30;

    /// <summary>From the start of a survival match to the cars' release: the wait for every game to load, and the count.</summary>
    public const double SurvivalLeadIn = 21;

    /// <summary>From the start of a match to the start of the race: the wait behind the barrier and the count.</summary>
    public const double RaceLeadIn = 19;

    /// <summary>No car covers the course faster; a finish sooner than this after the lead-in is not believed.</summary>
    public const double FastestRace = 20;

    /// <summary>
    /// A player is out of the tag chase when their budget of at least 60 seconds as "it" has run out; with some slack
    /// for the link, one who has been "it" for less is not believed to be out.
    /// </summary>
    public const double ShortestTimeAsIt = 55;

    /// <summary>
    /// What the race pays by place in a full field, from first on; every place beyond the table is paid like the last.
    /// </summary>
    public static IReadOnlyList<int> RacePlaces { get; } =
    [6_000, 4_000, 3_000, 2_200, 1_800, 1_500, 1_200, 1_000, 900, 800, 700];

    /// <summary>What the tag chase pays by the number of players who went out before; 7,000 from nine on.</summary>
    public static IReadOnlyList<int> ChaseByOutsBefore { get; } =
    [500, 800, 1_000, 1_300, 2_000, 2_500, 3_000, 4_500, 5_500, 7_000];

    /// <summary>The skins that the race's wins bring, by the number of wins, all time, that earns each.</summary>
    public static IReadOnlyList<(int Wins, string Skin)> RacePrizes { get; } =
    [(10, ItemIds.Skin("Brute", 4)), (35, ItemIds.Skin("Otter", 5)), (75, ItemIds.Skin("Bastion", 4))];

    /// <summary>The money for a place (from 1) among so many starters; 0 for a race too small to pay.</summary>
    public static int ForRace(int place, int starters) => ForPlace(place, starters, FullRace);

    /// <summary>The same for survival, whose arena is smaller.</summary>
    public static int ForSurvival(int place, int starters) => ForPlace(place, starters, FullSurvival);

    /// <summary>The money for leaving the chase after so many others went out.</summary>
    public static int ForChase(int outsBefore) =>
        ChaseByOutsBefore[Math.Clamp(outsBefore, 0, ChaseByOutsBefore.Count - 1)];

    private static int ForPlace(int place, int starters, int fullField)
    {
        if (starters < FewestRacers || place < 1 || place > starters)
            return 0;
        var full = RacePlaces[Math.Min(place, RacePlaces.Count) - 1];
        return full * Math.Min(starters, fullField) / fullField / 50 * 50;
    }
}
