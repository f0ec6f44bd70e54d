namespace Krvl.Game;

/// <summary>Directions on the plan, where (0, 1) is north, the world's +Z, and yaw turns toward the east.</summary>
public static class Bearing
{
    public static Vector2 Heading(float yaw) =>
        new(MathF.Sin(yaw * Scalar.DegreesToRadians), MathF.Cos(yaw * Scalar.DegreesToRadians));

    public static float YawOf(Vector2 direction) => MathF.Atan2(direction.X, direction.Y) * Scalar.RadiansToDegrees;

    public static Vector2 Toward(Vector2 from, Vector2 to) => from == to ? Vector2.UnitY : Vector2.Normalize(to - from);

    public static Vector2 RightOf(this Vector2 direction) => new(direction.Y, -direction.X);
}
