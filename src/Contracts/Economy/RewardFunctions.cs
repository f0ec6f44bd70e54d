namespace Krvl.Contracts;

/// <summary>
/// The server functions that pay the game's rewards. The server decides every amount; the game mirrors what the reply
/// says was paid.
/// <code>Backend.Send(RewardFunctions.ClaimEarnings, new Claim(amount, vip), reply => wallet.Add(reply.paid));</code>
/// </summary>
public static class RewardFunctions
{
    /// <summary>The "messageValue" with which the gift and gold functions say that nothing is due.</summary>
    public const int NothingDue = 1;

    /// <summary>The "messageValue" with which they say yes.</summary>
    public const int Granted = 2;

    /// <summary>The "messageValue" with which <see cref="ClaimTutorialTruck"/> says that the truck was given.</summary>
    public const int TruckGranted = 1;

    public static readonly Function<Claim, ClaimReply> ClaimEarnings = new(
        ScriptFunctions.ClaimEarnings,
        FunctionForm.Script
    );

    /// <summary>A delivery's pay, which names the car that carried it.</summary>
    public static readonly Function<Claim, ClaimReply> ClaimCargoEarnings = new(
        ScriptFunctions.ClaimCargoEarnings,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The money of a coin picked up on a map; the code is the amount, 0 when nothing was paid.</summary>
    public static readonly Function<MessageReply> ClaimCoin = new(ScriptFunctions.ClaimCoin, FunctionForm.Script);

    public static readonly Function<Claim, ClaimReply> ClaimAdvertMoney = new(
        ScriptFunctions.ClaimAdvertMoney,
        FunctionForm.Script
    );

    public static readonly Function<GoldReply> ClaimAdvertGold = new(
        ScriptFunctions.ClaimAdvertGold,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<MessageReply> ClaimTutorialTruck = new(
        ScriptFunctions.ClaimTutorialTruck,
        FunctionForm.Script
    );

    /// <summary>Whether today's gifts are on offer: <see cref="Granted"/> when they are.</summary>
    public static readonly Function<MessageReply> CheckGifts = new(ScriptFunctions.CheckGifts, FunctionForm.Script);

    public static readonly Function<MessageReply> UseGifts = new(
        ScriptFunctions.UseGifts,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<MessageReply> ClaimGiftGold = new(
        ScriptFunctions.ClaimGiftGold,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The last prize taken from the season's free track.</summary>
    public static readonly Function<MessageReply> CheckFreeSeasonTrack = new(
        ScriptFunctions.CheckFreeSeasonTrack,
        FunctionForm.Script
    );

    /// <summary>The last prize taken from the season's paid track.</summary>
    public static readonly Function<MessageReply> CheckPaidSeasonTrack = new(
        ScriptFunctions.CheckPaidSeasonTrack,
        FunctionForm.Script
    );
}

/// <summary>The answer to the gold for watching an advert.</summary>
/// <param name="messageValue"><see cref="Granted"/>, or <see cref="NothingDue"/>.</param>
/// <param name="nextGoldForWatching">When it is offered again, in Unix milliseconds.</param>
public sealed record GoldReply(int? messageValue, string? nextGoldForWatching = null);
