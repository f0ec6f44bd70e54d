namespace Krvl.Server;

/// <summary>A new display name, which can be bought once a day. The name and its fee are one transaction.</summary>
[Feature]
public sealed class PaidRename(Caller caller, Profiles profiles, Wallets wallets, Cooldowns cooldowns)
{
    [ServerFunction(ScriptFunctions.BuyName)]
    public async Task<PublicProfile> Buy(NameOrder order)
    {
        if (!await cooldowns.TryStart("Rename", TimeSpan.FromDays(1)))
            throw new Refusal(BackendErrorCode.TooFrequent, "You have already changed your name today.");
        await wallets.Debit(caller.Id, Currencies.Money, Payouts.RenamePrice, "Rename");
        return await profiles.Rename(await profiles.Find(caller.Id), order.name);
    }
}
