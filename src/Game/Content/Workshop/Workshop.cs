using static Krvl.Game.WorkshopFittings;
using static Krvl.Game.WorkshopPaint;

namespace Krvl.Game;

/// <summary>The garage's set. The car stands at the origin and is first seen from +Z, against the far wall.</summary>
public static class Workshop
{
    /// <summary>How far from the middle the things along a wall stand.</summary>
    private const float AlongWall = WorkshopHall.Reach - 1.4f;

    private static readonly Vector3 TowardSun = new Vector3(-0.55f, 0.68f, 0.5f).Unit();
    private static readonly Lazy<MeshPart[]> Parts = new(() =>
        (WorkshopHall.Build(TowardSun) + Furnishings()).ToParts()
    );

    private static readonly Lazy<Mesh> Meadow = new(() =>
        (
            Solid.Cylinder(400, 0.1f).Painted(Colour.Hex(0x6B7F3A))
            + Solid.Cylinder(34, 0.15f).Painted(Colour.Hex(0x9A8360))
        )
            .At(y: -0.3f)
            .ToMesh()
    );

    public static Vector3 Stand => new(0, WorkshopHall.StandHeight, 0);

    public static Atmosphere Light { get; } =
        Daylight.LateAfternoon with
        {
            SunDirection = TowardSun,
            LightDirection = TowardSun,
            LightStrength = 1.25f,
            AmbientStrength = 0.7f,
        };

    /// <summary>Shapes the meshes, if that has not been done yet. Safe from any thread.</summary>
    public static void Prepare() => _ = Parts.Value;

    public static SceneObject Build()
    {
        return new SceneObject("Workshop")
            .With(new Sky(Light))
            .With([.. Parts.Value.Select(part => new MeshView(part.Mesh, part.Material))])
            .With([.. Woods()])
            .Holding(
                Lamp(new(9, 4.5f, -13), range: 13),
                Lamp(new(-10, 4.5f, -13), range: 13),
                Lamp(new(13, 4.5f, 6), range: 13),
                Lamp(new(-13, 4.5f, 6), range: 13)
            );
    }

    private static SceneObject Lamp(Vector3 position, float range) =>
        new SceneObject("Lamp").At(position).With(Engine.Light.Point(Lamplight, range, 1.2f));

    /// <summary>What is seen through the door and the windows.</summary>
    private static IEnumerable<Component> Woods()
    {
        yield return new MeshView(Meadow.Value);
        foreach (var (seed, species) in new[] { Conifers.Spruce, Conifers.Fir, Conifers.Larch }.Index())
        {
            var luck = new Noise(seed);
            var trees = Enumerable
                .Range(0, 40)
                .Select(tree => new Placement(
                    Rotations
                        .Yaw(tree * 9 + luck.Cell(tree, 0) * 9)
                        .Rotate(Vectors.Forward * (46 + luck.Cell(tree, 1) * 40)),
                    Quaternion.Identity,
                    0.7f + luck.Cell(tree, 2) * 0.6f,
                    Colour.White
                ));
            yield return new ScatterView(species.Levels, species.Material, [.. trees]) { CastsShadow = false };
        }
    }

    private static Shape Furnishings()
    {
        // All of it stands more than 15.3 m from the middle, beyond the garage camera's widest circle, so that no
        // turn of the view brings the camera up against a chest or a stack.
        var far = Shape.Of(
            Rack(1).At(15),
            Bench().At(9),
            ToolChest(Red).At(4.6f),
            TyreStack(4).At(2.4f),
            TyreStack(2).At(1.2f, z: 0.7f),
            Drums().At(-7.5f, z: 0.5f),
            Rack(2).At(-15),
            Hoist().Turned(yaw: 20).At(-10.5f, z: 2.5f),
            ToolChest(Blue).Turned(yaw: -25).At(6.2f, z: 1.5f),
            TyreStack(3).At(12, z: 0.2f)
        );
        var side = Shape.Of(
            Rack(3).At(9),
            Bench().At(3),
            ToolChest(Red).At(-1.6f),
            Drums().At(-4.5f),
            Rack(4).At(-9),
            TyreStack(5).At(-13.2f),
            Carton(1.2f).At(13.3f)
        );
        // They hang over the things along the walls, beyond the garage camera's widest circle, so that it never
        // passes beside a shade.
        var lamps = Pendant(2.2f).At(-9, WorkshopHall.Height - 1, AlongWall).Repeated(4, x: 6).Ringed(2);
        return Shape
                .Of(
                    far.At(z: -AlongWall),
                    Shape.Of(new[] { 90, 180, 270 }.Select(yaw => side.At(z: -AlongWall).Turned(yaw: yaw)))
                )
                .DarkenedBelow(1.2f) + lamps;

        static Shape Drums() => Drum(Blue) + Drum(Amber).At(0.85f, z: 0.2f) + Drum(Green).At(0.3f, z: 0.85f);
    }
}
