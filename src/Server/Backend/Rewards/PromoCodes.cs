/*
 * Keeps each promo code as one record in the shared values, keyed by its trimmed, upper-case text,
 * and pays a code's contents to the caller. Create, Redeem and Retire pass the text through Normal
 * before Find, so that different spellings reach the same record. Redeem runs its checks first,
 * then marks the caller's single go, raises the count and pays what the record lists. Retire only
 * sets a flag, so a retired code stays in the list with its count.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>A promo code as the operator made it.</summary>
/// <param name="Uses">How many players may redeem it; null for any number.</param>
/// <param name="Expires">When it stops working; null for never.</param>
public sealed record PromoCode(
    string Code,
    int Money,
    int Gold,
    IReadOnlyList<string> Items,
    int? Uses,
    DateTime? Expires,
    int Redeemed = 0,
    bool Retired = false
);

/// <summary>
/// Promo codes: the operator makes, lists and retires them; a player redeems each once, while it has uses left and
/// has not expired. A code is one whatever its case.
/// </summary>
[Feature]
public sealed class PromoCodes(
    Caller caller,
    Wallets wallets,
    Inventories inventories,
    Cooldowns cooldowns,
    StoredValues values,
    TimeProvider time
)
{
    private const string Prefix = "PromoCode:";
    private const int LongestCode = 32;
    private const int MostItems = 10;

    [DirectCall]
    public async Task<Loot> Redeem(RedeemCoupon request)
    {
        var code = Normal(request.CouponCode);
        Catalogues.Read(new(request.CatalogVersion));
        // A missing, a retired and an expired code get the same answer. A null Expires makes the
        // comparison false, so such a code never runs out.
        if (await Find(code) is not { Retired: false } promo || promo.Expires <= time.UtcNow)
            throw Refusal.NotFound("promo code");
        // With Uses null this comparison is false too, which is what makes a code unlimited. With
        // Uses at 1, the first player sees 0 >= 1 and passes, the second sees 1 >= 1 and is
        // refused.
        if (promo.Redeemed >= promo.Uses)
            throw Refusal.AgainstRules("This promo code has been used up.");
        // Comes after the checks above, so that a refused code doesn't cost the caller their one
        // go at it.
        if (!await cooldowns.TryOnce(Prefix + code))
            throw Refusal.AlreadyRewarded();
        await Save(promo with { Redeemed = promo.Redeemed + 1 });

        var reason = "Redeemed a promo code";
        await wallets.Credit(caller.Id, Currencies.Money, promo.Money, reason);
        await wallets.Credit(caller.Id, Currencies.Gold, promo.Gold, reason);
        List<OwnedItem> given = [];
        foreach (var itemId in promo.Items)
            given.AddRange((await inventories.Give(caller.Id, itemId, reason)).Select(item => item.ToOwned()));
        // Create lets neither amount be below zero, so the casts to uint keep the value.
        Dictionary<string, uint> paid = new()
        {
            [Currencies.Money] = (uint)promo.Money,
            [Currencies.Gold] = (uint)promo.Gold,
        };
        return new(given, paid);
    }

    public async Task Create(PromoCode promo)
    {
        var code = Normal(promo.Code);
        Valid.Number(promo.Money, "money", least: 0);
        Valid.Number(promo.Gold, "gold", least: 0);
        Valid.Number(promo.Items.Count, "number of items", least: 0, MostItems);
        foreach (var itemId in promo.Items)
            Catalogues.Entry(itemId);
        if (promo.Uses is { } uses)
            Valid.Number(uses, "number of uses", least: 1);
        if (promo.Money == 0 && promo.Gold == 0 && promo.Items.Count == 0)
            throw Refusal.Malformed("A promo code has to give something.");
        // Find returns retired codes as well, so the text of a retired code can't be used for a
        // new one.
        if (await Find(code) is not null)
            throw Refusal.AgainstRules($"There is a promo code {code} already.");
        // The record is saved under its normal form, or Redeem would not find it, and the count
        // starts at zero whatever the argument held.
        await Save(promo with { Code = code, Redeemed = 0, Retired = false });
    }

    /// <summary>
    /// The shared values hold other keys too, so the prefix has to be matched before a row is read
    /// as a promo code.
    /// </summary>
    public async Task<List<PromoCode>> List() =>
        [
            .. (await values.Shared.List())
                .Where(row => row.Key.StartsWith(Prefix, StringComparison.Ordinal))
                .Select(row => WireJson.Read<PromoCode>(row.Value))
                .OrderBy(promo => promo.Code, StringComparer.Ordinal),
        ];

    public async Task Retire(string code) =>
        await Save((await Find(Normal(code)) ?? throw Refusal.NotFound("promo code")) with { Retired = true });

    private Task<PromoCode?> Find(string code) => values.Shared.Load<PromoCode>(Prefix + code);

    private Task Save(PromoCode promo) => values.Shared.Save(Prefix + promo.Code, promo);

    /// <summary>
    /// Trims before the length is checked, so " spring5 " becomes "SPRING5" and its spaces don't
    /// count. The invariant culture keeps the stored key the same whatever the server's locale.
    /// </summary>
    private static string Normal(string? code) =>
        Valid.Text(code?.Trim(), "promo code", LongestCode).ToUpper(CultureInfo.InvariantCulture);
}
