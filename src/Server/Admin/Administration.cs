using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Server;

/// <summary>
/// What the operator can do, for "./serve admin", tools and tests. Each operation is one transaction, takes effect with
/// the player's next request, is safe to block on, and throws a <see cref="Refusal"/> when it cannot be done.
/// </summary>
public sealed class Administration(IServiceProvider services)
{
    private const string Reason = "Granted by the operator";
    private const int MostFound = 50;
    private const int MostVipDays = 3650;

    /// <summary>Runs work on one of the server's features, or on the <see cref="Database"/>.</summary>
    public Task<TResult> Use<TFeature, TResult>(Func<TFeature, Task<TResult>> work)
        where TFeature : notnull =>
        Task.Run(async () =>
        {
            await using var scope = services.CreateAsyncScope();
            var request = scope.ServiceProvider;
            return await request
                .GetRequiredService<Transactions>()
                .Run(() => work(request.GetRequiredService<TFeature>()));
        });

    /// <inheritdoc cref="Use{TFeature, TResult}"/>
    public Task Use<TFeature>(Func<TFeature, Task> work)
        where TFeature : notnull =>
        Use(
            async (TFeature feature) =>
            {
                await work(feature);
                return true;
            }
        );

    /// <summary>The players with this id or mail address, or with this text in their name.</summary>
    public Task<List<Player>> Find(string text) =>
        Use(
            (Database db) =>
            {
                var (upper, lower, name) = (text.ToUpperInvariant(), text.ToLowerInvariant(), NameKeys.Of(text));
                var byMail = db
                    .Identities.Where(each => each.Provider == Identity.Mail && each.Key == lower)
                    .Select(each => each.PlayerId);
                return db
                    .Players.Where(player =>
                        player.Id == upper || player.NameKey!.Contains(name) || byMail.Contains(player.Id)
                    )
                    .OrderBy(player => player.NameKey)
                    .Take(MostFound)
                    .ToListAsync();
            }
        );

    public Task<PlayerSummary> Inspect(string playerId) =>
        Use(
            async (IServiceProvider request) =>
            {
                var inventories = request.GetRequiredService<Inventories>();
                return new PlayerSummary(
                    await request.GetRequiredService<Profiles>().Find(playerId),
                    await request.GetRequiredService<StoredValues>().ReadOnly(playerId).Get(AccountKeys.Tag) ?? "",
                    await inventories.IsVip(playerId),
                    await request.GetRequiredService<Wallets>().Balances(playerId),
                    await inventories.List(playerId),
                    await request.GetRequiredService<Statistics>().List(playerId),
                    await request
                        .GetRequiredService<Database>()
                        .Complaints.Where(each => each.AccusedId == playerId)
                        .OrderBy(each => each.Id)
                        .ToListAsync()
                );
            }
        );

    public Task SetRole(string playerId, Access role) =>
        Use(
            async (Profiles profiles) =>
                (await profiles.Find(playerId)).Role = role > Access.Anyone ? role : throw Refusal.NotFound("role")
        );

    /// <summary>Sets the tag, and with it the moderator role that its tools need. An operator stays one.</summary>
    public Task SetTag(string playerId, ModeratorTag tag) => For<StoredValues>(playerId, (values, player) =>
        {
            if (player.Role != Access.Operator)
                player.Role = tag is ModeratorTag.None or ModeratorTag.Maper ? Access.Player : Access.Moderator;
            var data = values.ReadOnly(playerId);
            return tag == ModeratorTag.None
                ? data.Remove(AccountKeys.Tag)
                : data.Set(
                    AccountKeys.Tag,
                    $"[<color=#FF5A4F>{tag.ToString().ToUpperInvariant()}</color>]",
                    isPublic: true
                );
        });

    /// <inheritdoc cref="Bans.Ban"/>
    public Task Ban(string playerId, string reason, TimeSpan? length = null) =>
        Use<Bans>(bans => bans.Ban(playerId, reason, length));

    public Task Unban(string playerId) => Use<Bans>(bans => bans.Unban(playerId));

    /// <inheritdoc cref="Bans.BanDevices"/>
    public Task<int> BanDevices(string playerId, string reason) =>
        Use((Bans bans) => bans.BanDevices(playerId, reason));

    public Task<int> UnbanDevices(string playerId) => Use((Bans bans) => bans.UnbanDevices(playerId));

    /// <summary>Lifts the player's chat and room blocks.</summary>
    public Task Pardon(string playerId) =>
        For<Statistics>(playerId, (statistics, _) => statistics.Reset(playerId, rule => rule.IsSanction));

    public Task<Dictionary<string, string>> Flags() => Use((TitleData title) => title.Read(new()));

    /// <param name="key">One of the <see cref="FlagNames"/>, so that a misspelt one is not stored where nothing reads it.</param>
    /// <param name="value">Null goes back to the default.</param>
    public Task SetFlag(string key, string? value) =>
        FlagNames.IsKnown(key)
            ? Use<StoredValues>(values => value is null ? values.Title.Remove(key) : values.Title.Set(key, value))
            : throw Refusal.NotFound($"flag as \"{key}\"");

    /// <inheritdoc cref="EventCalendar.SetSeason"/>
    public Task SetEventSeason(string flag, EventSeason? season) =>
        Use<EventCalendar>(calendar => calendar.SetSeason(flag, season));

    public Task<Dictionary<string, EventSeason>> EventSeasons() => Use((EventCalendar calendar) => calendar.Seasons());

    /// <inheritdoc cref="PageAddresses.Set"/>
    public Task SetPageLink(string page, string? address) => Use<PageAddresses>(pages => pages.Set(page, address));

    public Task<Dictionary<string, Uri>> PageLinks() => Use((PageAddresses pages) => pages.List());

    public Task CreatePromoCode(PromoCode promo) => Use<PromoCodes>(codes => codes.Create(promo));

    public Task<List<PromoCode>> PromoCodes() => Use((PromoCodes codes) => codes.List());

    /// <summary>Stops a promo code from being redeemed; it stays on the list, with its count.</summary>
    public Task RetirePromoCode(string code) => Use<PromoCodes>(codes => codes.Retire(code));

    /// <inheritdoc cref="Seasons.Start"/>
    public Task SetSeason(SeasonInfo season) => Use<Seasons>(seasons => seasons.Start(season));

    public Task<SeasonInfo> Season() => Use((Seasons seasons) => seasons.Running());

    /// <param name="amount">A negative amount is taken away.</param>
    public Task GrantCurrency(string playerId, string currency, int amount) =>
        For<Wallets>(playerId, (wallets, _) =>
            amount < 0
                ? wallets.Debit(playerId, currency, -amount, "Taken by the operator")
                : wallets.Credit(playerId, currency, amount, Reason)
        );

    public Task GrantItem(string playerId, string itemId) =>
        For<Inventories>(playerId, (inventories, _) => inventories.Give(playerId, itemId, Reason));

    public Task GrantVip(string playerId, int days) =>
        For<Inventories>(playerId, (inventories, _) =>
            inventories.GiveTimed(
                playerId,
                ItemIds.VipDay,
                TimeSpan.FromDays(Valid.Number(days, "number of days", least: 1, MostVipDays)),
                Reason
            )
        );

    /// <summary>
    /// Adds to the clan's points and to its month's, which its level and the boards of clans read, and tells the clan's
    /// points after.
    /// </summary>
    /// <param name="clan">The clan's tag, whatever its case, or its id.</param>
    public Task<int> GrantClanPoints(string clan, int points) =>
        Use(
            async (IServiceProvider request) =>
            {
                var clans = request.GetRequiredService<Clans>();
                var found = await clans.Named(clan) ?? await clans.Find(clan);
                var statistics = request.GetRequiredService<Statistics>();
                Valid.Number(points, "number of points", least: 1);
                await statistics.Add(found.Id, QuibConstants.ClanStatisticKey, points);
                await statistics.Add(found.Id, QuibConstants.MonthlyClanStatisticKey, points);
                return await statistics.Value(found.Id, QuibConstants.ClanStatisticKey);
            }
        );

    private Task For<TFeature>(string playerId, Func<TFeature, Player, Task> work)
        where TFeature : notnull =>
        Use<IServiceProvider>(async request =>
            await work(
                request.GetRequiredService<TFeature>(),
                await request.GetRequiredService<Profiles>().Find(playerId)
            )
        );
}
