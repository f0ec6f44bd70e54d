namespace Krvl.Server;

/// <summary>The fee for a new display name, which can be bought once a day.</summary>
[Feature]
public sealed class PaidRename(Caller caller, Wallets wallets, Cooldowns cooldowns)
{
    [ServerFunction(GameFunctions.PayForRename)]
    public async Task Pay()
    {
        if (!await cooldowns.TryStart("Rename", TimeSpan.FromDays(1)))
            throw Refusal.AgainstRules("You have already changed your name today.");
        await wallets.Debit(caller.Id, Currencies.Money, Payouts.RenamePrice, "Rename");
    }
}
