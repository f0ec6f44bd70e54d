namespace Krvl.Quib;

public sealed class ApiCurrency(QuibClient client) : ApiExecuter(client), IApiCurrency
{
    public Request<FunctionReply> AddPlayerCurrerncy(string currency, int amount) =>
        Client.Function(CloudFunctions.AddCurrencyMethod, new { Currency = currency, Amount = amount });

    public Request<FunctionReply> DecreasePlayerCurrerncy(string currency, int amount) =>
        Client.Function(CloudFunctions.DecreaseCurrencyMethod, new { Currency = currency, Amount = amount });

    public Request<PlayerInventory> GetUserCurrencies() => Client.Call(new FetchInventory());
}
