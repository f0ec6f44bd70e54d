namespace Krvl.Game;

public enum RimStyle
{
    Steel,
    Spoked,
    Beadlock,
}

/// <summary>One look of a car and its trailers. Colours are 0xRRGGBB.</summary>
/// <param name="paint">The cab and bonnet.</param>
/// <param name="accent">Decks, wings and whatever else the body marks as its second colour.</param>
public sealed class Skin(uint paint, uint accent)
{
    private readonly Lazy<BakedPiece?> extras = new(() => null);

    public Colour Paint => Colour.Hex(paint);
    public Colour Accent => Colour.Hex(accent);

    /// <summary>Patterns over the paint. Where two cross, the earlier one shows.</summary>
    public Marking[] Markings { get; init; } = [];

    public Material Lacquer { get; init; } = Lacquers.Gloss;
    public uint Rims { get; init; } = 0xD9D4C5;
    public RimStyle RimStyle { get; init; }

    /// <summary>The colour of the cab's inside, if not the usual grey.</summary>
    public uint? Upholstery { get; init; }

    /// <summary>Another engine than the car's own.</summary>
    public EngineClass? Engine { get; init; }

    /// <summary>Parts that only this skin has: racks, lamps, beacons, even a whole cab.</summary>
    public Func<Piece[]> Extras
    {
        init => extras = new(() => new(Piece.Of(value())));
    }

    public BakedPiece? BakedExtras => extras.Value;

    public Shape Coat(Shape paintwork, Shape accents) =>
        Markings.Aggregate(paintwork, (shape, mark) => mark(shape)).Painted(Paint) + accents.Painted(Accent);
}
