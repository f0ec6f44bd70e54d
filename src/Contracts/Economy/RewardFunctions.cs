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

    /// <summary>
    /// The money of a coin or a snowman found on a map, or of its doubling after an advert; the code is the amount, 0
    /// when nothing was paid.
    /// </summary>
    public static readonly Function<CoinFind, MessageReply> ClaimCoin = new(
        ScriptFunctions.ClaimCoin,
        FunctionForm.Script
    );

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

    /// <summary>Asks for a rewarded advert; a reward that follows one is paid only against an advert issued here.</summary>
    public static readonly Function<AdvertRequest, AdvertTicket> IssueAdvert = new(
        ScriptFunctions.IssueAdvert,
        FunctionForm.Script
    );

    /// <summary>The step of the shop's advert ladder that is open or waiting, and from when.</summary>
    public static readonly Function<AdvertLadderState> CheckAdvertLadder = new(
        ScriptFunctions.CheckAdvertLadder,
        FunctionForm.Script
    );

    /// <summary>
    /// Pays the ladder's open step for its advert: "messageValue" is money and gold joined by '_', or 0 when nothing
    /// was paid.
    /// </summary>
    public static readonly Function<TextReply> ClaimAdvertLadder = new(
        ScriptFunctions.ClaimAdvertLadder,
        FunctionForm.Script
    );

    /// <summary>Opens the dollar case, at most a day's limit of times.</summary>
    public static readonly Function<CaseReply> OpenDollarCase = new(
        ScriptFunctions.OpenDollarCase,
        FunctionForm.Script
    );

    public static readonly Function<CaseReply> OpenGoldCase = new(
        ScriptFunctions.OpenGoldCase,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The running season and its end.</summary>
    public static readonly Function<SeasonInfo> ReadSeason = new(ScriptFunctions.ReadSeason, FunctionForm.Script);

    /// <summary>Takes the next prize of the free track: "messageValue" is its level, negative when none was due.</summary>
    public static readonly Function<MessageReply> ClaimFreeSeasonPrize = new(
        ScriptFunctions.ClaimFreeSeasonPrize,
        FunctionForm.Script
    );

    /// <summary>The same on the pro track, for a holder of <see cref="SeasonPass.ProItem"/>.</summary>
    public static readonly Function<MessageReply> ClaimProSeasonPrize = new(
        ScriptFunctions.ClaimProSeasonPrize,
        FunctionForm.Script
    );

    public static readonly Function<SeasonClaimReply> ClaimAllFreeSeasonPrizes = new(
        ScriptFunctions.ClaimAllFreeSeasonPrizes,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<SeasonClaimReply> ClaimAllProSeasonPrizes = new(
        ScriptFunctions.ClaimAllProSeasonPrizes,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>The end-of-season item, for enough season experience, once a season.</summary>
    public static readonly Function<SeasonEndReply> ClaimSeasonEndItem = new(
        ScriptFunctions.ClaimSeasonEndItem,
        FunctionForm.Script
    );

    /// <summary>Checks in for the day: "messageValue" is the day of the row, from 1, or 0 when it is not yet due.</summary>
    public static readonly Function<MessageReply> CheckIn = new(ScriptFunctions.CheckIn, FunctionForm.Script);

    /// <summary>Pays today's check-in once more for an advert: "messageValue" is the day, or 0.</summary>
    public static readonly Function<MessageReply> DoubleCheckIn = new(
        ScriptFunctions.DoubleCheckIn,
        FunctionForm.Script
    );

    /// <summary>"messageValue" is <see cref="HolidayGifts.Given"/> when the gift was given.</summary>
    public static readonly Function<MessageReply> ClaimNewYearGift = new(
        ScriptFunctions.ClaimNewYearGift,
        FunctionForm.Script
    );

    /// <inheritdoc cref="ClaimNewYearGift"/>
    public static readonly Function<MessageReply> ClaimFebruaryGift = new(
        ScriptFunctions.ClaimFebruaryGift,
        FunctionForm.Script
    );

    public static readonly Function<MessageReply> FollowVk = new(ScriptFunctions.FollowVk, FunctionForm.Script);
    public static readonly Function<MessageReply> FollowInst = new(ScriptFunctions.FollowInst, FunctionForm.Script);

    public static readonly Function<MessageReply> FollowDiscord = new(
        ScriptFunctions.FollowDiscord,
        FunctionForm.Script
    );

    public static readonly Function<MessageReply> FollowTikTok = new(ScriptFunctions.FollowTikTok, FunctionForm.Script);

    public static readonly Function<MessageReply> FollowTelegram = new(
        ScriptFunctions.FollowTelegram,
        FunctionForm.Script
    );

    /// <summary>
    /// The rewards for following each of the game's pages: "messageValue" is <see cref="FollowPaid"/>, or
    /// <see cref="FollowPaidBefore"/>.
    /// </summary>
    public static IReadOnlyList<Function<MessageReply>> Follows { get; } =
    [FollowVk, FollowInst, FollowDiscord, FollowTikTok, FollowTelegram];

    public const int FollowPaid = 1;
    public const int FollowPaidBefore = 2;

    /// <summary>Counts a watched advert towards a test drive.</summary>
    public static readonly Function<TestDriveReply> CountTestDriveAdvert = new(
        ScriptFunctions.CountTestDriveAdvert,
        FunctionForm.Script
    );

    /// <summary>Starts a test drive of a skin, when enough adverts were watched and the wait is over.</summary>
    public static readonly Function<TestDriveRequest, TestDriveReply> StartTestDrive = new(
        ScriptFunctions.StartTestDrive,
        FunctionForm.Script
    );
}

/// <summary>The answer to the gold for watching an advert.</summary>
/// <param name="messageValue"><see cref="Granted"/>, or <see cref="NothingDue"/>.</param>
/// <param name="nextGoldForWatching">When it is offered again, in Unix milliseconds.</param>
public sealed record GoldReply(int? messageValue, string? nextGoldForWatching = null);

/// <summary>A "messageValue" that is a text.</summary>
public sealed record TextReply(string? messageValue);

/// <summary>
/// What a case gave: the items granted, or the gold. <paramref name="duplicate"/> is what was paid instead of an item
/// that the player could not own twice.
/// </summary>
/// <param name="prize">The item drawn, granted or paid as a duplicate; null for gold.</param>
public sealed record CaseReply(
    List<GrantedItemInstance> ItemGrantResults,
    int gold,
    Payout duplicate,
    int rarity,
    CaseOpenings? openings,
    string? prize = null
);
