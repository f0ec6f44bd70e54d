using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>
/// The ball that every loose prop of a community map becomes in a room: one copy, the master's, that everybody pushes
/// about and sees in the same place. It is the same size everywhere, since a spawn carries no scale.
/// </summary>
public static class NetworkedBall
{
    public const float Radius = 0.9f;

    /// <summary>Kilograms: light enough to shove, heavy enough not to fly off at a touch.</summary>
    public const float Mass = 70;

    /// <summary>Panels in the two colours, as a leather ball is stitched.</summary>
    public static Prop Look { get; } =
        new("Ball", () =>
            Sphere(Radius, 14)
                .Smooth()
                .Painted(
                    (at, _) => (MathF.Atan2(at.X, at.Z) * 3 / MathF.PI + 3 + (at.Y > 0 ? 1 : 0)) % 2 < 1 ? Amber : Chalk
                )
                .At(y: Radius)
        )
        {
            Blocks = [],
        };

    /// <summary>Lets rooms spawn it by its resource path.</summary>
    public static void Register() => Templates.Register(MapPalette.Ball, Build);

    private static SceneObject Build()
    {
        var pose = new OptimizedTransformView();
        var ball = Look.Build();
        ball.Name = MapPalette.Ball;
        return ball.With(
            new RoomView(),
            new Body
            {
                Mass = Mass,
                AngularDrag = 0.4f,
                Bounce = 0.35f,
            },
            new Collider(Volume.Sphere(Radius, Vectors.Up * Radius)),
            pose,
            new NetworkDataController(pose)
        );
    }
}
