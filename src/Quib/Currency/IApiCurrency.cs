namespace Krvl.Quib;

public interface IApiCurrency
{
    Request<FunctionReply> AddPlayerCurrerncy(string currency, int amount);
    Request<FunctionReply> DecreasePlayerCurrerncy(string currency, int amount);
    Request<PlayerInventory> GetUserCurrencies();
}
