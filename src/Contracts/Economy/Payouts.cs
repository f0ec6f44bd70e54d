namespace Krvl.Contracts;

/// <summary>What one reward adds to the three balances.</summary>
public readonly record struct Payout(int Money = 0, int Gold = 0, int Experience = 0);

/// <summary>What play and adverts pay. The server credits by this table, and the game mirrors its balances by it.</summary>
public static class Payouts
{
    public const int LargestDelivery = 100_000;
    public const int ShopAdvert = 1_000;
    public const int FirstGift = 5_000;
    public const int SecondGift = 15_000;
    public const int GiftGold = 10;
    public const int GoldForWatching = 2;
    public const int Coin = 1_000;

    /// <summary>
    /// The coin claims that a player is paid in one hour of the clock, an advert's doubling among them, unless the
    /// operator sets another number (<see cref="FlagNames.CoinsPerHour"/>).
    /// </summary>
    public const int CoinsPerHour = 30;

    public const int VipGold = 2;
    public const int MoneyPerExperience = 500;
    private const int CoinMoneyPerExperience = 200;

    /// <summary>A VIP gets half as much again and some gold; the money event adds another half for anybody.</summary>
    public static Payout ForClaim(int amount, bool vip, bool moneyEvent = false)
    {
        var earned = vip ? amount * 1.5f : amount;
        return new(
            (int)(earned + (moneyEvent ? amount * 0.5f : 0)),
            vip ? VipGold : 0,
            (int)(earned / MoneyPerExperience)
        );
    }

    public static Payout ForCoin(int amount) => new(amount, Experience: amount / CoinMoneyPerExperience);
}

/// <summary>Asks for money that was earned. It is a request: the server checks both members against its own records.</summary>
/// <param name="id">Lets a claim whose reply was lost be sent again: the server pays an id once.</param>
/// <param name="match">The token of a match's <see cref="MatchStanding"/>: then the server pays by the match, whatever the amount says.</param>
public sealed record Claim(int rew, bool vip, string? carName = null, Guid? id = null, string? match = null);

/// <summary>The "messageValue" with which a <see cref="Claim"/> is answered.</summary>
public enum ClaimOutcome
{
    Refused = 0,
    Paid = 1,
    PaidAsVip = 2,
}

/// <summary>The answer to a <see cref="Claim"/>. It names what was paid, since an event may have begun or ended since the login.</summary>
/// <param name="messageValue">A <see cref="ClaimOutcome"/>.</param>
/// <param name="isRepeat">The claim had been paid before, and this is that answer again.</param>
public sealed record ClaimReply(int messageValue, Payout paid = default, bool isRepeat = false)
{
    public static ClaimReply Refused { get; } = new((int)ClaimOutcome.Refused);
}

/// <summary>Asks for a find's pay. The server counts a snowman's find itself, as it pays it.</summary>
/// <param name="snowman">Whether the find was a snowman rather than a coin.</param>
/// <param name="doubling">Whether this is the last find's second pay, after an advert that the server issued for it.</param>
public sealed record CoinFind(bool snowman = false, bool doubling = false);
