/*
 * Holds the codes that key amounts of currency, and wraps one amount as a dictionary under its
 * code.
 */
namespace Krvl.Contracts;

public static class Currencies
{
    public const string Money = "VM";
    public const string Gold = "OM";

    /// <summary>Battle-pass experience, named after its season.</summary>
    public const string SeasonExperience = "33";

    public static IReadOnlyList<string> All { get; } = [Money, Gold, SeasonExperience];

    /// <summary>
    /// Makes a new dictionary on each call; zero still gets an entry.
    /// </summary>
    public static Dictionary<string, uint> InMoney(uint amount) => new() { [Money] = amount };

    public static Dictionary<string, uint> InGold(uint amount) => new() { [Gold] = amount };
}
