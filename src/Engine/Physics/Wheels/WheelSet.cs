namespace Krvl.Engine;

/// <summary>The wheels of one body, solved together so that they share its weight and its grip without fighting.</summary>
internal sealed class WheelSet
{
    private const int Iterations = 4;

    private readonly List<Tyre> tyres = [];

    public int Count => tyres.Count;

    public void Add(Tyre tyre) => tyres.Add(tyre);

    public void Remove(Tyre tyre) => tyres.Remove(tyre);

    public void Stop()
    {
        foreach (var tyre in tyres)
            tyre.Stop();
    }

    public void LoseContact()
    {
        foreach (var tyre in tyres)
            tyre.LoseContact();
    }

    /// <summary>Once a step: finds the plane that each wheel will run on.</summary>
    public void FindGround(Body body, PhysicsWorld world)
    {
        foreach (var tyre in tyres)
            tyre.BeginStep(body);
        if (tyres.Count == 0 || body.Kinematic)
            return;

        var centre = new Pose(body.Rigid!.Position, body.Rigid.Orientation);
        var lookAhead = body.Velocity.Length() * Clock.PhysicsStep;
        var region = new Bounds(centre.Position, centre.Position);
        foreach (var tyre in tyres)
            region = region.Including(tyre.Probe(centre, lookAhead).Bounds);
        var pieces = world.PiecesNear(region);

        foreach (var tyre in tyres)
        {
            var probe = tyre.Probe(centre, lookAhead);
            var bounds = probe.Bounds;
            foreach (var ground in world.Grounds)
            {
                if (ground.Field.Bounds.Overlaps(bounds) && tyre.CanStandOn(ground, body))
                    probe.Feel(ground);
            }
            foreach (ConvexPiece piece in pieces)
            {
                if (tyre.CanStandOn(piece.Collider, body) && piece.WorldBounds.Overlaps(bounds))
                    probe.Feel(piece);
            }
            tyre.Footing = probe.Nearest;
        }
    }

    /// <summary>Before each substep: gives the body the impulses of its springs and tyres.</summary>
    public void Solve(Body body)
    {
        if (tyres.Count == 0)
            return;
        var chassis = new Chassis(body);
        foreach (var tyre in tyres)
            tyre.Prepare(chassis, body.Mass / tyres.Count);
        foreach (var tyre in tyres)
            tyre.Start(ref chassis);
        // Back and forth, so that no side is always served first and the vehicle runs straight.
        for (var pass = 0; pass < Iterations; pass++)
        for (var i = 0; i < tyres.Count; i++)
            tyres[pass % 2 == 0 ? i : tyres.Count - 1 - i].Iterate(ref chassis);
        foreach (var tyre in tyres)
            tyre.PressOnGround();
        body.Rigid!.Data.Velocity = chassis.Velocity;
        body.Rigid.Data.AngularVelocity = chassis.Spin;
    }

    /// <summary>After each substep, when contacts and joints have had their say too.</summary>
    public void Advance(Body body)
    {
        if (tyres.Count == 0)
            return;
        var chassis = new Chassis(body);
        foreach (var tyre in tyres)
            tyre.Advance(chassis);
    }
}
