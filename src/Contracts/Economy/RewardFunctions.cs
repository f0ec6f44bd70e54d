namespace Krvl.Contracts;

/// <summary>
/// The server functions that pay the game's rewards. The server decides every amount; the game mirrors what the reply
/// says was paid.
/// <code>Backend.Send(RewardFunctions.ClaimEarnings, new Claim(amount, vip), reply => wallet.Add(reply.paid));</code>
/// </summary>
public static class RewardFunctions
{
    public static readonly Function<Claim, ClaimReply> ClaimEarnings = new(
        GameFunctions.ClaimEarnings,
        FunctionForm.Script
    );

    /// <summary>A delivery's pay, which names the car that carried it.</summary>
    public static readonly Function<Claim, ClaimReply> ClaimCargoEarnings = new(
        GameFunctions.ClaimCargoEarnings,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The money of a coin picked up on a map; the code is the amount, 0 when nothing was paid.</summary>
    public static readonly Function<MessageReply> ClaimCoin = new(GameFunctions.ClaimCoin, FunctionForm.Script);

    public static readonly Function<Claim, ClaimReply> ClaimAdvertMoney = new(
        GameFunctions.ClaimAdvertMoney,
        FunctionForm.Script
    );

    public static readonly Function<GoldReply> ClaimAdvertGold = new(
        GameFunctions.ClaimAdvertGold,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<MessageReply> ClaimTutorialTruck = new(
        GameFunctions.ClaimTutorialTruck,
        FunctionForm.Script
    );

    /// <summary>Whether today's gifts are on offer: <see cref="GameFunctions.Granted"/> when they are.</summary>
    public static readonly Function<MessageReply> CheckGifts = new(GameFunctions.CheckGifts, FunctionForm.Script);

    public static readonly Function<MessageReply> UseGifts = new(
        GameFunctions.UseGifts,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<MessageReply> ClaimGiftGold = new(
        GameFunctions.ClaimGiftGold,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The last prize taken from the season's free track.</summary>
    public static readonly Function<MessageReply> CheckFreeSeasonTrack = new(
        GameFunctions.CheckFreeSeasonTrack,
        FunctionForm.Script
    );

    /// <summary>The last prize taken from the season's paid track.</summary>
    public static readonly Function<MessageReply> CheckPaidSeasonTrack = new(
        GameFunctions.CheckPaidSeasonTrack,
        FunctionForm.Script
    );
}

/// <summary>The answer to the gold for watching an advert.</summary>
/// <param name="messageValue"><see cref="GameFunctions.Granted"/>, or <see cref="GameFunctions.NothingDue"/>.</param>
/// <param name="nextGoldForWatching">When it is offered again, in Unix milliseconds.</param>
public sealed record GoldReply(int? messageValue, string? nextGoldForWatching = null);
