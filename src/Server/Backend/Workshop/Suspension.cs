namespace Krvl.Server;

/// <summary>A skin's suspension heights, kept with the skin's item, from which a new install takes them again.</summary>
[Feature]
public sealed class Suspension(Caller caller, Skins skins, Wallets wallets)
{
    private const int MostAxles = 8;

    /// <summary>A wheel's mount height, in metres, that no car comes near.</summary>
    private const float HighestMount = 5;

    [ServerFunction(ScriptFunctions.BuySuspensionHeight)]
    public async Task<MessageReply> Buy(HeightOrder order)
    {
        var item = await skins.OwnItem(order.item);
        var heights = SuspensionText.ParseSuspensionHeight(order.heights ?? "");
        if (heights.Length is 0 or > MostAxles || heights.Any(height => height is < -HighestMount or > HighestMount))
            throw Refusal.Malformed("Heights are up to eight numbers, each after a '_', with a point for decimals.");

        await wallets.Debit(caller.Id, Currencies.Money, TuningPrices.SuspensionHeight, $"Height of {item.ItemId}");
        item.SetData(TuningKeys.Suspension, SuspensionText.SuspensionHeightToString(heights));
        return new(WorkshopFunctions.Bought);
    }
}
