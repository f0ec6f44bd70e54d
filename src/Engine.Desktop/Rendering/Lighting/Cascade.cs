namespace Krvl.Engine.Desktop;

/// <summary>The part of the world that one shadow map covers.</summary>
internal sealed class Cascade(int size)
{
    /// <summary>Metres toward the sun within which things still cast into the map: a low sun reaches far.</summary>
    private const float CasterReach = 260;

    private Vector3 centre;
    private Vector3 lightDirection;
    private double placedAt = double.NegativeInfinity;

    public Matrix4x4 Projection { get; private set; }

    /// <summary>Metres that one texel spans.</summary>
    public float Texel { get; private set; }

    /// <summary>Whether a map drawn at the last placing would still pass for one drawn now.</summary>
    public bool StillServes(Vector3 wanted, float radius, Vector3 toLight, Leeway leeway)
    {
        const double Seconds = 8;
        return Vector3.Distance(wanted, centre) < radius * leeway.Drift
            && Vectors.Angle(toLight, lightDirection) < leeway.Degrees
            && Clock.RealSeconds - placedAt < Seconds;
    }

    /// <summary>Makes the next <see cref="StillServes"/> fail, so that the map is drawn anew.</summary>
    public void Forget() => placedAt = double.NegativeInfinity;

    public void Place(Vector3 wanted, float radius, Vector3 toLight)
    {
        var rotation = Rotations.Facing(-toLight);
        (Texel, lightDirection, placedAt) = (2 * radius / size, toLight, Clock.RealSeconds);
        // Moving by whole texels keeps edges from crawling. They are counted from the last place, not the world's
        // origin, or far from it the turning sun would sweep the grid along.
        var texels = Vector3.Round(rotation.Inverse().Rotate(wanted - centre) / Texel);
        centre = texels.IsFinite() ? centre + rotation.Rotate(texels * Texel) : default;
        var lens = Matrix4x4.CreateOrthographicLeftHanded(2 * radius, 2 * radius, -radius - CasterReach, radius * 1.3f);
        Projection = Viewpoint.Project(centre, rotation, lens);
    }
}

/// <summary>How far a kept map may lie off the place wanted, as a share of its radius, and the sun turn from it.</summary>
internal readonly record struct Leeway(float Drift, float Degrees);
