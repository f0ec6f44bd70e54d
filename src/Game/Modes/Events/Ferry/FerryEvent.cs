using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// The ferry across the marshes' river: a flat deck for two trucks that crosses on a timetable (<see cref="FerryCycle"/>)
/// between two landings, carrying whatever stands on it (<see cref="MovingDeck"/>).
/// </summary>
public static class FerryEvent
{
    /// <summary>Metres of the deck along the crossing, across it, and of its top above the water.</summary>
    public const float Length = 24,
        Width = 10,
        DeckTop = 0.8f;

    /// <summary>The lane between the rails, which the cars drive in.</summary>
    private const float Lane = 8.4f;

    /// <summary>Metres of the flaps that reach from the deck's ends to the bank.</summary>
    private const float FlapLength = 3.5f;

    private const float FlapDrop = 0.35f;

    /// <summary>Where the ferry crosses the river, from west to east along this line of the plan.</summary>
    public static readonly Vector2 Crossing = new(10, -60);

    public static GameEvent Event { get; } = new(FlagNames.Ferry, [MapNames.Marshes], map => [Build(map)]);

    private static readonly Prop Deck = new("Ferry deck", DeckShape)
    {
        Blocks =
        [
            new(new(-Length / 2, -1.6f, -Width / 2), new(Length / 2, 0, Width / 2)),
            new(new(-Length / 2, 0, Lane / 2), new(Length / 2, 1.1f, Lane / 2 + 0.3f)),
            new(new(-Length / 2, 0, -Lane / 2 - 0.3f), new(Length / 2, 1.1f, -Lane / 2)),
        ],
    };

    private static readonly Prop Flap = new("Ferry flap", () =>
        Box(FlapLength, 0.18f, Lane - 0.2f, 0.04f).At(FlapLength / 2, -0.09f).Painted(Steel)
        + Series(6, i => Box(0.08f, 0.06f, Lane - 0.6f).At(0.4f + i * 0.55f, 0.02f).Painted(Iron))
    )
    {
        Blocks = [new(new(0, -0.3f, -Lane / 2 + 0.1f), new(FlapLength, 0, Lane / 2 - 0.1f))],
    };

    public static SceneObject Build(BuiltMap map)
    {
        var (west, east) = Landings(map);
        var cycle = new FerryCycle(west, east, yaw: 0);
        var deck = Deck.Build()
            .With(
                new Body { Kinematic = true },
                new MovingDeck(cycle.PoseAt, new(Length / 2 + FlapLength, 4, Width / 2)),
                new Landmark("landmark_ferry")
            )
            .Holding(
                FlapAt(-Length / 2, 180),
                FlapAt(Length / 2, 0),
                new SceneObject("Lamp")
                    .At(new(0, 5.2f, Width / 2 - 0.6f))
                    .With(new Flare { Colour = Lamplight, Size = 1.4f })
            );
        return new SceneObject("Ferry crossing").With(cycle).Holding(deck);
    }

    private static SceneObject FlapAt(float x, float yaw) =>
        Flap.Build()
            .At(
                new(x, 0, 0),
                Rotations.Yaw(yaw) * Rotations.Euler(0, 0, -Scalar.RadiansToDegrees * MathF.Atan2(FlapDrop, FlapLength))
            );

    /// <summary>
    /// The deck's middle at each landing: where, walking out from the river's middle along the crossing, the bank first
    /// rises to the deck's top, less half the deck.
    /// </summary>
    private static (Vector3 West, Vector3 East) Landings(BuiltMap map)
    {
        float Bank(float direction)
        {
            for (var x = 0f; x < 200; x += 0.5f)
            {
                if (map.Heights.At(Crossing + new Vector2(direction * x, 0)) >= DeckTop)
                    return Crossing.X + direction * (x - Length / 2);
            }
            return Crossing.X + direction * 60;
        }
        return (new(Bank(-1), DeckTop, Crossing.Y), new(Bank(1), DeckTop, Crossing.Y));
    }

    private static Shape DeckShape()
    {
        var hull =
            Box(Length, 1.6f, Width, 0.2f).At(0, -0.8f).Painted(Rust)
            + Box(Length + 0.1f, 0.25f, Width + 0.1f, 0.08f).At(0, -0.3f).Painted(Soot);
        var planks = Series(12, i =>
            Box(Length / 12 - 0.06f, 0.06f, Lane)
                .At(-Length / 2 + Length / 24 + i * Length / 12, 0.03f)
                .Painted(i % 2 == 0 ? Timber : OldTimber)
        );
        var rails = Series(2, i =>
        {
            var z = (i == 0 ? 1 : -1) * (Lane / 2 + 0.15f);
            return Box(Length, 0.12f, 0.12f).At(0, 1.05f, z).Painted(Amber)
                + Series(7, post =>
                    Box(0.12f, 1.05f, 0.12f)
                        .At(-Length / 2 + 0.2f + post * (Length - 0.4f) / 6, 0.52f, z)
                        .Painted(Steel)
                )
                + Box(Length, 0.25f, 0.3f).At(0, 0.12f, z).Painted(Soot);
        });
        var cabin =
            Box(3.2f, 2.4f, 1.4f, 0.1f).At(0, 1.2f + 0.1f, Width / 2 - 0.75f).Painted(Chalk)
            + Box(3.0f, 0.8f, 1.42f).At(0, 1.8f, Width / 2 - 0.75f).Made(Pane)
            + Box(3.6f, 0.15f, 1.8f, 0.05f).At(0, 2.6f, Width / 2 - 0.75f).Painted(Red)
            + Cylinder(0.08f, 2.5f).At(0, 2.6f, Width / 2 - 0.6f).Painted(Steel)
            + Cylinder(0.25f, 0.9f).At(1.1f, 2.6f, Width / 2 - 0.8f).Painted(Soot);
        return hull + planks + rails + cabin;
    }

    private static Shape Series(int count, Func<int, Shape> part)
    {
        var all = part(0);
        for (var i = 1; i < count; i++)
            all += part(i);
        return all;
    }
}
