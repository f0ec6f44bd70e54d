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
        await wallets.Debit(caller.Id, Currencies.Money, TuningPrices.Rename, "Rename");
        var player = await profiles.Find(caller.Id);
        var before = ColouredName.Plain(player.DisplayName);
        var profile = await profiles.Rename(player, order.name);
        return ColouredName.Plain(player.DisplayName) != before
            ? profile
            : throw Refusal.AgainstRules("This is your name already, and a new colour costs nothing.");
    }
}
