namespace Krvl.Quib;

public sealed class ApiDailyBonus(QuibClient client) : ApiExecuter(client)
{
    public Request<DailyBonusResultData> GetDailyBonusState(string profileID) =>
        Client.Call(ProgressFunctions.GetDailyBonus, Client.ZoneOf(profileID));

    public Request<PrizeObject> CollectDailyBonus(string profileID) =>
        Client.Call(ProgressFunctions.CollectDailyBonus, Client.ZoneOf(profileID));

    public Request<Done> ResetDailyBonus(string profileID) =>
        Client.Call(ProgressFunctions.ResetDailyBonus, new ForPlayer(profileID));
}
