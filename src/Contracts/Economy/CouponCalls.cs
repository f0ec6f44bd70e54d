namespace Krvl.Contracts;

/// <summary>
/// Redeems a promo code that an operator made. The reply holds what it gave; each player may redeem a code once, and
/// a code that has run out of uses, expired or been retired is refused.
/// </summary>
public sealed record RedeemCoupon(string CouponCode, string CatalogVersion = QuibConstants.ItemsCatalogID)
    : ICall<Loot>;
