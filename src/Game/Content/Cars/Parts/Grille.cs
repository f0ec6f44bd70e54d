namespace Krvl.Game;

/// <summary>Grilles, centred on the origin and facing forward. The bars and the surround are left without a finish.</summary>
public static class Grille
{
    public static Shape Upright(float width, float height, int bars) =>
        Opening(width, height)
        + Bar(width / bars * 0.42f, height).Repeated(bars - 1, x: width / bars).At(x: width / bars - width / 2);

    public static Shape Level(float width, float height, int bars) => Upright(height, width, bars).Turned(roll: 90);

    /// <summary>A dark mesh in a surround.</summary>
    public static Shape Mesh(float width, float height) =>
        Opening(width, height) + (Bars(width, height) + Bars(height, width).Turned(roll: 90)).Fine().Coloured(0x555B62);

    private static Shape Bars(float width, float height)
    {
        var count = (int)(width / 0.11f);
        return Bar(0.016f, height).Repeated(count - 1, x: width / count).At(width / count - width / 2, 0, -0.015f);
    }

    private static Shape Bar(float width, float height) =>
        Solid
            .Box((-width / 2, width / 2), (-height / 2, height / 2), (0, 0.04f))
            .Where((_, n) => n.Z > -0.5f && MathF.Abs(n.Y) < 0.5f);

    private static Shape Opening(float width, float height)
    {
        var hole = Outline.Rectangle(width, height).Rounded(0.05f);
        var rim = Solid.Loft(
            hole.Inset(-0.06f).AtDepth(-0.07f),
            hole.Inset(-0.03f).AtDepth(0.05f),
            hole.AtDepth(0.05f),
            hole.AtDepth(0.008f)
        );
        return rim.Where((centre, _) => !IsBack(centre)) + rim.Where((centre, _) => IsBack(centre)).Black();

        // The surround reaches back, to meet a nose that is not flat.
        static bool IsBack(Vector3 centre) => MathF.Abs(centre.Z - 0.008f) < 1e-4f;
    }
}
