namespace Krvl.Game;

/// <summary>One baked piece in the scene: its meshes, and an object on each of its mounts.</summary>
public sealed class Bodywork
{
    /// <summary>Metres beyond which small parts are not drawn.</summary>
    public const float DetailReach = 45;

    private const float LampReach = 160;

    /// <summary>What a plate reads until its owner buys one.</summary>
    public const string BlankPlate = "KRVL";

    private readonly List<(Mount Mount, SceneObject Point)> mounts = [];
    private readonly List<(Material Finish, MeshView View)> views = [];

    /// <param name="root">An object whose frame is the vehicle's, as long as nothing swivels.</param>
    public Bodywork(BakedPiece piece, SceneObject root)
    {
        Root = root;
        foreach (var part in piece.Parts)
            views.Add((part.Material, root.Add(new SceneObject("Bodywork")).Add(ViewOf(part))));
        foreach (var mount in piece.Mounts)
            Add(mount);
        // The mount keeps its tilt, so the wheel on it only has to turn about its own Z axis.
        SteeringWheel = Point(MountKind.SteeringWheel)?.Add(new SceneObject("Steering wheel"));
        SteeringWheel?.Add(ViewOf(new(VehicleMeshes.SteeringWheel, Finish.Detail)));
    }

    public SceneObject Root { get; }
    public SceneObject? SteeringWheel { get; }

    public void Add(Mount mount)
    {
        var point = Root.Add(
            new SceneObject(mount.Kind.ToString()) { LocalPosition = mount.Position, LocalRotation = mount.Rotation }
        );
        mounts.Add((mount, point));
        if (mount.Kind == MountKind.Plate)
            point
                .Add(new SceneObject("Number") { LocalRotation = Rotations.Yaw(180), Layer = Layer.Number })
                .Add(
                    new WorldText(BlankPlate)
                    {
                        Size = LightSystem.PlateLetterSize,
                        Colour = LightSystem.PlateInk,
                        DrawDistance = 20,
                    }
                );
    }

    public IEnumerable<(Mount Mount, SceneObject Point)> Mounts(MountKind kind) =>
        mounts.Where(each => each.Mount.Kind == kind);

    public SceneObject? Point(MountKind kind) => Mounts(kind).FirstOrDefault().Point;

    public IEnumerable<MeshView> Views(Material finish) =>
        views.Where(each => each.Finish == finish).Select(each => each.View);

    private static MeshView ViewOf(MeshPart part)
    {
        var isSolid = part.Material == Finish.Trim || part.Material == Finish.Metal || part.Material == Material.Matt;
        var isSmall = part.Material == Finish.Detail || part.Material == Finish.Cabin;
        return new(part.Mesh, part.Material)
        {
            CastsShadow = isSolid,
            DrawDistance =
                isSmall ? DetailReach
                : isSolid || part.Material == Finish.Glass ? float.PositiveInfinity
                : LampReach,
        };
    }
}
