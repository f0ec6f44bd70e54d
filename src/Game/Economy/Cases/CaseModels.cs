namespace Krvl.Game;

/// <summary>
/// The two cases as models: a chest with corner guards and straps, and its lid, which stands on its own origin at the
/// hinge along the back so that it opens by turning about X. The chest's origin is the middle of its foot.
/// </summary>
public static class CaseModels
{
    public const float Width = 0.9f;
    public const float Height = 0.46f;
    public const float Depth = 0.6f;
    public const float LidHeight = 0.16f;

    private const float Wall = 0.05f;

    private static readonly Lazy<(MeshPart[] Chest, MeshPart[] Lid)> Dollar = new(() =>
        Build(body: 0x3E5B3A, trim: 0x8E959C, badge: 0x5FD38A)
    );

    private static readonly Lazy<(MeshPart[] Chest, MeshPart[] Lid)> Gold = new(() =>
        Build(body: 0x2A2320, trim: 0xE0B43C, badge: 0xFFD24D)
    );

    /// <summary>The chest and the lid of a case, made the first time they are asked for.</summary>
    public static (MeshPart[] Chest, MeshPart[] Lid) Of(LootCase box) =>
        box.Currency == Currencies.Gold ? Gold.Value : Dollar.Value;

    private static (MeshPart[] Chest, MeshPart[] Lid) Build(uint body, uint trim, uint badge)
    {
        var metal = new Material { Gloss = 0.75f, Metal = 0.6f };
        var paint = new Material { Gloss = 0.35f };
        var walls = Shape.Of(
            Solid.Box(Width, Wall, Depth, bevel: 0.01f).At(y: Wall / 2),
            Solid.Box(Width, Height, Wall, bevel: 0.01f).At(y: Height / 2, z: (Depth - Wall) / 2),
            Solid.Box(Width, Height, Wall, bevel: 0.01f).At(y: Height / 2, z: -(Depth - Wall) / 2),
            Solid.Box(Wall, Height, Depth, bevel: 0.01f).At(x: (Width - Wall) / 2, y: Height / 2),
            Solid.Box(Wall, Height, Depth, bevel: 0.01f).At(x: -(Width - Wall) / 2, y: Height / 2)
        );
        var inside = Solid.Box(Width - 2 * Wall, 0.01f, Depth - 2 * Wall).At(y: Wall + 0.005f);
        var straps = Solid
            .Box(0.07f, Height + 0.01f, Depth + 0.02f, bevel: 0.01f)
            .At(x: Width * 0.3f, y: Height / 2)
            .Mirrored();
        var guards = Solid
            .Box(0.09f, Height + 0.02f, 0.09f, bevel: 0.02f)
            .At(x: Width / 2 - 0.03f, y: Height / 2, z: Depth / 2 - 0.03f)
            .Mirrored();
        var latch = Solid.Box(0.14f, 0.1f, 0.03f, bevel: 0.01f).At(y: Height - 0.06f, z: Depth / 2 + 0.01f);
        var chest =
            walls.Painted(Colour.Hex(body)).Made(paint)
            + inside.Painted(Colour.Hex(0x14110F)).Made(paint)
            + Shape.Of(straps, guards, guards.Scaled(1, 1, -1), latch).Painted(Colour.Hex(trim)).Made(metal);

        // The lid's hinge is at its own origin, along the back edge of the chest's top.
        var lidCentre = new Vector3(0, LidHeight / 2, Depth / 2);
        var lid =
            Solid
                .Box(Width + 0.02f, LidHeight, Depth + 0.02f, bevel: 0.03f)
                .At(lidCentre)
                .Painted(Colour.Hex(body))
                .Made(paint)
            + Shape
                .Of(
                    Solid
                        .Box(0.07f, LidHeight + 0.01f, Depth + 0.04f, bevel: 0.01f)
                        .At(lidCentre + new Vector3(Width * 0.3f, 0, 0))
                        .Mirrored(),
                    Solid.Box(0.16f, 0.06f, 0.03f, bevel: 0.01f).At(0, 0.02f, Depth + 0.02f)
                )
                .Painted(Colour.Hex(trim))
                .Made(metal)
            + Solid
                .Cylinder(0.09f, 0.02f, 20, bevel: 0.005f)
                .At(lidCentre + new Vector3(0, LidHeight / 2, 0))
                .Painted(Colour.Hex(badge))
                .Made(new Material { Gloss = 0.6f, Glow = 0.4f });
        return (chest.ToParts(), lid.ToParts());
    }
}
