namespace Krvl.Game;

/// <summary>Smooth round shapes laid along a vehicle's axes.</summary>
public static class Round
{
    /// <summary>A drum on the Z axis.</summary>
    public static Shape Along(float radius, (float From, float To) z, int sides = 12, float bevel = 0) =>
        Solid.Rod(new(0, 0, z.From), new(0, 0, z.To), radius, sides, bevel).Smooth(40);

    /// <summary>A drum on the X axis.</summary>
    public static Shape Across(float radius, (float From, float To) x, int sides = 12, float bevel = 0) =>
        Solid.Rod(new(x.From, 0, 0), new(x.To, 0, 0), radius, sides, bevel).Smooth(40);

    /// <summary>A drum on the Y axis.</summary>
    public static Shape Upright(float radius, (float From, float To) y, int sides = 12, float bevel = 0) =>
        Solid.Cylinder(radius, y.To - y.From, sides, bevel).At(y: y.From).Smooth(40);

    /// <summary>A profile of (radius, z) spun round the Z axis.</summary>
    public static Shape Spun(int sides, params (float Radius, float Z)[] profile) =>
        Solid.Lathe(sides, profile).Smooth(40).Turned(pitch: 90);

    /// <summary>A pipe through the points, with rounded bends.</summary>
    public static Shape Pipe(float radius, params Vector3[] path) =>
        Solid.Tube(Solid.Bent(radius * 3.5f, path), radius).Smooth(65);
}
