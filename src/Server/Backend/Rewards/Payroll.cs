namespace Krvl.Server;

/// <summary>Pays the caller by the shared table. Whether they are a VIP is the server's knowledge, not the claim's.</summary>
[Feature]
public sealed class Payroll(Caller caller, Wallets wallets, Inventories inventories)
{
    public static MessageReply Refused { get; } = new((int)ClaimOutcome.Refused);

    public async Task<ClaimReply> PayClaim(int amount, bool moneyEvent, string reason)
    {
        var isVip = await inventories.IsVip(caller.Id);
        var payout = Payouts.ForClaim(amount, isVip, moneyEvent);
        await Pay(payout, reason);
        return new((int)(isVip ? ClaimOutcome.PaidAsVip : ClaimOutcome.Paid), payout);
    }

    public async Task Pay(Payout payout, string reason)
    {
        await wallets.Credit(caller.Id, Currencies.Money, payout.Money, reason);
        await wallets.Credit(caller.Id, Currencies.Gold, payout.Gold, reason);
        await wallets.Credit(caller.Id, Currencies.SeasonExperience, payout.Experience, reason);
    }
}
