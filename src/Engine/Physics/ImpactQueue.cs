using Jitter2.Dynamics;

namespace Krvl.Engine;

/// <summary>Holds the contacts that begin while the solver runs, until it is safe for the game to hear of them.</summary>
internal sealed class ImpactQueue
{
    private readonly Dictionary<ulong, Collider> colliders = [];
    private readonly List<(Collider Struck, Impact Impact)> pending = [];

    public void Know(ulong shapeId, Collider collider) => colliders[shapeId] = collider;

    public void Forget(ulong shapeId) => colliders.Remove(shapeId);

    public void Add(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (
            !colliders.TryGetValue(data.Key.Key1, out var first)
            || !colliders.TryGetValue(data.Key.Key2, out var second)
        )
            return;
        if (first.Body?.Rigid == arbiter.Body2 || second.Body?.Rigid == arbiter.Body1)
            (first, second) = (second, first);
        // Two bodies both report the same contact, as do the several pieces of one collider.
        foreach (var (struck, known) in pending)
        {
            if (struck == first && known.Other == second)
                return;
        }

        Vector3 point = arbiter.Body2.Position + data.Contact0.RelativePosition2;
        Vector3 normal = data.Contact0.Normal;
        var closing = (first.Body?.VelocityAt(point) ?? default) - (second.Body?.VelocityAt(point) ?? default);
        var speed = MathF.Abs(Vector3.Dot(closing, normal));
        pending.Add((first, new(second, point, -normal, speed)));
        pending.Add((second, new(first, point, normal, speed)));
    }

    public void Announce()
    {
        foreach (var report in pending)
        {
            if (report.Struck.IsActive)
                Log.Guard(report, static each => each.Struck.Report(each.Impact));
        }
        pending.Clear();
    }
}
