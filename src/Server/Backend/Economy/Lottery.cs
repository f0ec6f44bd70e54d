/*
 * Picks one choice with a chance in proportion to its weight.
 */
using System.Security.Cryptography;

namespace Krvl.Server;

/// <summary>Draws that no client can foresee.</summary>
public static class Lottery
{
    public static T Draw<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        var left = RandomNumberGenerator.GetInt32(choices.Sum(weight));
        // With weights 3 and 1, a roll of 0 to 2 picks the first and 3 the second.
        return choices.First(choice => (left -= weight(choice)) < 0);
    }
}
