/*
 * Carries the roulette's positions, each with its weight and prize; a spin replies with one of the
 * same type.
 */
namespace Krvl.Contracts;

public sealed record RouletteTable
{
    public List<RoulettePosition> Positions { get; init; } = [];
}

public sealed record RoulettePosition
{
    public string ID { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public int Weight { get; init; }
    public PrizeObject? Prize { get; init; }
}
