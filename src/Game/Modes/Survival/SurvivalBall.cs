using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The iron ball that rolls about the arena and digs as it goes. The master shoves it; everybody sees it roll.</summary>
public static class SurvivalBall
{
    public const float Radius = 1.6f;

    /// <summary>Heavy enough that a truck does not bat it away, light enough to be shoved across the arena.</summary>
    private const float Mass = 1500;

    /// <summary>A shove of one step: about 7 m/s.</summary>
    private const float Shove = 520_000;

    /// <summary>Its crater is this many times a metre-wide digger's.</summary>
    private const float CraterScale = 1.5f;

    private static readonly Lazy<Mesh> Look = new(() =>
        (
            Sphere(Radius, sides: 18).Smooth().Painted(Iron)
            + Shape.Of(
                Enumerable
                    .Range(0, 3)
                    .Select(i =>
                        Lathe(18, (Radius * 1.02f, -0.12f), (Radius * 1.02f, 0.12f))
                            .Turned(pitch: i * 60, yaw: i * 45)
                            .Painted(Amber)
                    )
            )
        ).ToMesh()
    );

    public static SceneObject Build(Vector3 at)
    {
        var home = at + Vectors.Up * (Radius + 4);
        var pose = new OptimizedTransformView();
        return new SceneObject("Ball")
            .At(at + Vectors.Up * Radius)
            .With(
                new RoomView(SceneView.SurvivalBall),
                pose,
                new NetworkDataController(pose),
                new MeshView(Look.Value),
                new Body
                {
                    Mass = Mass,
                    AngularDrag = 0.4f,
                    Bounce = 0.2f,
                },
                new Collider(Volume.Sphere(Radius)),
                new RandomForce { force = Shove, home = home },
                new Car_DeformTerrian { ball = true, multiplier = CraterScale }
            );
    }
}
