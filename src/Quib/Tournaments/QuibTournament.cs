/*
 * Runs the tournament calls for the logged-in player. Each method takes the ids it needs from the
 * profile, sends the request through ApiTournament and lets Answer turn the reply into a result
 * for the callback. No tournament state is kept between calls, so callers ask again when they need
 * it fresh.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="ITournament"/>
public sealed class QuibTournament(QuibClient client) : QuibModule(client), ITournament
{
    private readonly ApiTournament api = client.Api<ApiTournament>();
    /// <summary>
    /// Holds the profile itself, not a copy of its ids, so each call uses the ids current at that
    /// moment, also after a new login.
    /// </summary>
    private readonly IProfile profile = client.Get<QuibProfile>();

    /// <summary>
    /// Copies the state member by member, so a member added to the reply reaches callers only if it
    /// is also added here.
    /// </summary>
    public void GetPlayerCurrentTournamentState(Action<GetTournamentStateResult>? callback = null) =>
        api.GetTournamentState(profile.PlayerID)
            .Answer(callback, state => new()
                {
                    ProfileID = state.ProfileID,
                    PlayerTournamentID = state.PlayerTournamentID,
                    TournamentName = state.TournamentName,
                    Joined = state.Joined,
                    Finished = state.Finished,
                    TimeLeft = state.TimeLeft,
                    Leaderboard = state.Leaderboard,
                });

    public void FindAndJoinTournament(Action<JoinTournamentResult>? callback = null) =>
        api.FindAndJoinTournament(profile.PlayerID, profile.EntityID)
            .Answer(callback, id => new() { JoinedTournamentID = id });

    /// <summary>
    /// The reply carries no value to map, so the result tells only how the request went.
    /// </summary>
    public void LeaveCurrentTournament(Action<LeaveTournamentResult>? callback = null) =>
        api.LeaveTournament(profile.PlayerID, profile.EntityID).Answer(callback);

    public void AddTournamentPoint(int point, Action<UpdateTournamentPointResult>? callback = null) =>
        api.AddTournamentPoint(profile.PlayerID, point).Answer(callback);

    public void UpdateTournamentPoint(int point, Action<UpdateTournamentPointResult>? callback = null) =>
        api.UpdateTournamentPoint(profile.PlayerID, point).Answer(callback);

    /// <summary>
    /// The prize goes to RefreshBalances before the callback's result is built. The result also
    /// names the new tournament, so the caller need not ask for it separately.
    /// </summary>
    public void FinishTournament(Action<FinishTournamentResult>? callback = null) =>
        api.FinishTournament(profile.PlayerID, profile.EntityID)
            .OnReply(finish => RefreshBalances(finish.Prize))
            .Answer(callback, finish => new()
                {
                    ProfileID = finish.ProfileID,
                    Position = finish.Position,
                    Prize = finish.Prize,
                    NewTournamentID = finish.NewTournamentID,
                    NewTournamentName = finish.NewTournamentName,
                });

    /// <summary>
    /// Looks up a tournament by id alone, with nothing taken from the player's profile.
    /// </summary>
    public void GetTournamentByID(string tournamentID, Action<GetTournamentDataResult>? callback = null) =>
        api.GetTournamentDataByID(tournamentID).Answer(callback, tournament => new() { Tournament = tournament });

    public void GetAllTournaments(Action<GetAllTournamentsResult>? callback = null) =>
        api.GetAllTournaments().Answer(callback, all => new() { Tournaments = all });
}
