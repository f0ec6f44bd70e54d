namespace Krvl.Quib;

public sealed class ApiDailyBonus(QuibClient client) : ApiExecuter(client), IApiDailyBonus
{
    public Request<FunctionReply> GetDailyBonusState(string profileID) =>
        Client.Function(CloudFunctions.GetDailyBonusMethod, Client.ZoneOf(profileID));

    public Request<FunctionReply> CollectDailyBonus(string profileID) =>
        Client.Function(CloudFunctions.CollectDailyBonusMethod, Client.ZoneOf(profileID));

    public Request<FunctionReply> ResetDailyBonus(string profileID) =>
        Client.Function(CloudFunctions.ResetDailyBonusMethod, new { ProfileID = profileID });
}
