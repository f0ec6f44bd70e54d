namespace Krvl.Game;

/// <summary>Finds what a winch can reach from one of its hook points.</summary>
public sealed class WinchScan
{
    /// <summary>Metres that pulling must gain for a tree to be worth offering first.</summary>
    private const float UsefulPull = 0.5f;

    private readonly List<Collider> colliders = [];

    /// <summary>The other players' cars in reach, nearest first.</summary>
    public List<Lebedochka> goCars { get; } = [];

    /// <summary>The trees, lift carriages and parked cars in reach, the likeliest first.</summary>
    public List<SceneObject> Fixtures { get; } = [];

    /// <summary>Where the cable would end on a fixture.</summary>
    public static Vector3 PointOn(SceneObject fixture) =>
        fixture.Below<Lebedochka>()?.HookPoint(front: true).Position
        ?? fixture.Position + Vectors.Up * Lebedochka.StrapHeight;

    /// <summary>
    /// Orders targets: a broken-down car first, which is what a driver who stops beside one has come for, from
    /// whichever side; then ahead before behind, cars and lifts before trees, and then the near and straight ahead.
    /// </summary>
    public static (bool IsNotStranded, bool IsBehind, bool IsTree, bool IsTooNear, float Detour) Rank(
        SceneObject hook,
        SceneObject target,
        Vector3 point
    )
    {
        var isTree = target.Tag == WinchTags.Tree;
        var way = point - hook.Position;
        var ahead = Vector3.Dot(way.Unit(), hook.Forward);
        var isTooNear = isTree && way.Length() < Lebedochka.ShortestCable + UsefulPull;
        return (target.Tag != WinchTags.ParkedCar, ahead < 0, isTree, isTooNear, way.Length() * (2 - ahead));
    }

    /// <summary>Whether a cable to the tree would run clear of the other trunks, rather than through one.</summary>
    private static bool IsInSight(SceneObject hook, SceneObject tree)
    {
        var way = PointOn(tree) - hook.Position;
        return !Physics.CastRay(hook.Position, way, way.Length(), Layer.Vegetation, out var hit)
            || (hit.Collider.Body?.Owner ?? hit.Collider.Owner) == tree;
    }

    /// <summary>Reach is measured from the hook point to the target's surface.</summary>
    public void getOverlapTrees(Lebedochka winch, bool front)
    {
        var hook = winch.HookPoint(front);
        Physics.Within(hook.Position, winch.Reach, Layer.All & ~Layer.Terrain, colliders);
        var near = colliders.Select(collider => collider.Body?.Owner ?? collider.Owner).Distinct().ToList();

        goCars.Clear();
        // A car that is being held may hook a tree, but no third car.
        if (!winch.IsBusy)
            goCars.AddRange(
                near.Where(each => each != winch.Owner && each.Get<TowHandshake>() is not null)
                    .OrderBy(car => Vector3.Distance(car.Position, hook.Position))
                    .Select(car => car.Require<Lebedochka>())
            );

        var carriages = Scenes
            .Active<upHillLebedka>()
            .Select(lift => lift.ObjMove)
            .Where(carriage =>
                Vector3.Distance(PointOn(carriage), hook.Position) <= winch.Reach + upHillLebedka.CarriageRadius
            );
        Fixtures.Clear();
        Fixtures.AddRange(
            near.Where(each => each.Tag is WinchTags.ParkedCar || (each.Tag is WinchTags.Tree && IsInSight(hook, each)))
                .Concat(carriages)
                .Where(each => Vector3.Distance(PointOn(each), hook.Position) < winch.BreakingSpan)
                .OrderBy(each => Rank(hook, each, PointOn(each)))
        );
    }
}
