/*
 * Runs weekly group contests around one Entrant row per player and week. Join adds the row to a
 * group with room, Score and the two operator methods move its points while its week runs, and
 * State shows it. Once the week is over, Finish ranks the group, pays the place, marks the row
 * settled and stores the league to play next, which Join and State read back through NextLeague.
 * An unsettled row blocks a new Join, so a player must finish an ended contest before entering
 * another.
 */
namespace Krvl.Server;

/// <summary>Weekly contests in small groups, on a ladder of leagues. Points come from deliveries.</summary>
[Feature]
public sealed class Tournaments(
    Database db,
    Caller caller,
    StoredValues values,
    Leaderboards boards,
    Inventories inventories,
    TimeProvider time
)
{
    /// <summary>
    /// Names the hidden value that Finish writes and NextLeague reads; a player without it begins
    /// in the lowest league.
    /// </summary>
    private const string LeagueKey = "League";

    public sealed record Points(int Point, string? ProfileID = null);

    public sealed record Choice(string TournamentID);

    /// <summary>
    /// Worked out anew at each read, so two reads on either side of Monday midnight differ.
    /// </summary>
    private int ThisWeek => Period.Week.NumberAt(time.UtcNow);

    /// <summary>The reply's 32 bits hold a little under 25 days; anything longer is told as that.</summary>
    public static int ToTimeLeft(TimeSpan left) => (int)Math.Clamp(left.TotalMilliseconds, 0, int.MaxValue);

    /// <summary>
    /// Copies the shared ladder with the week's end in Unix seconds, so the shared data stays
    /// unchanged. Week 0, for example, ends on day 4, Monday 5 January 1970, which gives 345600.
    /// </summary>
    [ServerFunction(CloudFunctions.GetAllTournamentMethod, Transaction = false)]
    public TournamentData All() =>
        TournamentLadder.Data with
        {
            DateTimestamp = int.CreateSaturating(new DateTimeOffset(Periods.EndOfWeek(ThisWeek)).ToUnixTimeSeconds()),
        };

    /// <summary>
    /// Also resolves the league ids kept in entrant rows and hidden values, so an id dropped from
    /// the ladder makes those calls fail as not found.
    /// </summary>
    [ServerFunction(CloudFunctions.GetTournamentMethod, Transaction = false)]
    public static TournamentObject One(Choice choice) =>
        TournamentLadder.Data.Tournaments.GetValueOrDefault(choice.TournamentID)
        ?? throw Refusal.NotFound("tournament");

    [ServerFunction(CloudFunctions.GetTournamentStateMethod, Transaction = false)]
    public async Task<TournamentStateCallback> State(OwnProfile who)
    {
        // May be an entry of an earlier week that was never finished; its own week then decides
        // the fields below.
        var entrant = await Entry(who);
        var league = entrant is null ? await NextLeague() : One(new(entrant.League));
        // Without an entrant the comparison of weeks is with null and gives false, so Finished
        // stays false. For an ended week the time left is negative and is told as 0.
        return new()
        {
            ProfileID = caller.Id,
            PlayerTournamentID = league.TounamentID,
            TournamentName = league.TournamentName,
            Joined = entrant is not null,
            Finished = entrant?.Week < ThisWeek,
            TimeLeft = ToTimeLeft(Periods.EndOfWeek(entrant?.Week ?? ThisWeek) - time.UtcNow),
            Leaderboard = entrant is null ? [] : await Standings(entrant),
        };
    }

    [ServerFunction(CloudFunctions.FindAndJoinTournamentMethod)]
    public async Task<string> Join(OwnProfile who)
    {
        // Keeps each player to one unsettled row, which the single-row lookup in Entry relies on.
        if (await Entry(who) is not null)
            throw Refusal.AgainstRules("You are in a tournament already.");
        // The week is read once, so that the group sizes and the new row belong to the same week.
        var (league, week) = ((await NextLeague()).TounamentID, ThisWeek);
        var sizes = await db
            .Entrants.Where(each => each.Week == week && each.League == league)
            .GroupBy(each => each.Group)
            .Select(group => new { group.Key, Size = group.Count() })
            .ToDictionaryAsync(group => group.Key, group => group.Size);
        // Takes the lowest group with room. The range has one number more than there are groups,
        // so at least one is unused and counts as size 0. If groups 0 and 2 are full and leaving
        // emptied group 1, the range is 0 to 2 and 1 is chosen.
        var open = Enumerable
            .Range(0, sizes.Count + 1)
            .First(group => sizes.GetValueOrDefault(group) < TournamentLadder.GroupSize);
        db.Entrants.Add(
            new()
            {
                PlayerId = caller.Id,
                Week = week,
                League = league,
                Group = open,
                Reached = time.UtcNow,
            }
        );
        return league;
    }

    /// <summary>Gives up the place and its points.</summary>
    [ServerFunction(CloudFunctions.LeaveTournamentMethod)]
    public async Task Leave(OwnProfile who) => db.Entrants.Remove(await RunningEntry(who));

    /// <summary>Places pay prizes, so points for nothing are a grant like any other.</summary>
    [ServerFunction(CloudFunctions.AddPlayerTournamentPointMethod, Access = Access.Operator)]
    public async Task AddPoints(Points points) =>
        Add(await RunningEntry(new(points.ProfileID)), Valid.Number(points.Point, "points", least: 0));

    /// <inheritdoc cref="AddPoints"/>
    [ServerFunction(CloudFunctions.UpdatePlayerTournamentPointMethod, Access = Access.Operator)]
    public async Task SetPoints(Points points)
    {
        var entrant = await RunningEntry(new(points.ProfileID));
        // Add takes a difference: to go from 30 points to 10 it is given -20. Setting the same
        // number again still renews the time that breaks ties.
        Add(entrant, Valid.Number(points.Point, "points", least: 0) - entrant.Points);
    }

    [ServerFunction(CloudFunctions.FinishTournamentMethod)]
    public async Task<TournamentFinishCallback> Finish(OwnProfile who)
    {
        if (await Entry(who) is not { } entrant || entrant.Week >= ThisWeek)
            throw Refusal.AgainstRules("You have no finished tournament.");
        var league = One(new(entrant.League));
        // Position counts from 0 and indexes the league's table; the reply adds 1.
        var own = (await Standings(entrant)).Single(row => row.BackendId == caller.Id);
        // Moving up needs points as well as the place. Someone with none in a rising place falls
        // through to the later arms, and stays unless that place also goes down.
        var (migration, next) = league.Positions[own.Position] switch
        {
            { NextTournament: true } when entrant.Points > 0 => (
                TournamentMigration.UP,
                One(new(league.NextTournamentID))
            ),
            { DowngradeTournament: true } => (TournamentMigration.DOWN, One(new(league.DowngradeTournamentID))),
            _ => (TournamentMigration.NONE, league),
        };

        // The row is marked rather than removed, since group members who finish later are still
        // ranked against it.
        entrant.IsSettled = true;
        await values.Hidden(caller.Id).Set(LeagueKey, next.TounamentID);
        await inventories.Pay(caller.Id, own.Reward, league.TournamentName);
        return new()
        {
            ProfileID = caller.Id,
            FinishTournamentID = league.TounamentID,
            FinishTournamentName = league.TournamentName,
            NewTournamentID = next.TounamentID,
            NewTournamentName = next.TournamentName,
            Position = own.Position + 1,
            PositionValue = entrant.Points,
            Prize = own.Reward,
            NewMigration = migration,
        };
    }

    /// <summary>Counts points if the player is in this week's tournament.</summary>
    public async Task Score(string playerId, int points)
    {
        // The key values follow the order of the primary key, player and then week. An unfinished
        // entry of an earlier week is not found here, so its points stay as they were when the
        // week ended.
        if (await db.Entrants.FindAsync(playerId, ThisWeek) is { } entrant)
            Add(entrant, points);
    }

    /// <summary>
    /// The sum is made in 64 bits and capped, so 2147483647 plus 1 stays 2147483647 instead of
    /// turning negative.
    /// </summary>
    private void Add(Entrant entrant, int points) =>
        (entrant.Points, entrant.Reached) = (int.CreateSaturating((long)entrant.Points + points), time.UtcNow);

    /// <summary>
    /// Finds the unsettled entry of whichever week; callers that need a running one go through
    /// RunningEntry.
    /// </summary>
    private Task<Entrant?> Entry(OwnProfile who)
    {
        var playerId = caller.Own(who.ProfileID, who.PlayerEntityID);
        return db.Entrants.SingleOrDefaultAsync(each => each.PlayerId == playerId && !each.IsSettled);
    }

    private async Task<Entrant> RunningEntry(OwnProfile who) =>
        await Entry(who) is { } entrant && entrant.Week == ThisWeek
            ? entrant
            : throw Refusal.AgainstRules("You are in no running tournament.");

    private async Task<TournamentObject> NextLeague() =>
        await values.Hidden(caller.Id).Get(LeagueKey) is { } league ? One(new(league)) : TournamentLadder.Lowest;

    /// <summary>The entrant's group in order, without banned players. A place pays only someone who has scored.</summary>
    private async Task<List<PlayerTournamnetEntry>> Standings(Entrant entrant)
    {
        // Bans count as of now, not as of the week's end, so a later ban still moves up those
        // behind.
        var banned = db.Players.BannedAt(time.UtcNow);
        var group = await db
            .Entrants.AsNoTracking()
            .Where(each => each.Week == entrant.Week && each.League == entrant.League && each.Group == entrant.Group)
            .Where(each => !banned.Any(id => id == each.PlayerId))
            .OrderByDescending(each => each.Points)
            .ThenBy(each => each.Reached)
            .ThenBy(each => each.PlayerId)
            .ToListAsync();
        // The id as last sort key settles equal points and times, so a repeated call gives the
        // same places.
        var places = One(new(entrant.League)).Positions;
        var rows = await boards.Named([
            .. group.Select((each, place) => new Board.Row(each.PlayerId, each.Points, place)),
        ]);
        // Someone without points keeps a position but gets a null reward, and Finish pays from
        // this same field.
        return rows.ConvertAll(row => new PlayerTournamnetEntry
        {
            BackendId = row.BackendId,
            DisplayName = row.DisplayName,
            AvatarUrl = row.AvatarUrl,
            StatValue = row.StatValue,
            Position = row.Position,
            Reward = row.StatValue > 0 ? places[row.Position].Prizes : null,
        });
    }
}
