namespace Krvl.Contracts;

/// <summary>A VIP holds a pass and both markers, and they all run out together.</summary>
public static class VipItems
{
    /// <summary>The marker without which the game does not believe a pass.</summary>
    public const string Check = "vip_check";

    /// <summary>The marker whose expiry is the end of VIP status.</summary>
    public const string Timer = "vip_timer";

    public const string DayPass = "vip_1day";

    public static IReadOnlyList<VipPass> Passes { get; } =
    [
        new(DayPass, Days: 1, GoldPrice: 25),
        new("vip_3days", Days: 3, GoldPrice: 60),
        new("vip_week", Days: 7, GoldPrice: 120),
        new("vip_month_item", Days: 30, GoldPrice: 400),
        new("vip_month3_item", Days: 90, GoldPrice: 1_000),
    ];

    public static bool IsPass(string itemId) => Passes.Any(pass => pass.ItemId == itemId);
}

public sealed record VipPass(string ItemId, int Days, uint GoldPrice);
