namespace Krvl.Engine;

/// <summary>Directions and vector arithmetic in our left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 vector)
    {
        var length = vector.Length();
        return length > 1e-6f ? vector / length : Vector3.Zero;
    }

    public static Vector3 WithY(this Vector3 vector, float y) => new(vector.X, y, vector.Z);

    /// <summary>The point as seen on a map: (x, z).</summary>
    public static Vector2 Plan(this Vector3 point) => new(point.X, point.Z);

    /// <summary>The map point (x, z) at the given height.</summary>
    public static Vector3 AtHeight(this Vector2 plan, float y) => new(plan.X, y, plan.Y);

    public static bool IsFinite(this Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

    /// <summary>The part of the vector that lies in the plane with the given unit normal.</summary>
    public static Vector3 Across(this Vector3 vector, Vector3 normal) => vector - normal * Vector3.Dot(vector, normal);

    public static Vector3 LimitedTo(this Vector3 vector, float length) =>
        vector.LengthSquared() > length * length ? vector.Unit() * length : vector;

    public static Vector3 Mix(Vector3 from, Vector3 to, float factor) =>
        Vector3.Lerp(from, to, Scalar.Saturate(factor));

    public static Vector3 Approach(Vector3 point, Vector3 target, float step) =>
        Vector3.Distance(point, target) <= step ? target : point + (target - point).Unit() * step;

    /// <summary>The angle between two directions, in 0..180 degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * Scalar.RadiansToDegrees;
}
