using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Krvl.Engine;

/// <summary>Where a wheel comes to rest when let down its suspension: the hub's place, and what the tread touches.</summary>
internal readonly record struct Footing(Collider Collider, Vector3 Hub, Vector3 Normal);

/// <summary>
/// Lets a whole wheel, not a thin ray, down onto what lies below it, so that it starts to climb a rock or the edge of a
/// rut when its rim gets there.
/// </summary>
/// <param name="mount">The top of the hub's travel, steered.</param>
/// <param name="reach">Metres below the mount that the hub may go.</param>
internal struct WheelProbe(Pose mount, float radius, float reach, SoftTrail trail)
{
    /// <summary>A face whose normal has less than this share along the suspension is a wall, not ground.</summary>
    private const float Steepest = 0.3f;

    private const int Samples = 7;

    /// <summary>The share of the depth that it has churned by which soft ground still bears a wheel up.</summary>
    private const float SoftBearing = 0.65f;

    /// <summary>Metres ahead of the hub and behind it over which soft ground is evened out.</summary>
    private const float SoftReach = 0.15f;

    private readonly Vector3 up = mount.Rotation.Rotate(Vectors.Up);
    private float nearestDrop = float.PositiveInfinity;

    public Footing? Nearest { get; private set; }

    public readonly Bounds Bounds => Bounds.Around([mount.Position, mount.Position - up * reach]).Grown(radius);

    public void Feel(ConvexPiece piece)
    {
        // From above the mount, so that ground which has got past the bump stop is still found.
        var headroom = radius / 2;
        var start = mount.Position + up * headroom;
        if (!piece.Sweep(new Tread(radius), mount.Rotation, start, -up, out _, out _, out var normal, out var distance))
            return;
        if (distance > 0)
            Offer(piece.Collider, distance - headroom, Outward(normal));
        else if (piece.RayCast(start, -up, out normal, out distance) && distance > 0)
            Offer(piece.Collider, distance - headroom - radius, Outward(normal));
    }

    /// <summary>Samples the terrain's profile along the wheel, and rests the wheel's circle on it.</summary>
    public void Feel(GroundCollider ground)
    {
        if (!FindGroundBelow(ground.Field, out var below))
            return;
        var forward = mount.Rotation.Rotate(Vectors.Forward);
        var halfLength = ground.IsSoft ? SoftReach : radius * 0.9f;
        Span<Vector2> profile = stackalloc Vector2[Samples];
        for (var i = 0; i < Samples; i++)
        {
            var point = below + forward * (halfLength * (2f * i / (Samples - 1) - 1));
            if (ground.Field.Clearance(point) is var clearance && float.IsFinite(clearance))
                point.Y -= clearance;
            profile[i] = new(Vector3.Dot(point - mount.Position, forward), Vector3.Dot(point - mount.Position, up));
        }

        if (ground.IsSoft)
        {
            var surface = mount.Position + up * MeanHeight(profile);
            trail.LookAhead(ground.Field, surface);
            Offer(ground, -MeanHeight(profile) - SoftBearing * trail.ChurnedAt(surface) - radius, Vectors.Up);
            return;
        }
        var (hubHeight, facing) = RestOn(profile);
        var across = CamberAt(ground.Field, below, Vector3.Cross(up, forward)).Unit();
        Offer(ground, -hubHeight, (forward * facing.X + up * facing.Y).Across(across).Unit());
    }

    private static float MeanHeight(ReadOnlySpan<Vector2> profile)
    {
        var sum = 0f;
        foreach (var point in profile)
            sum += point.Y;
        return sum / profile.Length;
    }

    /// <summary>The direction of the ground across the tread.</summary>
    private readonly Vector3 CamberAt(HeightField field, Vector3 point, Vector3 right)
    {
        var half = right * (radius / 3);
        var rise = field.Clearance(point - half) - field.Clearance(point + half);
        return float.IsFinite(rise) ? 2 * half + Vectors.Up * rise : right;
    }

    /// <summary>Where the line of the suspension meets the terrain, if that is anywhere near.</summary>
    private readonly bool FindGroundBelow(HeightField field, out Vector3 point)
    {
        point = mount.Position - up * (radius + reach / 2);
        if (up.Y < Steepest || field.Clearance(point) > 2 * radius + reach)
            return false;
        if (up.Y > 0.95f)
            point -= up * (field.Clearance(point) / up.Y);
        else if (field.Cast(mount.Position + up * radius, -up, 0, 4 * radius + reach, out var distance))
            point = mount.Position + up * (radius - distance);
        else
            return false;
        return true;
    }

    /// <summary>The height of a circle lowered onto a chain of points, and the direction from the touch to its centre.</summary>
    private readonly (float Height, Vector2 Facing) RestOn(ReadOnlySpan<Vector2> profile)
    {
        var (height, facing) = (float.NegativeInfinity, Vector2.UnitY);
        for (var i = 1; i < profile.Length; i++)
        {
            var (from, run) = (profile[i - 1], profile[i] - profile[i - 1]);
            if (run.X < 1e-4f)
                continue;
            var touch = Math.Clamp(radius * run.Y / run.Length(), from.X, profile[i].X);
            if (MathF.Abs(touch) >= radius)
                continue;
            var lift = MathF.Sqrt(radius * radius - touch * touch);
            var candidate = from.Y + run.Y * (touch - from.X) / run.X + lift;
            if (candidate > height)
                (height, facing) = (candidate, new Vector2(-touch, lift) / radius);
        }
        return (height, facing);
    }

    private readonly Vector3 Outward(Vector3 normal) => normal.Unit() * MathF.CopySign(1, Vector3.Dot(normal, up));

    private void Offer(Collider collider, float drop, Vector3 normal)
    {
        if (drop >= MathF.Min(nearestDrop, reach) || drop < -2 * radius || Vector3.Dot(normal, up) < Steepest)
            return;
        nearestDrop = drop;
        Nearest = new(collider, mount.Position - up * drop, normal);
    }

    /// <summary>A disc about the X axis with a rounded rim.</summary>
    private readonly struct Tread(float radius) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var shoulder = radius / 3;
            var along = ((Vector3)direction).LengthSquared() > 0 ? Vector3.Normalize(direction) : Vectors.Up;
            result = (along with { X = 0 }).Unit() * (radius - shoulder) + along * shoulder;
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
