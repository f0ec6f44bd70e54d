using System.Globalization;

namespace Krvl.Contracts;

/// <summary>
/// What the garage's workshop charges. The server charges by these rules and the game shows and mirrors them, so a
/// price is never written twice.
/// </summary>
public static class TuningPrices
{
    /// <summary>The level, which is also the cable's length in metres, of a skin that was never upgraded.</summary>
    public const int DefaultWinchLevel = 3;

    /// <summary>Money buys the steps below this level, gold those below <see cref="LongestWinch"/>.</summary>
    public const int LastMoneyWinchLevel = 10;

    public const int LongestWinch = 15;

    public const int Tint = 20_000;
    public const int SuspensionHeight = 50_000;
    public const int Rename = 50_000;

    public const int PlateBase = 30_000;

    /// <summary>What each repeated character adds to a plate.</summary>
    public const int PlateRepeat = 15_000;

    public const int LongestPlate = 10;

    /// <summary>Words that a plate may not hold, taken out in this order, in any letter case, until none is left.</summary>
    private static readonly string[] PlateMarkup = ["size", "color", "b>", "i>", "admin", "test", "spec"];

    /// <summary>The step from <paramref name="level"/> to the next in that currency; null when it is not offered.</summary>
    public static int? WinchStep(int level, string currency) =>
        currency switch
        {
            Currencies.Money when level is >= DefaultWinchLevel and < LastMoneyWinchLevel => 5_000 * level - 10_000,
            Currencies.Gold when level is >= DefaultWinchLevel and < LongestWinch => 2 * (level - 2),
            _ => null,
        };

    /// <summary>The key of a skin's winch level in the player's read-only data.</summary>
    public static string WinchKey(int car, int skin) => string.Create(CultureInfo.InvariantCulture, $"l{car}_{skin}");

    /// <summary>A typed plate as it is stored and shown: without markup or reserved words, in upper case.</summary>
    public static string CleanPlate(string typed)
    {
        var plate = typed;
        foreach (var word in PlateMarkup)
        {
            while (plate.Contains(word, StringComparison.OrdinalIgnoreCase))
                plate = plate.Replace(word, "", StringComparison.OrdinalIgnoreCase);
        }
        return plate.ToUpperInvariant();
    }

    /// <summary>The price of a cleaned plate: each character that repeats one before it adds to the base.</summary>
    public static int Plate(string plate)
    {
        var letters = plate.EnumerateRunes().ToList();
        return PlateBase + PlateRepeat * (letters.Count - letters.Distinct().Count());
    }
}
