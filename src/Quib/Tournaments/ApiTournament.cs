/*
 * Sends each tournament operation as a named function with a parameter record. Joining, leaving
 * and finishing identify the player by profile id and entity id, while state and point calls need
 * the profile id only.
 */
namespace Krvl.Quib;

public sealed class ApiTournament(QuibClient client) : ApiExecuter(client)
{
    public Request<TournamentStateCallback> GetTournamentState(string profileID) =>
        Client.Call(ProgressFunctions.GetTournamentState, new ForPlayer(profileID));

    /// <summary>
    /// The reply is a bare string, which QuibTournament reports as the id of the joined tournament.
    /// </summary>
    public Request<string> FindAndJoinTournament(string profileID, string playerEntityID) =>
        Client.Call(ProgressFunctions.FindAndJoinTournament, new Entrant(profileID, playerEntityID));

    public Request<Done> LeaveTournament(string profileID, string playerEntityID) =>
        Client.Call(ProgressFunctions.LeaveTournament, new Entrant(profileID, playerEntityID));

    /// <summary>
    /// Takes the same parameters as AddTournamentPoint; only the function called differs, so the
    /// compiler will not notice if the two are swapped.
    /// </summary>
    public Request<Done> UpdateTournamentPoint(string profileID, int point) =>
        Client.Call(ProgressFunctions.UpdatePlayerTournamentPoint, new TournamentPoints(profileID, point));

    public Request<Done> AddTournamentPoint(string profileID, int point) =>
        Client.Call(ProgressFunctions.AddPlayerTournamentPoint, new TournamentPoints(profileID, point));

    public Request<TournamentFinishCallback> FinishTournament(string profileID, string playerEntityID) =>
        Client.Call(ProgressFunctions.FinishTournament, new Entrant(profileID, playerEntityID));

    public Request<TournamentObject> GetTournamentDataByID(string tournamentID) =>
        Client.Call(ProgressFunctions.GetTournament, new TournamentOf(tournamentID));

    public Request<TournamentData> GetAllTournaments() =>
        Client.Call(ProgressFunctions.GetAllTournament, new NoParameters());
}
