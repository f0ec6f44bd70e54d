/*
 * Builds the snowman and the coin out of painted primitive solids, as scene objects that the
 * caller places. Each ball of the snowman comes from Part with its own mesh, body and collider,
 * and Snowman hands the three bodies to a SnowmanDestruction, which frees and kicks them when the
 * snowman is hit. Neither object carries a trigger: SnowmanSpawner adds one to each.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The snowman and the coin that a car finds on a winter map.</summary>
public static class SnowmanProps
{
    private static readonly Colour Gold = Colour.Hex(0xE8B530);
    private static readonly Material Gilt = new() { Gloss = 0.8f, Glow = 0.3f };

    /// <summary>A snowman whose three balls and hat are bodies of their own, held still until a car knocks it over.</summary>
    public static SceneObject Snowman()
    {
        var root = new SceneObject("Snowman");
        (SceneObject Part, float Y)[] parts =
        [
            (Part("Base", Sphere(0.85f, 12).Painted(Snow)), 0.8f),
            (Part("Body", Sphere(0.62f, 12).Painted(Snow) + Buttons()), 2.0f),
            (
                Part(
                    "Head",
                    Sphere(0.45f, 12).Painted(Snow)
                        + Cone(0.09f, 0.5f, 6).Turned(pitch: 90).At(0, 0, 0.4f).Painted(Colour.Hex(0xF07A22))
                        + Sphere(0.06f).At(-0.15f, 0.12f, 0.38f).Painted(Soot)
                        + Sphere(0.06f).At(0.15f, 0.12f, 0.38f).Painted(Soot)
                        + Cylinder(0.42f, 0.06f, 12).At(0, 0.32f).Painted(Soot)
                        + Cylinder(0.27f, 0.42f, 12).At(0, 0.36f).Painted(Soot)
                        + Cylinder(0.28f, 0.08f, 12).At(0, 0.4f).Painted(Red)
                ),
                2.95f
            ),
        ];
        // Heights are ball centres above the root, so placing the root on the ground stands the
        // snowman there.
        foreach (var (part, y) in parts)
            root.Add(part.At(new(0, y, 0)));
        return root.With(new SnowmanDestruction([.. parts.Select(each => each.Part.Require<Body>())]));
    }

    /// <summary>
    /// The inner disc is 0.02 thicker than the rim, so it stands 0.01 proud on both faces.
    /// </summary>
    public static SceneObject Coin() =>
        new SceneObject("Coin").With(
            new MeshView(
                (
                    Cylinder(0.6f, 0.12f, 18, 0.03f).Turned(pitch: 90).Painted(Gold)
                    + Cylinder(0.42f, 0.14f, 18).Turned(pitch: 90).Painted(Colour.Hex(0xF6D25A))
                )
                    .Made(Gilt)
                    .ToMesh()
            ),
            new Flare
            {
                Colour = Colour.Hex(0xFFD24A),
                Size = 1.2f,
                Brightness = 0.35f,
            },
            new Spinning()
        );

    /// <summary>
    /// The box is 0.8 of the shape's bounds, which keeps neighbours apart although the balls
    /// overlap: the base's box ends near 0.8 + 0.68 = 1.48, and the body's starts near 2.0 - 0.5 =
    /// 1.5.
    /// </summary>
    private static SceneObject Part(string name, Shape shape) =>
        new SceneObject(name).With(
            new MeshView(shape.ToMesh()),
            new Body { Kinematic = true, Mass = 40 },
            new Collider(Volume.Box(shape.Bounds.Size * 0.8f, shape.Bounds.Centre))
        );

    private static Shape Buttons() =>
        Sphere(0.07f).At(0, 0.25f, 0.58f).Painted(Soot)
        + Sphere(0.07f).At(0, 0, 0.62f).Painted(Soot)
        + Sphere(0.07f).At(0, -0.25f, 0.58f).Painted(Soot);

    /// <summary>Turns a coin slowly about the vertical, so that it catches the eye.</summary>
    private sealed class Spinning : Component
    {
        /// <summary>
        /// Taken from the clock, not added up, so every coin shows the same angle: at 5 s, 450 %
        /// 360 gives 90 degrees.
        /// </summary>
        protected override void OnFrame() => Owner.Rotation = Rotations.Yaw((float)(Clock.Seconds * 90 % 360));
    }
}
