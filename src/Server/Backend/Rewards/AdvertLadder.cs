namespace Krvl.Server;

/// <summary>The car shop's ladder of adverts: which step is open, from when, and what it pays.</summary>
[Feature]
public sealed class AdvertLadderSteps(
    Caller caller,
    Adverts adverts,
    Payroll payroll,
    StoredValues values,
    TimeProvider time
)
{
    private const string Key = "AdvertLadder";

    [ServerFunction(ScriptFunctions.CheckAdvertLadder, Transaction = false)]
    public async Task<AdvertLadderState> Check()
    {
        var (step, from) = await Load();
        return new(step, new DateTimeOffset(from, TimeSpan.Zero).ToUnixTimeMilliseconds());
    }

    /// <summary>Pays the open step for an advert of that step, and starts the next step's wait.</summary>
    [ServerFunction(ScriptFunctions.ClaimAdvertLadder)]
    public async Task<TextReply> Claim()
    {
        var (step, from) = await Load();
        if (from > time.UtcNow || !await adverts.TryTake(AdvertOffers.Ladder(step)))
            return new("0");
        var paid = AdvertLadder.Steps[step];
        await payroll.Pay(paid, "Watched the shop's advert ladder");
        var next = new Position((step + 1) % AdvertLadder.Steps.Count, time.UtcNow + AdvertLadder.WaitAfter(step));
        await values.Hidden(caller.Id).Save(Key, next);
        return new(FormattableString.Invariant($"{paid.Money}_{paid.Gold}"));
    }

    private async Task<Position> Load() =>
        await values.Hidden(caller.Id).Load<Position>(Key) is { } position
        && position.Step >= 0
        && position.Step < AdvertLadder.Steps.Count
            ? position
            : new(0, DateTime.UnixEpoch);

    private sealed record Position(int Step, DateTime From);
}
