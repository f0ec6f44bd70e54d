namespace Krvl.Quib;

public interface IApiDailyBonus
{
    Request<FunctionReply> GetDailyBonusState(string profileID);
    Request<FunctionReply> CollectDailyBonus(string profileID);
    Request<FunctionReply> ResetDailyBonus(string profileID);
}
