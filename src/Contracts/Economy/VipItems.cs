namespace Krvl.Contracts;

/// <summary>A VIP holds a pass and both markers, and they all run out together.</summary>
public static class VipItems
{
    public static IReadOnlyList<VipPass> Passes { get; } =
    [
        new(ItemIds.VipDay, Days: 1, GoldPrice: 25),
        new(ItemIds.VipThreeDays, Days: 3, GoldPrice: 60),
        new(ItemIds.VipWeek, Days: 7, GoldPrice: 120),
        new(ItemIds.VipMonth, Days: 30, GoldPrice: 400),
        new(ItemIds.VipThreeMonths, Days: 90, GoldPrice: 1_000),
    ];

    public static bool IsPass(string itemId) => Passes.Any(pass => pass.ItemId == itemId);
}

public sealed record VipPass(string ItemId, int Days, uint GoldPrice);
