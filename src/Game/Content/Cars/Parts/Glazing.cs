namespace Krvl.Game;

/// <summary>Wall panels with windows in them.</summary>
public static class Glazing
{
    private const float CornerCut = 0.05f;
    private const float Seal = 0.022f;

    /// <summary>A panel seen from outside: its lower left and right corners, then the upper right and left ones.</summary>
    public readonly record struct Panel(Vector3 LowLeft, Vector3 LowRight, Vector3 HighRight, Vector3 HighLeft)
    {
        public float Width => Vector3.Distance(LowLeft + HighLeft, LowRight + HighRight) / 2;
        public float Height => Vector3.Distance(LowLeft + LowRight, HighLeft + HighRight) / 2;
        public Vector3 Outward => Vector3.Cross(HighLeft - LowLeft, LowRight - LowLeft).Unit();

        /// <summary>The point at the given shares of the way to the right and up.</summary>
        public Vector3 At(float right, float up) =>
            Vector3.Lerp(Vector3.Lerp(LowLeft, LowRight, right), Vector3.Lerp(HighLeft, HighRight, right), up);
    }

    public static Shape Wall(Panel panel) =>
        Lined(Solid.Face(panel.LowLeft, panel.HighLeft, panel.HighRight, panel.LowRight));

    /// <param name="pillar">The wall left standing at each side.</param>
    public static Shape Window(Panel panel, float pillar = 0.05f, float sill = 0.04f)
    {
        var hole = Opening(panel, pillar, sill, 0);
        var pane = Opening(panel, pillar + Seal, sill + Seal, 0.015f);
        Vector3[] corners = [panel.LowLeft, panel.HighLeft, panel.HighRight, panel.LowRight];
        var wall = Enumerable
            .Range(0, 4)
            .Select(i =>
                Solid.Face(corners[i], hole[2 * i + 1], hole[2 * i])
                + Solid.Face(corners[i], corners[(i + 1) % 4], hole[(2 * i + 2) % 8], hole[2 * i + 1])
            );
        var seal = Shape.Of(
            Enumerable.Range(0, 8).Select(i => Solid.Face(hole[i], hole[(i + 1) % 8], pane[(i + 1) % 8], pane[i]))
        );
        return Shape.Of(
            Lined(Shape.Of(wall)),
            seal.Black(),
            seal.InsideOut().Inside(0.2f),
            Solid.Face(pane).Made(Finish.Glass)
        );
    }

    /// <summary>Paint outside and upholstery within.</summary>
    public static Shape Lined(Shape wall) => wall.Paint() + wall.InsideOut().Inside(0.55f);

    /// <summary>Eight points, clockwise, two for each cut corner from the lower left on.</summary>
    private static Vector3[] Opening(Panel panel, float pillar, float sill, float depth)
    {
        var (u, v) = (pillar / panel.Width, sill / panel.Height);
        var (du, dv) = (CornerCut / panel.Width, CornerCut / panel.Height);
        (float Right, float Up)[] shares =
        [
            (u + du, v),
            (u, v + dv),
            (u, 1 - v - dv),
            (u + du, 1 - v),
            (1 - u - du, 1 - v),
            (1 - u, 1 - v - dv),
            (1 - u, v + dv),
            (1 - u - du, v),
        ];
        return [.. shares.Select(share => panel.At(share.Right, share.Up) - panel.Outward * depth)];
    }
}
