/*
 * Checks that smoke, flames and jets follow the throttle on several vehicles. Effect spawns the
 * named car and returns one of its effects, so it has to run before anything reads drive.Car.
 * Short drives then give the effects time to react before their emitters are examined.
 */
namespace Krvl.Game.Tests;

public sealed class ExhaustTests : IDisposable
{
    private readonly TestDrive drive = new();

    public ExhaustTests() => Yard.Ground();

    public void Dispose() => drive.Dispose();

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0.35f, false, false)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.9f, true, true)]
    public void Smoke_and_flame_follow_the_throttle(float throttle, bool isPressed, bool isBlue)
    {
        // Tuple elements are evaluated from left to right, so the car exists by the time the
        // second one looks for its flame.
        var (smoke, flame) = (Effect<ExhaustController>("Drover"), drive.Car.Owner.Below<FlameController>()!);
        drive.Drive(throttle, 0, 0.3f);

        Assert.Equal(isPressed ? smoke.maxEmission : smoke.minEmission, Emitter(smoke).Rate);
        Assert.Equal(isPressed, Emitter(flame).Particles.Length > 0);
        Assert.Equal(isPressed, flame.lensFlare!.Brightness > 0);
        Assert.Equal(isBlue, Emitter(flame).Colour == flame.boostFlameColor);
    }

    [Fact]
    public void At_speed_the_smoke_stops_and_a_jet_keeps_its_length()
    {
        var (jet, smoke) = (Effect<FlameNewController>("Hauler"), drive.Car.Owner.Below<ExhaustController>()!);
        drive.Drive(0.5f, 0, 0.1f);
        Assert.Equal(jet.maxSize / 2, Emitter(jet).Length);

        // Sets the speed directly instead of driving up to it. The jet must then keep its half
        // throttle length although the throttle is full.
        drive.Body.Velocity = Vectors.Forward * 30;
        drive.Drive(1, 0, 0.1f);
        Assert.Equal(jet.maxSize / 2, Emitter(jet).Length);
        Assert.False(Emitter(smoke).Emitting);
    }

    [Fact]
    public void A_few_open_pipes_burn_for_as_long_as_the_pedal_is_down()
    {
        var pipes = Effect<ExhaustFireController>("Brute").Owner.Children;

        drive.Drive(1, 0, 0.1f);
        // ToList fixes which pipes are lit now. A lazy query would run again after the pause and
        // compare the later state with itself.
        var lit = pipes.Where(fire => fire.Shown).ToList();
        Assert.InRange(lit.Count, 1, 3);
        drive.Pass(1);
        Assert.Equal(lit, pipes.Where(fire => fire.Shown));

        drive.Drive(0, 0, 0.1f);
        Assert.DoesNotContain(pipes, fire => fire.Shown);
    }

    [Fact]
    public void The_setting_removes_the_effects()
    {
        // Stored before the spawn, because the effects are expected to be missing from the new
        // car, not merely switched off.
        Stored.Exhaust.Value = 0;
        Assert.Empty(drive.Spawn("Brute").Owner.AllBelow<ExhaustEffect>());
    }

    private static ParticleEmitter Emitter(ExhaustEffect effect) => effect.Owner.Require<ParticleEmitter>();

    private T Effect<T>(string car)
        where T : ExhaustEffect => drive.Spawn(car).Owner.Below<T>()!;
}
