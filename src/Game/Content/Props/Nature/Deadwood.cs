/*
 * Models cut wood and bales as scattered species, with a single model for all distances and
 * nothing drawn beyond its one reach. Stump, WinchPost and Log pass their bare shape and the
 * direction of the grain to Sawn, which tells cut ends from bark. Log is also used for the load of
 * the timber wagon.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>What foresters and farmers leave lying about.</summary>
public static class Deadwood
{
    public static Species Stump { get; } =
        new("Stump", _ => Sawn(Lathe(7, (0.62f, -0.2f), (0.4f, 0.15f), (0.36f, 0.45f), (0, 0.47f)), Vectors.Up), 130)
        {
            HugsGround = true,
        };

    /// <summary>A log rammed into a mud hole for winches to pull on, with a painted head.</summary>
    public static Species WinchPost { get; } =
        new(
            "Winch post",
            _ =>
                Sawn(Lathe(8, (0.24f, -0.5f), (0.21f, 2.55f), (0.16f, 2.62f), (0, 2.63f)), Vectors.Up)
                + Lathe(8, (0.222f, 2.18f), (0.22f, 2.34f)).Painted(Chalk)
                + Lathe(8, (0.22f, 2.34f), (0.218f, 2.5f)).Painted(Red),
            220
        )
        {
            // Matches the post's radius at its foot. Being above 0, it also makes IsTree true.
            Trunk = 0.24f,
        };

    public static Species FallenLog { get; } =
        new("Fallen log", _ => Log(0.3f, 6).At(y: 0.15f), 130)
        {
            HugsGround = true,
            IsSolid = true,
            Room = 4,
        };

    public static Species HayBale { get; } =
        new(
            "Hay bale",
            _ =>
                Rod(new(0, 0.8f, -0.7f), new(0, 0.8f, 0.7f), 0.9f, 10, 0.12f)
                    .Painted(Straw)
                    .Mottled()
                    .DarkenedBelow(0.8f),
            350
        )
        {
            // Bales are all one size, unlike the default spread of 0.7 to 1.3.
            Scale = (1, 1),
            HugsGround = true,
            IsSolid = true,
            Room = 3,
        };

    /// <summary>Centred, and lying along Z.</summary>
    public static Shape Log(float radius, float length) =>
        Sawn(Rod(new(0, 0, -length / 2), new(0, 0, length / 2), radius, 7), Vectors.Forward);

    /// <summary>
    /// Faces within about 26 degrees of the grain, either way along it, count as sawn. The
    /// direction must therefore match the axis the wood was built on: up for a lathe, forward for a
    /// log.
    /// </summary>
    private static Shape Sawn(Shape wood, Vector3 grain) =>
        wood.Painted((_, normal) => MathF.Abs(Vector3.Dot(normal, grain)) > 0.9f ? FreshWood : Bark.Shaded(1.2f))
            .Mottled(0.1f);
}
