namespace Krvl.Engine;

/// <summary>
/// Rotations in degrees. Positive yaw turns right and positive pitch looks down; Euler angles apply roll (Z), then
/// pitch (X), then yaw (Y). In a product <c>a * b</c>, <c>b</c> is applied first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.DegreesToRadians,
            pitch * Scalar.DegreesToRadians,
            roll * Scalar.DegreesToRadians
        );

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Around(Vectors.Up, degrees);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Unit(), degrees * Scalar.DegreesToRadians);

    /// <summary>Pitch, yaw and roll, each in 0..360. Looking straight up or down reads as no roll.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var right = rotation.Rotate(Vectors.Right);
        var forward = rotation.Rotate(Vectors.Forward);
        var level = forward.Plan().Length();
        var pitch = MathF.Atan2(-forward.Y, level);
        var (yaw, roll) =
            level > 1e-4f
                ? (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, rotation.Rotate(Vectors.Up).Y))
                : (MathF.Atan2(-right.Z, right.X), 0);
        return new(Degrees(pitch), Degrees(yaw), Degrees(roll));

        static float Degrees(float radians) => Scalar.Wrap(radians * Scalar.RadiansToDegrees, 360);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>The rotation whose forward is <paramref name="direction"/>, kept as upright as it can be.</summary>
    public static Quaternion Facing(Vector3 direction, Vector3? up = null)
    {
        var z = direction.Unit();
        var x = Vector3.Cross(up ?? Vectors.Up, z).Unit();
        if (x == Vector3.Zero)
            return Between(Vectors.Forward, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Unit(), to.Unit());
        var cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        return Around(Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vectors.Up : Vectors.Right), 180);
    }

    public static Quaternion Mix(Quaternion from, Quaternion to, float factor) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Saturate(factor)));

    /// <summary>How far apart two rotations are, in 0..180 degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var turn = a.Inverse() * b;
        var sine = new Vector3(turn.X, turn.Y, turn.Z).Length();
        return 2 * MathF.Atan2(sine, MathF.Abs(turn.W)) * Scalar.RadiansToDegrees;
    }

    public static Quaternion Approach(Quaternion rotation, Quaternion target, float degrees)
    {
        var angle = Angle(rotation, target);
        return angle <= degrees ? target : Mix(rotation, target, degrees / angle);
    }
}
