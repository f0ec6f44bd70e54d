/*
 * Credits or debits the caller's wallet and gives catalogue entries to the caller's inventory. The
 * two item calls meet in Give, which looks up each id in the named catalogue and collects the
 * instances that Inventories returns. The registration prize takes its own path: TryWelcome claims
 * it through Cooldowns before paying, and Welcome turns a failed claim into a refusal.
 */
namespace Krvl.Server;

/// <summary>Money and items for nothing: the operator's privilege, but for a new player's one prize.</summary>
[Feature]
public sealed class Grants(Caller caller, Wallets wallets, Inventories inventories, Cooldowns cooldowns)
{
    private const string Reason = "Granted by the operator";
    private const int MostItems = 50;

    public sealed record Sum(string Currency, int Amount);

    /// <param name="items">A JSON array of ids, as one text.</param>
    public sealed record Items(string items, string catalogID);

    public sealed record Pack(string item, string catalogID);

    public sealed record Newcomer(string? playerID = null);

    [ServerFunction(CloudFunctions.AddCurrencyMethod, Access = Access.Operator)]
    public Task<int> AddCurrency(Sum sum) => wallets.Credit(caller.Id, sum.Currency, sum.Amount, Reason);

    /// <summary>
    /// Not marked for the operator. Debit refuses an amount below zero or above the balance, so
    /// this call cannot raise a balance.
    /// </summary>
    [ServerFunction(CloudFunctions.DecreaseCurrencyMethod)]
    public Task<int> GiveUpCurrency(Sum sum) => wallets.Debit(caller.Id, sum.Currency, sum.Amount, "Given up");

    [ServerFunction(CloudFunctions.GrandItemMethod, Access = Access.Operator)]
    public Task<GrantItemsToUserResult> GiveItems(Items grant) =>
        Give(RequestBody.Parse<string[]>(grant.items), grant.catalogID);

    [ServerFunction(CloudFunctions.GrandBundleMethod, Access = Access.Operator)]
    public Task<GrantItemsToUserResult> GivePack(Pack grant) => Give([grant.item], grant.catalogID);

    [ServerFunction(CloudFunctions.GrandRegistrationPrizeMethod)]
    public async Task<PrizeObject> Welcome(Newcomer newcomer)
    {
        caller.Own(newcomer.playerID);
        return await TryWelcome() ? LevelLadder.Table.RegistrationPrize : throw Refusal.AlreadyRewarded();
    }

    /// <summary>Pays the caller the registration prize, unless they have had it.</summary>
    public async Task<bool> TryWelcome()
    {
        // Claimed before paying, so a call that gets false here pays nothing.
        if (!await cooldowns.TryOnce("RegistrationPrize"))
            return false;
        await inventories.Pay(caller.Id, LevelLadder.Table.RegistrationPrize, "Registration prize");
        return true;
    }

    private async Task<GrantItemsToUserResult> Give(string[] itemIds, string catalogue)
    {
        // Limits the ids asked for, not the instances given: one pack's id can return the pack and
        // all its contents.
        Valid.Number(itemIds.Length, "number of items", least: 1, MostItems);
        List<Item> given = [];
        foreach (var itemId in itemIds)
            given.AddRange(await inventories.Give(caller.Id, Catalogues.Entry(itemId, catalogue).Id, Reason));
        return new()
        {
            ItemGrantResults = given.ConvertAll(item => new GrantedItemInstance(item.ToOwned(), caller.Id)),
        };
    }
}
