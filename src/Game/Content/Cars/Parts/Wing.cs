namespace Krvl.Game;

/// <summary>Mudguards and arch flares for the right side, without a finish.</summary>
public static class Wing
{
    /// <summary>A round guard over a wheel, from an angle behind it to one ahead; 90 is straight up.</summary>
    public static Shape Curved(
        (float From, float To) x,
        float z,
        float hub,
        float radius,
        float back = 175,
        float front = 15
    ) => Along(x, 0.09f, [.. Outline.Arc(radius, back, front, 8).Select(p => (z + p.X, hub + p.Y))]).Smooth(30);

    /// <summary>A flat-topped guard with slanted ends that reach down to <paramref name="low"/>.</summary>
    public static Shape Angled((float From, float To) x, (float From, float To) z, float low, float top)
    {
        var slant = (top - low) * 0.6f;
        return Along(x, 0.035f, (z.From, low), (z.From + slant, top), (z.To - slant, top), (z.To, low));
    }

    /// <summary>A guard along a side view (z, y) that runs from back to front.</summary>
    /// <param name="roll">The size of its turned-down outer edge.</param>
    public static Shape Along((float From, float To) x, float roll, params (float Z, float Y)[] path)
    {
        var width = x.To - x.From;
        var section = new Outline(
            (0, 0),
            (0, 0.04f),
            (width - roll, 0.04f),
            (width - roll * 0.3f, 0.04f - roll * 0.3f),
            (width, 0.04f - roll),
            (width, -roll * 0.6f - 0.03f),
            (width - roll * 0.5f - 0.02f, -0.02f)
        );
        return Solid.Sweep([.. path.Select(point => new Vector3(x.From, point.Y, point.Z))], section);
    }

    /// <summary>The points of a wheel opening in the lower edge of a side view, from back to front.</summary>
    public static (float Z, float Y)[] Opening(float z, float halfLength, float sill, float top)
    {
        var slant = MathF.Min((top - sill) * 0.6f, halfLength * 0.55f);
        return
        [
            (z - halfLength, sill),
            (z - halfLength + slant, top),
            (z + halfLength - slant, top),
            (z + halfLength, sill),
        ];
    }

    public static Shape Flap((float From, float To) x, (float From, float To) y, float z) =>
        Solid.Box(x, y, (z - 0.012f, z + 0.012f)).Black()
        + Solid.Box(x, (y.From, y.From + 0.06f), (z - 0.018f, z + 0.018f)).Fine().Coloured(0xC9CCCF);
}
