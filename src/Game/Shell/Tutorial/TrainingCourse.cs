namespace Krvl.Game;

/// <summary>The things on the driving school's loop that the tutorial shows and hides.</summary>
internal sealed class TrainingCourse
{
    /// <summary>Metres from the stranded car to the middle of the lane, and on to where a truck's tail is in reach of any cable.</summary>
    private const float Verge = 3.4f,
        TowingLead = 9.5f;

    private const float StopRadius = 3.5f;

    /// <summary>Metres above the ground from which a car that is put somewhere settles onto its wheels.</summary>
    private const float Lift = 0.2f;

    private readonly BuiltMap map;
    private readonly Pose breakdown;

    public TrainingCourse(BuiltMap map, GruzManager cargo)
    {
        this.map = map;
        PointForLoadCargo = PointOn(map.OpenSite(SiteKind.LoadTimber)).Holding(Beam(Theme.Accent));
        PointForRefill = PointOn(DrivingSchool.Pump(map)).Holding(Beam(Theme.Info));
        foreach (var point in cargo.Points)
            point.Owner.Shown = point.Site.Kind == SiteKind.UnloadTimber;
        ForestForLoadCargo = TimberBeside(SiteKind.LoadTimber, new(7.6f, 0, 0));
        ForestForUnloadCargo = TimberBeside(SiteKind.UnloadTimber, new(8, 0, -11));
        ColliderAfterLoadCargo = Stand(Roadblock(), OnRoad(DrivingSchool.Roadblock));

        var lane = OnRoad(DrivingSchool.Breakdown);
        breakdown = lane with { Position = Beside(lane, new(-Verge, 0, 0)) };
        CarForLebed = Stand(CarBuilder.BuildParked(Ferret.Car), breakdown);
        PointForHook = Stand(
            Goal(Icons.Winch, Theme.Accent, StopRadius),
            lane with
            {
                Position = Beside(lane, new(0, 0, TowingLead)),
            }
        );
        PointForUnloadCar = Stand(
            Goal(Icons.Flag, Theme.Money, ServicePoint.Reach)
                .With(new Trigger(Volume.Sphere(ServicePoint.Reach)), new PointTriggerUnloadCar()),
            OnRoad(DrivingSchool.DropOff)
        );

        SceneObject PointOn(Site site) => cargo.Points.First(point => point.Site == site).Owner;
    }

    public SceneObject PointForLoadCargo { get; }

    /// <summary>The timber that waits to be loaded.</summary>
    public SceneObject ForestForLoadCargo { get; }

    /// <summary>The same timber, once delivered.</summary>
    public SceneObject ForestForUnloadCargo { get; }

    /// <summary>Closes the way back from the logging camp.</summary>
    public SceneObject ColliderAfterLoadCargo { get; }
    public SceneObject PointForRefill { get; }

    /// <summary>The stranded car that is to be winched.</summary>
    public SceneObject CarForLebed { get; }

    /// <summary>Where to stop in order to hook it.</summary>
    public SceneObject PointForHook { get; }
    public SceneObject PointForUnloadCar { get; }

    /// <summary>
    /// Where a step sends the truck with no load to lead it, for the arrow over the truck to point the way: from the
    /// start too, as the timber's ring lies off the road and the straight way to its beam is through trees.
    /// </summary>
    public SceneObject? ErrandOf(TutorialStep step) =>
        step switch
        {
            TutorialStep.Load => PointForLoadCargo,
            TutorialStep.Refuel => PointForRefill,
            TutorialStep.Hook => PointForHook,
            TutorialStep.Tow => PointForUnloadCar,
            _ => null,
        };

    /// <summary>Leaves only the timber and its loading point.</summary>
    public void Reset()
    {
        PointForLoadCargo.Shown = ForestForLoadCargo.Shown = true;
        ForestForUnloadCargo.Shown = ColliderAfterLoadCargo.Shown = PointForRefill.Shown = false;
        CarForLebed.Shown = PointForHook.Shown = PointForUnloadCar.Shown = false;
    }

    /// <summary>Stands the car at the roadside with its brake on, wherever an earlier try has left it.</summary>
    public void StrandCar()
    {
        CarForLebed.Shown = PointForHook.Shown = true;
        CarForLebed.Require<Body>().Teleport(breakdown.Position, breakdown.Rotation);
        CarForLebed.Require<OffroadCarController>().ruchnik = true;
    }

    public void StartTow()
    {
        (PointForHook.Shown, PointForUnloadCar.Shown) = (false, true);
        CarForLebed.Require<OffroadCarController>().ruchnik = false;
    }

    /// <summary>Where the stranded car stands in the truck's own frame, brought within so many metres if it is further.</summary>
    public Pose SeenFrom(SceneObject truck, float within)
    {
        var towed = Pose.Of(CarForLebed);
        var turn = Quaternion.Inverse(truck.Rotation);
        var offset = turn.Rotate(towed.Position - truck.Position);
        return new(offset.Length() > within ? offset.Unit() * within : offset, turn * towed.Rotation);
    }

    /// <summary>Stands the towed car where it stood from the truck, on the ground wherever the truck is now.</summary>
    public void StandBy(SceneObject truck, Pose seen)
    {
        var place = map.OnGround((truck.Position + truck.Rotation.Rotate(seen.Position)).Plan()) + Vectors.Up * Lift;
        CarForLebed.Require<Body>().Teleport(place, truck.Rotation * seen.Rotation);
    }

    private static SceneObject Stand(SceneObject thing, Pose pose)
    {
        thing.Hide();
        return Scenes.Spawn(thing.At(pose.Position, pose.Rotation));
    }

    private static SceneObject Roadblock() =>
        new SceneObject("Roadblock").Holding([
            .. Enumerable
                .Range(-1, 3)
                .Select(i => Furniture.RailFence.Build().At(Vectors.Right * i * Furniture.PanelLength)),
        ]);

    private static SceneObject Goal(Icon icon, Colour colour, float radius)
    {
        var ring = Glowing("Ring", MarkerShapes.LitRing, colour).At(Vectors.Up * 0.1f);
        ring.LocalScale = new(radius / ServicePoint.Reach, 1, radius / ServicePoint.Reach);
        return new SceneObject("Goal")
            .With(new NavigationElement(icon, colour, () => Relevance.Goal))
            .Holding(ring, Beam(colour));
    }

    private static SceneObject Beam(Colour colour) => Glowing("Beam", MarkerShapes.Beam, colour);

    private static SceneObject Glowing(string name, Mesh mesh, Colour colour) =>
        new SceneObject(name).With(
            new MeshView(mesh, MarkerShapes.Glow with { Tint = colour }) { CastsShadow = false }
        );

    private SceneObject TimberBeside(SiteKind kind, Vector3 offset)
    {
        var site = map.OpenSite(kind);
        var pad = new Pose(site.Position, Rotations.Yaw(site.Yaw));
        return Stand(Stock.LogPile.Build(), pad with { Position = Beside(pad, offset) });
    }

    private Vector3 Beside(Pose pose, Vector3 offset) =>
        map.OnGround((pose.Position + pose.Rotation.Rotate(offset)).Plan());

    /// <summary>The middle of the loop's road near a point, facing the way that the lesson goes.</summary>
    private Pose OnRoad(Vector2 near)
    {
        var (from, to) = map.Roads.Legs.MinBy(leg => Vector2.DistanceSquared(leg.From.Plan, near));
        return new(from.Position, Rotations.Facing(to.Position - from.Position));
    }
}
