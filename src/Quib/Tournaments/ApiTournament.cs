namespace Krvl.Quib;

public sealed class ApiTournament(QuibClient client) : ApiExecuter(client), IApiTournament
{
    public Request<FunctionReply> GetTournamentState(string profileID) =>
        Client.Function(CloudFunctions.GetTournamentStateMethod, new { ProfileID = profileID });

    public Request<FunctionReply> FindAndJoinTournament(string profileID, string playerEntityID) =>
        AsEntrant(CloudFunctions.FindAndJoinTournamentMethod, profileID, playerEntityID);

    public Request<FunctionReply> LeaveTournament(string profileID, string playerEntityID) =>
        AsEntrant(CloudFunctions.LeaveTournamentMethod, profileID, playerEntityID);

    public Request<FunctionReply> UpdateTournamentPoint(string profileID, int point) =>
        Client.Function(CloudFunctions.UpdatePlayerTournamentPointMethod, new { ProfileID = profileID, Point = point });

    public Request<FunctionReply> AddTournamentPoint(string profileID, int point) =>
        Client.Function(CloudFunctions.AddPlayerTournamentPointMethod, new { ProfileID = profileID, Point = point });

    public Request<FunctionReply> FinishTournament(string profileID, string playerEntityID) =>
        AsEntrant(CloudFunctions.FinishTournamentMethod, profileID, playerEntityID);

    public Request<FunctionReply> GetTournamentDataByID(string tournamentID) =>
        Client.Function(CloudFunctions.GetTournamentMethod, new { TournamentID = tournamentID });

    public Request<FunctionReply> GetAllTournaments() =>
        Client.Function(CloudFunctions.GetAllTournamentMethod, new { });

    private Request<FunctionReply> AsEntrant(string function, string profileID, string playerEntityID) =>
        Client.Function(function, new { ProfileID = profileID, PlayerEntityID = playerEntityID });
}
