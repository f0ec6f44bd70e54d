/*
 * Checks the car, the VIP status and the colour before it debits the wallet and writes the tint to
 * the item, so a refused order costs nothing.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>A VIP's window tint for a skin, kept with the skin's item. Taking the tint back off costs nothing.</summary>
[Feature]
public sealed class Tint(Caller caller, Skins skins, Wallets wallets, Inventories inventories)
{
    private const int Channels = 4;

    [ServerFunction(ScriptFunctions.BuyTint)]
    public async Task<MessageReply> Buy(TintOrder order)
    {
        var item = await skins.OwnItem(order.item);
        if (!await inventories.IsVip(caller.Id))
            throw Refusal.Forbidden("A tint of one's own choice is for VIPs.");
        var tint = Checked(order.color);

        await wallets.Debit(caller.Id, Currencies.Money, TuningPrices.Tint, $"Tint of {item.ItemId}");
        item.SetData(TuningKeys.Tint, tint);
        return new(WorkshopFunctions.Bought);
    }

    private static string Checked(string? text)
    {
        // A missing text gives no parts and is refused. "255_0_12_128" passes and is stored as it
        // came; "256_0_0_0" fails on the range, and an empty part fails to parse.
        var parts = text?.Split('_') ?? [];
        return
            parts.Length == Channels
            && parts.All(part =>
                part.Length <= 3
                && part.All(char.IsAsciiDigit)
                && int.TryParse(part, CultureInfo.InvariantCulture, out var value)
                && value <= byte.MaxValue
            )
            ? text!
            : throw Refusal.Malformed("A tint is four numbers from 0 to 255 joined by '_'.");
    }
}
