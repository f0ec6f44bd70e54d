namespace Krvl.Quib;

public sealed class ApiCurrency(QuibClient client) : ApiExecuter(client)
{
    public Request<Done> AddPlayerCurrerncy(string currency, int amount) =>
        Client.Call(ItemFunctions.AddVirtualCurrency, new CurrencyChange(currency, amount));

    public Request<Done> DecreasePlayerCurrerncy(string currency, int amount) =>
        Client.Call(ItemFunctions.DecreaseVirtualCurrency, new CurrencyChange(currency, amount));

    public Request<PlayerInventory> GetUserCurrencies() => Client.Call(new FetchInventory());
}
