/*
 * Switches a truck's lights directly and checks the beams, lenses and flares that result. The
 * constructor lays the ground, adds a camera and spawns the truck, whose light system the tests
 * share through a field. Steady lights are read after a brief pause or at once. Blinking ones go
 * through Watch, which collects the distinct states seen over two seconds, so a test can name the
 * exact set of states allowed.
 */
namespace Krvl.Game.Tests;

public sealed class LightSystemTests : IDisposable
{
    private readonly TestDrive drive = new();
    private readonly LightSystem lights;
    private readonly Camera camera = new();

    public LightSystemTests()
    {
        Yard.Ground();
        Scenes.Spawn(new SceneObject("Camera").With(camera));
        lights = drive.Spawn("Bison").Owner.Below<LightSystem>()!;
    }

    public void Dispose() => drive.Dispose();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Headlights_light_the_ground_and_their_flares_fade_with_distance(bool isMine, int beams)
    {
        // At half the flare distance the brightness has to be a half.
        camera.Owner.Position = Vectors.Right * lights.DistanseFlare / 2;
        lights.Head_ON(true, isMine);
        drive.Pass(0.04f);

        Assert.Equal(beams, Scenes.Active<Light>().Count());
        // Headlights bring on the tail lenses too, which is why releasing the brake must not
        // always darken them.
        Assert.True(Shines(lights.HeadBrakeLens) && Shines(lights.BrakeLens));
        Assert.Equal(0.5f, lights.HeadBrakeLens[0].Brightness, 0.01f);
        Assert.All(drive.Car.Owner.Require<CarModel>().Views(Finish.HeadLamp), lens =>
            Assert.True(lens.Material.Glow > 1)
        );

        lights.Head_ON(false, isMine);
        // No time passes before this check, so switching off has to take effect at once.
        Assert.Empty(Scenes.Active<Light>());
        Assert.Empty(Scenes.Active<Flare>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Braking_brightens_the_tail_and_letting_go_leaves_it_as_the_headlights_had_it(bool headlights)
    {
        lights.Head_ON(headlights, true);
        drive.Pass(0.04f);

        lights.Brake_ON(true);
        Assert.True(Shines(lights.BrakeLens) && lights.rearLights.IsOn);
        // Taken while the brake is on, so that the tail can be shown to dim on release even where
        // the headlights keep it lit.
        var braking = lights.BrakeLens[0].Brightness;

        lights.Brake_ON(false);
        Assert.Equal((headlights, headlights), (Shines(lights.BrakeLens), lights.rearLights.IsOn));
        Assert.True(lights.BrakeLens[0].Brightness < braking);
    }

    [Fact]
    public void One_side_or_both_blink_and_each_switch_cancels_the_others()
    {
        var reports = new List<bool>();
        lights.OnLeft += reports.Add;
        // While the car is not the player's own, switching must not be reported. The list at the
        // end therefore holds only the final false, sent after MyCar became true.
        lights.MyCar = false;

        lights.Warring_ON(true);
        // A set has no dependable order, so it is sorted, with false before true. Both sides must
        // be dark or lit together, and a state with one side lit would add a third entry.
        Assert.Equal(
            [(false, false), (true, true)],
            Watch(() => (Shines(lights.LeftLens), Shines(lights.RightLens))).Order()
        );

        lights.Left_ON(true);
        Assert.False(lights.WarrinfON);
        Assert.Equal(
            [(false, false), (true, false)],
            Watch(() => (lights.leftTurnLights.IsOn, Shines(lights.RightLens))).Order()
        );
        Assert.All(lights.LeftLens.Where(flare => flare.Owner.IsActive), flare =>
            Assert.True(flare.Owner.Position.X < 0)
        );

        lights.MyCar = true;
        lights.Left_ON(false);
        Assert.Equal([false], Watch(() => Shines(lights.LeftLens)));
        Assert.Equal([false], reports);
    }

    [Fact]
    public void Beacons_belong_to_a_skin_and_keep_their_beat_when_switched_quickly()
    {
        Assert.False(lights.hasSignals);
        drive.Car.Owner.Require<CarModificators>().SetupModifications(1);
        Assert.True(lights.hasSignals);
        var groups = lights.mods[1].signalsSystemWorkingTogether;

        // Switching on, off and on again must leave a single beat running. Two overlapping beats
        // could light both groups or neither, and such a pair would show up in the set.
        lights.SetSignals(true);
        lights.SetSignals(false);
        lights.SetSignals(true);
        Assert.Equal([(false, true), (true, false)], Watch(Lit).Order());

        lights.SetSignals(false);
        Assert.Equal([(false, false)], Watch(Lit));

        (bool, bool) Lit() => (Shines(groups[0].signalsLensFlares), Shines(groups[1].signalsLensFlares));
    }

    private static bool Shines(Flare[] flares) => flares.Any(flare => flare.IsActive);

    /// <summary>The different things seen in two seconds.</summary>
    private HashSet<T> Watch<T>(Func<T> look)
    {
        var seen = new HashSet<T>();
        drive.Pass(2, () => seen.Add(look()));
        return seen;
    }
}
