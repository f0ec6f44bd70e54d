namespace Krvl.Contracts;

/// <summary>
/// The server functions that pay a match. Each takes the <see cref="MatchStanding"/> token that the rooms server gave
/// the player; the place, the field and the VIP flag beside it are only the game's word, and the server pays by the
/// token. The tag chase claims through <see cref="RewardFunctions.ClaimEarnings"/> with its token in <see cref="Claim.match"/>.
/// <code>Backend.Send(MatchFunctions.ClaimRacePay, new PlaceClaim(place, starters, vip, standing.Token), reply => …);</code>
/// </summary>
public static class MatchFunctions
{
    public static readonly Function<PlaceClaim, MatchReply> ClaimRacePay = new(
        ScriptFunctions.ClaimRacePay,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>As much again as the race paid, once, for an advert.</summary>
    public static readonly Function<DoubleClaim, MatchReply> DoubleRacePay = new(
        ScriptFunctions.DoubleRacePay,
        FunctionForm.Script,
        Recorded: true
    );

    public static readonly Function<PlaceClaim, MatchReply> ClaimSurvivalPay = new(
        ScriptFunctions.ClaimSurvivalPay,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>As much again as the survival match paid, once, for an advert.</summary>
    public static readonly Function<DoubleClaim, MatchReply> DoubleSurvivalPay = new(
        ScriptFunctions.DoubleSurvivalPay,
        FunctionForm.Script,
        Recorded: true
    );
}

/// <param name="pos">The place that the game believes it has.</param>
/// <param name="players">The number of starters that it believes.</param>
/// <param name="match">The token of the player's <see cref="MatchStanding"/>.</param>
public sealed record PlaceClaim(int pos, int players, bool vip, string? match);

/// <param name="rew">The money that the claim was paid.</param>
/// <param name="match">The same token.</param>
public sealed record DoubleClaim(int rew, string? match);

/// <summary>The answer to a match's claim.</summary>
/// <param name="messageValue">The money paid; 0 when nothing was.</param>
/// <param name="isRepeat">The claim had been paid before, and this is that answer again, with nothing paid now.</param>
public sealed record MatchReply(int messageValue, Payout paid = default, bool isRepeat = false)
{
    public static MatchReply Nothing { get; } = new(0);
}
