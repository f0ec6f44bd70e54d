using Krvl.Game;

namespace Krvl.Harness;

/// <summary>One car on ground of the test's own making, driven by its controller's inputs.</summary>
public sealed class TestDrive : IDisposable
{
    private readonly Sandbox game = new();

    /// <param name="scene">The name of the empty scene, which decides the rules of ice and mud.</param>
    public TestDrive(string scene = "MAP8")
        : this(scene, []) { }

    /// <summary>On a real map's scenery, without the rest of the game.</summary>
    public TestDrive(MapDefinition map)
        : this(map.Scene, new[] { map }.Select(each => MapScenery.Build(MapCatalogue.Built(each)))) { }

    private TestDrive(string scene, IEnumerable<SceneObject> roots)
    {
        Translations.Current.Choose(Translations.FallbackTable);
        Scenes.Spawn(new SceneObject("Game") { OutlivesScene = true }.With(new GlobalUpdate()));
        Scenes.Register(scene, () => new BareScene(roots));
        Scenes.Load(scene);
        game.Step();
    }

    public OffroadCarController Car { get; private set; } = null!;
    public Body Body => Car.m_rigidbody;
    public Vector3 Position => Body.Pose.Position;

    /// <summary>Degrees off upright.</summary>
    public float Tilt => Vectors.Angle(Car.Owner.Up, Vectors.Up);

    /// <summary>Degrees to the right of +Z, in -180..180.</summary>
    public float Heading => Scalar.TurnBetween(0, Car.Owner.Rotation.ToEuler().Y);

    /// <summary>Spawns a car, pitched up by the slope's degrees.</summary>
    public OffroadCarController Spawn(string name, Vector3 position = default, float slope = 0, float yaw = 0)
    {
        var car = CarBuilder.Build(Fleet.Named(name)!).At(position, Rotations.Euler(-slope, yaw, 0));
        Car = Scenes.Spawn(car).Require<OffroadCarController>();
        Pass(Clock.PhysicsStep);
        return Car;
    }

    public void Pass(float seconds, Action? eachStep = null)
    {
        for (var i = 0; i < MathF.Round(seconds / Clock.PhysicsStep); i++)
        {
            game.App.Step(Clock.PhysicsStep);
            eachStep?.Invoke();
        }
    }

    public void Drive(float throttle, float steering, float seconds, Action? eachStep = null)
    {
        (Car.gaz, Car.rules) = (throttle, steering);
        Pass(seconds, eachStep);
    }

    /// <summary>Metres that the car moves in that time.</summary>
    public float Drift(float seconds)
    {
        var start = Position;
        Pass(seconds);
        return Vector3.Distance(start, Position);
    }

    /// <summary>Gives the car a load's weight: on the trailer that carries it, which is returned, or else on its own back.</summary>
    public Body? TakeOn(LoadKind load)
    {
        var model = Car.Owner.Require<CarModel>();
        var trailer = model.TrailerFor(load)?.Owner;
        trailer?.Show();
        Body.Mass += trailer is null ? model.Definition.LoadMass : 0;
        return trailer?.Require<Body>();
    }

    public void EngageLowRangeAndAllWheels()
    {
        Car.awd = true;
        Car.Low_speed_on();
    }

    public void Dispose() => game.Dispose();

    private sealed class BareScene(IEnumerable<SceneObject> roots) : SceneDefinition
    {
        public override IEnumerable<SceneObject> Build() => roots;
    }
}
