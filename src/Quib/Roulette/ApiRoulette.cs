namespace Krvl.Quib;

public sealed class ApiRoulette(QuibClient client) : ApiExecuter(client), IApiRoulette
{
    public Request<FunctionReply> GetRouletteTable(string profileID) =>
        Client.Function(CloudFunctions.GetRouletteTableMethod, new { ProfileID = profileID });

    public Request<FunctionReply> SpinRoulette(string profileID) =>
        Client.Function(CloudFunctions.SpinRouletteMethod, new { ProfileID = profileID });
}
