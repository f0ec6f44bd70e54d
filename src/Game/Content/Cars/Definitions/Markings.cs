namespace Krvl.Game;

/// <summary>Paints a pattern on a car's paintwork, in the car's own frame.</summary>
public delegate Shape Marking(Shape paintwork);

public static class Markings
{
    private const float Everything = 100;

    /// <summary>A second colour from a height upward: a roof, or the top half.</summary>
    public static Marking Above(float y, uint colour) => Belt(y, Everything, colour);

    public static Marking Below(float y, uint colour) => Belt(-Everything, y, colour);

    /// <summary>A level stripe all round.</summary>
    public static Marking Belt(float from, float to, uint colour) =>
        shape => shape.Banded(Vectors.Up, from, to, Colour.Hex(colour));

    /// <summary>A pair of stripes from nose to tail, between two distances from the middle.</summary>
    public static Marking Stripes(float from, float to, uint colour) =>
        shape =>
            shape
                .Banded(Vectors.Right, from, to, Colour.Hex(colour))
                .Banded(-Vectors.Right, from, to, Colour.Hex(colour));

    /// <summary>A band that leans back over the body. It passes through <paramref name="z"/> at the height <paramref name="y"/>.</summary>
    public static Marking Sash(float z, float y, float width, uint colour)
    {
        var across = new Vector3(0, 0.6f, 0.8f);
        var middle = Vector3.Dot(new(0, y, z), across);
        return shape => shape.Banded(across, middle - width / 2, middle + width / 2, Colour.Hex(colour));
    }

    /// <summary>A belt of slanted warning bars.</summary>
    public static Marking Hazard(float from, float to, uint colour, float pitch = 0.36f) =>
        shape =>
        {
            var (below, rest) = shape.Cut(Vectors.Up * from, Vectors.Up);
            var (belt, above) = rest.Cut(Vectors.Up * to, Vectors.Up);
            var (halfLeft, halfRight) = belt.Cut(Vector3.Zero, Vectors.Right);
            return Shape.Of(below, Bars(halfLeft, new(-1, 1, 1)), Bars(halfRight, Vector3.One), above);

            Shape Bars(Shape half, Vector3 across)
            {
                var reach = half.Bounds;
                var end = MathF.Max(reach.Max.Length(), reach.Min.Length());
                for (var at = -MathF.Ceiling(end / pitch) * pitch; at < end; at += pitch)
                    half = half.Banded(across, at, at + pitch / 2, Colour.Hex(colour));
                return half;
            }
        };
}
