/*
 * Wheel results: Table defaults to a new object, Position to null.
 */
namespace Krvl.Quib;

public sealed record GetRouletteTableResult : QuibResult
{
    public RouletteTable Table { get; init; } = new();
}

public sealed record SpinRouletteResult : QuibResult
{
    public RoulettePosition? Position { get; init; }
}
