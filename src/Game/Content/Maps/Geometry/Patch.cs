using System.Runtime.CompilerServices;

namespace Krvl.Game;

/// <summary>A turned rectangle with rounded corners, on the plan. With no extent it is a disc.</summary>
/// <param name="HalfSize">Metres to the right and forward of the centre, before the rounding is added.</param>
public readonly record struct Patch(Vector2 Centre, Vector2 HalfSize, Vector2 Forward, float Rounding)
{
    /// <summary>No point of the patch is further than this from its centre.</summary>
    public float Reach => HalfSize.Length() + Rounding;

    public static Patch Disc(Vector2 centre, float radius) => new(centre, Vector2.Zero, Vector2.UnitY, radius);

    public static Patch Strip(Vector2 from, Vector2 to, float halfWidth) =>
        new((from + to) / 2, new(0, Vector2.Distance(from, to) / 2), Bearing.Toward(from, to), halfWidth);

    public Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - Centre, Forward.RightOf()), Vector2.Dot(point - Centre, Forward));

    public Vector2 ToWorld(Vector2 local) => Centre + Forward.RightOf() * local.X + Forward * local.Y;

    /// <summary>Metres from the outline; negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(ToLocal(point)) - HalfSize;
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - Rounding;
    }
}
