using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Krvl.Engine;

/// <summary>
/// Steps an application's bodies. Jitter2 solves contacts and joints; forces, wheels, terrain and triggers are ours,
/// and run around it.
/// </summary>
internal sealed class PhysicsWorld : EngineSystem, IBroadPhaseFilter, IDisposable
{
    /// <summary>The solver wants steps of 1/60 s or less.</summary>
    private const int Substeps = 2;

    public const float Substep = Clock.PhysicsStep / Substeps;

    private readonly List<IDynamicTreeProxy> found = [];

    public PhysicsWorld()
    {
        Solver = new()
        {
            Gravity = JVector.Zero,
            BroadPhaseFilter = this,
            SolverIterations = (8, 4),
        };
        Solver.NullBody.Friction = 0;
    }

    public static PhysicsWorld Current => Application.Current.Service<PhysicsWorld>();

    /// <summary>Early, so that other systems see bodies where they will be drawn.</summary>
    public override int Order => -10;

    public World Solver { get; }
    public ImpactQueue Impacts { get; } = new();
    public List<GroundCollider> Grounds { get; } = [];

    /// <summary>A body comes before those nested in it.</summary>
    public List<Body> Bodies { get; } = [];

    public void Add(Body body)
    {
        var firstNested = Bodies.FindIndex(other => other.Owner.IsWithin(body.Owner));
        Bodies.Insert(firstNested < 0 ? Bodies.Count : firstNested, body);
    }

    /// <summary>The pieces whose bounds may reach into a region. The list is reused by the next call.</summary>
    public List<IDynamicTreeProxy> PiecesNear(Bounds region)
    {
        found.Clear();
        Solver.DynamicTree.Query(found, new JBoundingBox(region.Min, region.Max));
        return found;
    }

    /// <summary>The pieces whose bounds a ray may cross. The list is reused by the next call.</summary>
    public List<IDynamicTreeProxy> PiecesAlong(Vector3 origin, Vector3 direction)
    {
        found.Clear();
        Solver.DynamicTree.Query(found, origin, direction);
        return found;
    }

    /// <summary>Makes the bodies in a region find their footing anew.</summary>
    public void Disturb(Bounds region)
    {
        foreach (var body in Bodies)
        {
            if (!body.Bounds.Grown(0.1f).Overlaps(region))
                continue;
            body.Rigid!.ClearContactCache();
            body.Wake();
        }
    }

    public void Dispose() => Solver.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var (a, b) = (((ConvexPiece)proxyA).Collider, ((ConvexPiece)proxyB).Collider);
        return a.Body?.Outermost != b.Body?.Outermost && a.Blocks && b.Blocks && !a.Ignores(b);
    }

    protected internal override void BeforePhysicsStep()
    {
        NoticeMoves(duringStep: false);
        Show(fraction: 1);
        foreach (var body in Bodies)
            body.Motion.BeginStep();
    }

    protected internal override void AfterPhysicsStep()
    {
        NoticeMoves(duringStep: true);
        if (Bodies.Count > 0)
            Simulate();
        Impacts.Announce();
        foreach (var trigger in Scenes.Active<Trigger>())
            Log.Guard(trigger, static each => each.Sense(Current.Bodies));
    }

    protected internal override void BeforeFrameTick()
    {
        NoticeMoves(duringStep: false);
        Show(Application.Current.Time.StepFraction);
    }

    private void Simulate()
    {
        foreach (var joint in Scenes.Active<Joint>())
            joint.Maintain(Solver);
        foreach (var body in Bodies)
            body.BeginStep();
        foreach (var body in Bodies)
            body.Wheels.FindGround(body, this);
        for (var i = 0; i < Substeps; i++)
            RunSubstep();
        foreach (var body in Bodies)
            body.EndStep();
        Show(fraction: 1);
    }

    private void RunSubstep()
    {
        foreach (var body in Bodies)
        {
            if (!body.IsFree)
                continue;
            body.ApplyForces(Substep);
            body.Wheels.Solve(body);
            TouchGround(body);
        }
        // Several worlds may run side by side, and the solver's thread pool is shared.
        Solver.Step(Substep, multiThread: false);
        foreach (var body in Bodies)
        {
            if (body.IsFree)
                body.Wheels.Advance(body);
        }
    }

    private void TouchGround(Body body)
    {
        var reach = body.Bounds.Grown(body.Velocity.Length() * Clock.PhysicsStep);
        foreach (var ground in Grounds)
        {
            if (!ground.Field.Bounds.Overlaps(reach))
                continue;
            foreach (var collider in body.Colliders)
                ground.Touch(Solver, collider, body.Rigid!);
        }
    }

    private void NoticeMoves(bool duringStep)
    {
        foreach (var body in Bodies)
            body.Motion.NoticeMove(duringStep);
    }

    private void Show(float fraction)
    {
        foreach (var body in Bodies)
            body.Motion.Show(fraction);
    }
}
