/*
 * Builds truss bridges from a deck, a pair of girders and a row of piers. Each of these works out
 * a whole number of pieces from the length, then stretches or spaces them to fit it.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>Bridges made to measure. One runs along Z with the top of its deck at the origin.</summary>
public static class Bridges
{
    public const string Name = "Bridge";

    private const float BayLength = 6;
    private const float TrussHeight = 6.4f;
    private const float PierDepth = 9;

    /// <summary>
    /// Blocks are set by hand, since the default box around it all would close the roadway: one for
    /// the deck and a low wall along each girder.
    /// </summary>
    public static Prop Truss(float width, float length, Colour paint, Colour deck) =>
        new(Name, () =>
            Deck(width, length, deck) + Girders(width / 2 + 0.3f, length).Painted(paint) + Piers(width, length)
        )
        {
            Blocks =
            [
                new(new(-width / 2, -0.6f, -length / 2), new(width / 2, 0, length / 2)),
                Prop.Block(width / 2 + 0.3f, 0, 0.4f, length, 1.6f),
                Prop.Block(-width / 2 - 0.3f, 0, 0.4f, length, 1.6f),
            ],
        };

    private static Shape Deck(float width, float length, Colour colour) =>
        Series((int)(length / 0.7f), colour, (i, count) =>
            Box(width + 0.4f, 0.3f, length / count).At(0, -0.15f, length * ((i + 0.5f) / count - 0.5f))
        );

    private static Shape Girders(float side, float length)
    {
        // BayLength is only the aim: a length of 40 gives 6 bays of 6.67.
        var bays = Math.Max(3, (int)(length / BayLength));
        var members = Enumerable
            .Range(0, bays)
            .Select(i =>
                Beam(Foot(i), Top(i), 0.26f, 0.26f)
                + Beam(Top(i), Foot(i + 1), 0.26f, 0.26f)
                + Beam(Top(i), Top(i) with { X = 0 }, 0.22f, 0.26f)
                + (i > 0 ? Beam(Top(i - 1), Top(i), 0.38f, 0.38f) : Shape.Empty)
            );
        return (
            Shape.Of(members) + Box(0.45f, 1, length).At(side, -0.3f) + Box(0.1f, 0.14f, length - 1).At(side, 1.1f)
        ).Mirrored();

        Vector3 Foot(int bay) => new(side, 0, length * ((float)bay / bays - 0.5f));

        // Stands over the middle of its bay, and the sine arches the top: with 6 bays, 5.94 at the
        // ends and 7.29 in the middle.
        Vector3 Top(int bay) =>
            ((Foot(bay) + Foot(bay + 1)) / 2).WithY(
                TrussHeight * (0.85f + 0.3f * MathF.Sin(MathF.PI * (bay + 0.5f) / bays))
            );
    }

    private static Shape Piers(float width, float length)
    {
        // A length of 50 gives 2 spans and 3 piers, 22.5 apart, with the outer ones centred 2.5
        // from the ends.
        var spans = Math.Max(1, (int)(length / 22));
        return Box(width + 2, PierDepth, 2.6f, 0.4f)
            .Repeated(spans + 1, z: (length - 5) / spans)
            .At(0, -PierDepth / 2 - 0.35f, 2.5f - length / 2)
            .Painted(Concrete.Shaded(1.15f));
    }
}
