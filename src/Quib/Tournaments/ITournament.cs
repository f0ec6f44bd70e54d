namespace Krvl.Quib;

/// <summary>The weekly tournaments. Deliveries score in them; changing points by hand needs the operator role.</summary>
public interface ITournament
{
    void GetPlayerCurrentTournamentState(Action<GetTournamentStateResult>? callback = null);
    void FindAndJoinTournament(Action<JoinTournamentResult>? callback = null);
    void LeaveCurrentTournament(Action<LeaveTournamentResult>? callback = null);
    void AddTournamentPoint(int point, Action<UpdateTournamentPointResult>? callback = null);
    void UpdateTournamentPoint(int point, Action<UpdateTournamentPointResult>? callback = null);

    /// <summary>Takes the prize of a tournament that has ended, and moves to the next one's league.</summary>
    void FinishTournament(Action<FinishTournamentResult>? callback = null);
    void GetTournamentByID(string tournamentID, Action<GetTournamentDataResult>? callback = null);
    void GetAllTournaments(Action<GetAllTournamentsResult>? callback = null);
}
