namespace Krvl.Game;

/// <summary>A man-made thing that stands on a map. Its origin is on the ground, and its front faces +Z.</summary>
public sealed class Prop
{
    /// <summary>A prop is drawn up to this many times its own size away.</summary>
    private const float SightRange = 70;

    private static readonly ParticleLook Plume = new()
    {
        Lifetime = 8,
        Growth = 5,
        Spread = 9,
        Limit = 24,
    };

    private readonly Lazy<Shape> shape;
    private readonly Lazy<MeshPart[]> parts;
    private readonly Lazy<Mesh> snow;
    private readonly Lazy<Bounds> bounds;

    public Prop(string name, Func<Shape> model)
    {
        Name = name;
        shape = new(() => model().Mottled(0.035f).DarkenedBelow(1.6f, 0.22f));
        parts = new(() => shape.Value.ToParts());
        snow = new(() =>
            shape
                .Value.Where((_, normal) => normal.Y > 0.62f)
                .Unpainted()
                .Painted(PropColours.Snow)
                .At(y: 0.05f)
                .ToMesh()
        );
        bounds = new(() => shape.Value.Bounds);
    }

    public string Name { get; }
    public Bounds Bounds => bounds.Value;

    /// <summary>Metres from its origin to its furthest corner, on the plan.</summary>
    public float Radius => Vector3.Max(Bounds.Max, -Bounds.Min).Plan().Length();

    /// <summary>The boxes that stop cars; by default one around it all.</summary>
    public IReadOnlyList<Bounds> Blocks
    {
        get => field ?? [Bounds];
        init;
    }

    /// <summary>Where it shines from at night.</summary>
    public Vector3? Lamp { get; init; }

    /// <summary>Where smoke rises from, and the metres across that the plume starts at.</summary>
    public (Vector3 At, float Size)? Smoke { get; init; }

    /// <summary>A part that the wind turns about Z, and its hub.</summary>
    public (Prop Part, Vector3 Hub)? Rotor { get; init; }

    /// <summary>Where the name of its place is written: on the front, and as far behind the origin on the back.</summary>
    public (Vector3 At, float Size)? Lettering { get; init; }

    /// <summary>An upright box on the ground, for <see cref="Blocks"/>.</summary>
    public static Bounds Block(float x, float z, float width, float length, float height) =>
        new(new(x - width / 2, 0, z - length / 2), new(x + width / 2, height, z + length / 2));

    /// <summary>Makes the meshes now, on any thread, so that <see cref="Build"/> is quick.</summary>
    public void Prepare() => _ = (parts.Value, snow.Value, bounds.Value);

    public SceneObject Build(bool snowy = false, string? text = null)
    {
        var root = new SceneObject(Name);
        var range = Bounds.Size.Length() * SightRange;
        foreach (var (mesh, material) in parts.Value)
        {
            var view = root.Add(
                new MeshView(mesh, material) { DrawDistance = range, KeepsDetail = Lettering is not null }
            );
            if (material == PropColours.Pane)
                root.Add(new LitWindows(view));
        }
        if (snowy)
            root.Add(new MeshView(snow.Value) { DrawDistance = range, CastsShadow = false });
        foreach (var block in Blocks)
            root.Add(new Collider(Volume.Box(block.Size, block.Centre)));
        AddFittings(root, text);
        return root;
    }

    private void AddFittings(SceneObject root, string? text)
    {
        if (Lamp is { } lamp)
            Fit(lamp).Add(new StreetLight());
        if (Smoke is var (vent, size))
            Fit(vent, pitch: -78)
                .Add(
                    new ParticleEmitter(Plume)
                    {
                        Rate = 2,
                        Speed = 1 + size * 0.5f,
                        Size = size,
                        Colour = new(0.8f, 0.8f, 0.8f, 0.4f),
                    }
                );
        if (Rotor is var (rotor, hub))
            Fit(hub).Add(rotor.Build()).Add(new WindRotor());
        if (Lettering is var (at, height) && text is not null)
        {
            Fit(at, yaw: 180).Add(new WorldText(text) { Size = height, Colour = PropColours.Chalk });
            Fit(at with { Z = -at.Z }).Add(new WorldText(text) { Size = height, Colour = PropColours.Chalk });
        }

        SceneObject Fit(Vector3 position, float pitch = 0, float yaw = 0) =>
            root.Add(
                new SceneObject("Fitting") { LocalPosition = position, LocalRotation = Rotations.Euler(pitch, yaw, 0) }
            );
    }
}
