/*
 * Answers casts and overlap tests against two sources: terrain, which each ground's height field
 * measures, and convex pieces, which the solver's tree narrows to candidates before an exact test.
 * Rays are balls of radius 0, so both kinds of cast share one path that keeps the nearest hit.
 * Queries read the current world as it stands and store nothing between calls. Only Ignore changes
 * state, marking colliders and waking their bodies.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Krvl.Engine;

/// <summary>Questions to the current application's colliders. Triggers and wheels are never found.</summary>
public static class Physics
{
    /// <summary>Up to this many metres, the box around a cast finds fewer candidates than its endless line.</summary>
    private const float ShortCast = 30;

    /// <summary>
    /// In metres per second squared. The solver's own gravity is set to zero, so changing this does
    /// not affect what the solver applies by itself.
    /// </summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>The nearest collider along a ray, leaving out any that it starts in and all below <paramref name="ignoring"/>.</summary>
    public static bool CastRay(
        Vector3 origin,
        Vector3 direction,
        float distance,
        Layer mask,
        out Hit hit,
        SceneObject? ignoring = null
    ) => CastSphere(origin, direction, 0, distance, mask, out hit, ignoring);

    /// <summary>Like <see cref="CastRay"/>, for a ball. The hit's distance is how far the ball's centre got.</summary>
    public static bool CastSphere(
        Vector3 origin,
        Vector3 direction,
        float radius,
        float distance,
        Layer mask,
        out Hit hit,
        SceneObject? ignoring = null
    )
    {
        // Keeps an endless cast finite: infinity times a zero component of the direction would be
        // NaN and spoil the search box.
        const float Farthest = 10_000;
        var world = PhysicsWorld.Current;
        direction = direction.Unit();
        // The distance doubles as the remaining reach and shrinks with each nearer hit. The
        // collider stays null until something is met, so a false result leaves no usable hit.
        hit = new(null!, default, default, MathF.Min(distance, Farthest));
        if (direction == Vector3.Zero || !origin.IsFinite())
            return false;

        // Ground goes first because a hit here shortens the box searched for pieces: with ground
        // met at 12 m, a 25 m cast looks only 12 m ahead.
        foreach (var ground in world.Grounds)
        {
            if (
                !Matches(ground, mask, ignoring)
                || !ground.Field.Cast(origin, direction, radius, hit.Distance, out var gone)
            )
                continue;
            var centre = origin + direction * gone;
            ground.Field.TrySurface(centre, out _, out var normal);
            hit = new(ground, centre - normal * radius, normal, gone);
        }

        // The tree's line query has no width and could miss pieces that a ball only grazes, so
        // balls take the box at any length.
        var candidates =
            radius == 0 && hit.Distance > ShortCast
                ? world.PiecesAlong(origin, direction)
                : world.PiecesNear(Bounds.Around([origin, origin + direction * hit.Distance]).Grown(radius));
        foreach (ConvexPiece piece in candidates)
        {
            // Meets knows no reach, so this comparison also enforces it: with 5 m left, a piece at
            // 7 m is refused.
            if (Matches(piece.Collider, mask, ignoring) && Meets(piece, origin, direction, radius, out var met))
                hit = met.Distance < hit.Distance ? met : hit;
        }
        return hit.Collider is not null;
    }

    /// <summary>Fills the list with the colliders that reach into a ball.</summary>
    public static void Within(Vector3 centre, float radius, Layer mask, List<Collider> found)
    {
        var world = PhysicsWorld.Current;
        var ball = SupportPrimitives.CreateSphere(radius);
        found.Clear();
        foreach (ConvexPiece piece in world.PiecesNear(new Bounds(centre, centre).Grown(radius)))
        {
            var rigid = piece.RigidBody;
            // A collider may have several pieces, so it is looked up in the list before the
            // costlier overlap test.
            if (
                Matches(piece.Collider, mask, null)
                && !found.Contains(piece.Collider)
                && NarrowPhase.Overlap(piece, ball, rigid.Orientation, JQuaternion.Identity, rigid.Position, centre)
            )
                found.Add(piece.Collider);
        }
        foreach (var ground in world.Grounds)
        {
            // The gap is negative below the surface too, so a buried ball finds the ground; beyond
            // the terrain's edge it is infinite.
            if (Matches(ground, mask, null) && ground.Field.Gap(centre, radius) <= 0)
                found.Add(ground);
        }
    }

    /// <summary>Lets the colliders and wheels now in two trees, hidden ones too, pass through each other for good.</summary>
    public static void Ignore(SceneObject first, SceneObject second)
    {
        // Both directions are marked because the broad-phase filter asks only the first collider
        // of a pair whether it ignores the second.
        Blind(first, second);
        Blind(second, first);

        static void Blind(SceneObject tree, SceneObject other)
        {
            Component[] parts = [.. other.AllBelow<Collider>(), .. other.AllBelow<Wheel>()];
            foreach (var collider in tree.AllBelow<Collider>())
            {
                collider.Ignore(parts);
                // Contacts already made would outlast the new rule, and a sleeping body would not
                // react to losing its support.
                collider.Body?.Rigid?.ClearContactCache();
                collider.Body?.Wake();
            }
        }
    }

    private static bool Matches(Collider collider, Layer mask, SceneObject? ignoring) =>
        (collider.Owner.Layer & mask) != 0 && (ignoring is null || !collider.Owner.IsWithin(ignoring));

    private static bool Meets(ConvexPiece piece, Vector3 origin, Vector3 direction, float radius, out Hit hit)
    {
        JVector normal;
        float distance;
        var met =
            radius == 0
                ? piece.RayCast(origin, direction, out normal, out distance)
                : piece.Sweep(
                    SupportPrimitives.CreateSphere(radius),
                    JQuaternion.Identity,
                    origin,
                    direction,
                    out _,
                    out _,
                    out normal,
                    out distance
                );
        var outward = ((Vector3)normal).Unit();
        // Turns the normal to face the caster, whichever way the solver gave it.
        outward *= Vector3.Dot(outward, direction) > 0 ? -1 : 1;
        // A ball of radius 0.5 that travels 3 m along +X to a wall has outward (-1, 0, 0), so the
        // point lies at 3.5 m.
        hit = new(piece.Collider, origin + direction * distance - outward * radius, outward, distance);
        // Distance 0 means that the cast began in the piece, which must not count as a hit.
        return met && distance > 0;
    }
}
