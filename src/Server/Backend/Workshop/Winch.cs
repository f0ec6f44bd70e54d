/*
 * Reads the car and skin from the order, makes sure the caller may drive that skin, and looks up
 * the stored level. The price of the next step depends on that level and the chosen currency; the
 * debit comes before the new level is written and returned.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Krvl.Server;

/// <summary>Sells a skin's winch one level at a time; the level lives in the player's read-only data.</summary>
[Feature]
public sealed partial class Winch(Caller caller, Skins skins, Wallets wallets, StoredValues values)
{
    [ServerFunction(ScriptFunctions.UpgradeWinch)]
    public async Task<MessageReply> Upgrade(WinchOrder order)
    {
        var (car, skin) = Parse(order.car);
        await skins.Driven(car, skin);
        var key = TuningPrices.WinchKey(car, skin);
        var data = values.ReadOnly(caller.Id);
        // A value that is missing or not a number counts as the default level.
        var level = int.TryParse(await data.Get(key), CultureInfo.InvariantCulture, out var stored)
            ? stored
            : TuningPrices.DefaultWinchLevel;
        var price = TuningPrices.WinchStep(level, order.valute)
            ?? throw Refusal.AgainstRules($"The winch is not sold beyond level {level} for {order.valute}.");

        await wallets.Debit(caller.Id, order.valute, price, $"Winch {key} to {level + 1}");
        await data.Set(key, (level + 1).ToString(CultureInfo.InvariantCulture));
        return new(level + 1);
    }

    /// <summary>
    /// Three digits at most keep both numbers within an int. "l12_3" gives car 12 and skin 3.
    /// </summary>
    private static (int Car, int Skin) Parse(string key) =>
        WinchKeyForm().Match(key) is { Success: true } match
            ? (
                int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
                int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)
            )
            : throw Refusal.Malformed("A winch is named \"l\", the car's number, '_' and the skin's number.");

    [GeneratedRegex(@"^l(\d{1,3})_(\d{1,3})$", RegexOptions.CultureInvariant)]
    private static partial Regex WinchKeyForm();
}
