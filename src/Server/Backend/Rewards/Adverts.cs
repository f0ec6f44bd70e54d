namespace Krvl.Server;

/// <summary>
/// The rewarded adverts that the server has issued. A reward that follows an advert takes one issued for its offer
/// that has run its length, and each is taken once: a client that never showed one, or shows one and claims twice,
/// gets nothing.
/// </summary>
[Feature]
public sealed class Adverts(Caller caller, StoredValues values, TimeProvider time)
{
    private const string Key = "IssuedAdverts";

    [ServerFunction(ScriptFunctions.IssueAdvert)]
    public async Task<AdvertTicket> Issue(AdvertRequest request)
    {
        if (!AdvertOffers.IsKnown(request.offer))
            throw Refusal.NotFound("advert offer");
        var now = time.UtcNow;
        var issued = await Live(now);
        var advert = new IssuedAdvert(Guid.NewGuid(), request.offer, now);
        await Save([.. issued.TakeLast(AdvertOffers.MostWaiting - 1), advert]);
        return new(advert.Id.ToString("N"), (int)AdvertOffers.Length.TotalSeconds);
    }

    /// <summary>Takes the oldest advert of the offer that has been watched to its end, if there is one.</summary>
    public async Task<bool> TryTake(int offer)
    {
        var now = time.UtcNow;
        var issued = await Live(now);
        var watched = issued.Find(advert => advert.Offer == offer && advert.IssuedAt + AdvertOffers.Length <= now);
        if (watched is null)
            return false;
        issued.Remove(watched);
        await Save(issued);
        return true;
    }

    private async Task<List<IssuedAdvert>> Live(DateTime now) =>
        [
            .. (await values.Hidden(caller.Id).Load<List<IssuedAdvert>>(Key) ?? []).Where(advert =>
                advert.IssuedAt + AdvertOffers.Lifetime > now
            ),
        ];

    private Task Save(List<IssuedAdvert> issued) => values.Hidden(caller.Id).Save(Key, issued);

    private sealed record IssuedAdvert(Guid Id, int Offer, DateTime IssuedAt);
}
