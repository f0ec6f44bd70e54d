namespace Krvl.Game;

/// <summary>What is seen of a link: the rope, which sags by its slack and lies on the ground, its hook, and a tree's strap.</summary>
public sealed class WinchRope : Component
{
    private const int Segments = 20;
    private const float Thickness = 0.075f;
    private const float SagPerMetreOfSlack = 0.2f;
    private const float DeepestSag = 2;

    /// <summary>Metres from the hook's eye, where the rope ends, to its bend.</summary>
    private const float HookLength = 0.42f;

    /// <summary>Metres above a point of the rope within which ground lifts it.</summary>
    private const float DeepestBurial = 4;

    private static readonly Colour RopeColour = Colour.Hex(0xFF4A1C);
    private static readonly Lazy<Mesh> HookMesh = new(() => HookShape().ToMesh());

    private static readonly Lazy<Mesh> StrapMesh = new(() =>
        Solid.Lathe(12, (0.6f, -0.1f), (1, -0.09f), (1, 0.09f), (0.6f, 0.1f)).Painted(RopeColour).ToMesh()
    );

    private readonly Lebedochka winch;
    private readonly LineView line = new() { Width = Thickness, Colour = RopeColour };
    private readonly SceneObject hook = new SceneObject("Hook").With(new MeshView(HookMesh.Value));

    /// <summary>The radius of the trunk at the far end, if that is one.</summary>
    private readonly float girth;

    private WinchRope(Lebedochka winch, float girth) => (this.winch, this.girth) = (winch, girth);

    /// <summary>From the winch to the hook.</summary>
    public IReadOnlyList<Vector3> Points => line.Points;

    public static WinchRope Spawn(Lebedochka winch, bool aroundTrunk)
    {
        var end = winch.OtherTransformLebedka!.Position;
        var rope = new WinchRope(winch, aroundTrunk ? GirthAt(end) : 0);
        var root = new SceneObject("Winch rope").With(rope, rope.line).Holding(rope.hook);
        if (aroundTrunk)
            root.Add(
                new SceneObject("Strap") { LocalPosition = end, LocalScale = new(rope.girth, 1, rope.girth) }.With(
                    new MeshView(StrapMesh.Value)
                )
            );
        Scenes.Spawn(root);
        return rope;
    }

    protected override void OnLateFrame() =>
        lines(winch.MyTransformLebedka!.Position, winch.OtherTransformLebedka!.Position);

    private static float GirthAt(Vector3 middle)
    {
        const float Widest = 1.2f;
        const float Usual = 0.35f;
        var outside = middle + Vectors.Right * Widest;
        return Physics.CastRay(outside, -Vectors.Right, Widest, Layer.Vegetation, out var bark)
            ? Widest - bark.Distance
            : Usual;
    }

    /// <summary>Its eye is at the origin, and it points along Z.</summary>
    private static Shape HookShape()
    {
        Vector3[] bend =
        [
            new(0, 0, 0.1f),
            new(0, 0.09f, 0.26f),
            new(0, 0.07f, 0.39f),
            new(0, -0.03f, HookLength + 0.03f),
            new(0, -0.12f, 0.38f),
            new(0, -0.12f, 0.26f),
        ];
        return Solid.Rod(new(0, 0, -0.12f), new(0, 0, 0.12f), 0.06f, 8, 0.02f).Painted(PropColours.Steel)
            + Solid.Tube(bend, 0.05f, taper: 0.55f).Painted(PropColours.Amber);
    }

    private static Vector3 AboveGround(Vector3 point) =>
        Physics.CastRay(
            point + Vectors.Up * DeepestBurial,
            -Vectors.Up,
            DeepestBurial + Thickness,
            Layer.Terrain,
            out var ground
        )
            ? ground.Point + Vectors.Up * Thickness
            : point;

    private void lines(Vector3 a1, Vector3 b1)
    {
        var sag = Math.Clamp((winch.CableLength - Vector3.Distance(a1, b1)) * SagPerMetreOfSlack, 0, DeepestSag);
        var grip = Vectors.Approach(b1, a1, girth);
        var eye = Vectors.Approach(grip, a1, HookLength);
        line.Points.Clear();
        for (var i = 0; i <= Segments; i++)
        {
            var along = i / (float)Segments;
            var point = Vectors.Mix(a1, eye, along) - Vectors.Up * (4 * along * (1 - along) * sag);
            line.Points.Add(i is 0 or Segments ? point : AboveGround(point));
        }
        (hook.Position, hook.Rotation) = (eye, Rotations.Facing(b1 - a1));
    }
}
