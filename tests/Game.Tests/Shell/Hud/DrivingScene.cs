/*
 * Sets the stage for the driving tests: construction installs the game and spawns the HUD, and
 * Start then lays the ground and spawns the camera rig and the truck. Car is null until Start has
 * run, so a test calls Start before it touches the truck.
 */
namespace Krvl.Game.Tests;

/// <summary>The starter truck on bare ground, with the HUD and the camera.</summary>
public abstract class DrivingScene : IDisposable
{
    protected DrivingScene()
    {
        KrvlGame.Install();
        Language.English.Apply();
        Scenes.Spawn(UIManager.Build());
    }

    /// <summary>
    /// This initialiser runs before the constructor's body, so the sandbox exists before the game
    /// is installed.
    /// </summary>
    protected Sandbox Game { get; } = new();
    protected OffroadCarController Car { get; private set; } = null!;
    protected static UIManager Hud => UIManager.Instance!;

    public void Dispose() => Game.Dispose();

    protected void Start(int scheme = 0, Func<float, float, float>? ground = null, CarDefinition? car = null)
    {
        Stored.ControlScheme.Value = scheme;
        Yard.Ground(ground).Owner.Layer = Layer.Terrain;
        Scenes.Spawn(rotateonmouse.Build(Vector3.Zero));
        Car = Scenes.Spawn(CarBuilder.Build(car ?? Fleet.All[0]).With(new Driver())).Require<OffroadCarController>();
        Car.MySpawn = Scenes.Spawn(new("Base"));
        Game.Pass(0.5);
    }

    protected void Hold(Key key) => Game.Send(new InputEvent.KeyChanged(key, IsDown: true));
}
