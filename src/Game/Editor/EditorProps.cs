using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The palette's props as the editor shows them: as a room builds them (<see cref="PaletteModels"/>), held still so
/// that a loose one waits where it is put, and the spawn point, which a room does not draw, as a pin that can be
/// picked.
/// </summary>
public static class EditorProps
{
    private const float PinHeight = 5;

    private static readonly Lazy<Mesh> Pin = new(() =>
        (
            Solid.Cylinder(0.18f, PinHeight)
            + Solid.Sphere(0.9f).At(0, PinHeight, 0)
            + Solid.Cylinder(1.6f, 0.1f, sides: 24)
        ).ToMesh()
    );

    /// <summary>Metres across the ground from a built prop's pivot to its farthest side, at scale 1; at least 2.</summary>
    public static float ReachOf(SceneObject shown)
    {
        var reach = 2f;
        var toProp = Matrix4x4.Invert(shown.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        foreach (var view in shown.AllBelow<MeshView>())
        {
            var (low, high) = (view.Mesh.Bounds.Min, view.Mesh.Bounds.Max);
            var local = view.Owner.WorldMatrix * toProp;
            foreach (var corner in (Vector3[])[low, high, new(low.X, 0, high.Z), new(high.X, 0, low.Z)])
                reach = MathF.Max(reach, Vector3.Transform(corner, local).Plan().Length());
        }
        foreach (var scatter in shown.AllBelow<ScatterView>())
            reach = MathF.Max(reach, scatter.Levels[0].Mesh.Bounds.Size.Plan().Length() / 2);
        return reach;
    }

    public static SceneObject Build(MapObject placed)
    {
        var model = PaletteModels.Of(placed.Resource);
        var shown = model.Build(placed);
        if (model.Kind == PropKind.Spawn)
            shown.Add(
                new SceneObject("Pin").With(
                    new MeshView(Pin.Value, new() { Tint = Theme.Accent }),
                    new Collider(Volume.Box(new(1.4f, PinHeight, 1.4f), new(0, PinHeight / 2, 0)))
                )
            );
        foreach (var body in shown.AllBelow<Body>())
            body.Kinematic = true;
        return shown;
    }
}
