/*
 * Listens to what the mixer really renders, so that engine, landing and silence are judged by
 * measured loudness. The constructor switches the audio device on and lays the ground before a
 * test spawns its car. Driving advances the physics, while Loudness advances the mixer and returns
 * the level of a short stretch of sound. Levels are mostly compared with an idle reading from the
 * same test, not with fixed numbers.
 */
namespace Krvl.Game.Tests;

public sealed class CarSoundTests : IDisposable
{
    private readonly TestDrive drive = new();

    public CarSoundTests()
    {
        Mixer.Current.HasDevice = true;
        Yard.Ground();
    }

    public void Dispose() => drive.Dispose();

    [Fact]
    public void The_engine_answers_the_pedal_dies_without_fuel_and_starts_again()
    {
        var car = drive.Spawn("Mule");
        var engine = car.Owner.Require<OffRoadAudio>();
        var (idlePitch, idle) = (engine.engineOnSource.Pitch, Loudness());

        drive.Drive(1, 0, 4);
        Assert.True(engine.engineOnSource.Pitch > idlePitch * 1.5f);
        Assert.True(Loudness() > idle * 1.2f);

        car.Seichas_benzina = 0;
        drive.Drive(0, 0, 3);
        Assert.InRange(Loudness(), 0, idle / 50);

        car.Seichas_benzina = 10;
        drive.Pass(0.1f);
        Assert.True(Loudness() > idle / 2);

        engine.Enabled = false;
        Assert.InRange(Loudness(), 0, idle / 50);
    }

    [Fact]
    public void Every_engine_loops_without_a_seam()
    {
        foreach (var voice in Enum.GetValues<EngineClass>().Select(EngineVoice.Of))
        foreach (var loop in new[] { voice.Running.Samples.ToArray(), voice.Loaded.Samples.ToArray() })
            Assert.InRange(MathF.Abs(loop[0] - loop[^1]), 0, loop.Zip(loop.Skip(1), (a, b) => MathF.Abs(a - b)).Max());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void A_landing_is_heard_and_a_quiet_spawn_is_not(float height, bool isHeard)
    {
        // The engine is silenced, which leaves the landing as the sound to be measured.
        drive.Spawn("Mule", Vectors.Up * height).Owner.Require<OffRoadAudio>().Enabled = false;
        // The result is dropped: the call just plays out what is left of the engine.
        Loudness();
        drive.Pass(1);
        Assert.Equal(isHeard, Loudness() > 0.005f);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    public void Wading_throws_spray(float waterLevel, bool sprays)
    {
        Scenes.Spawn(new SceneObject("Water").At(Vectors.Up * waterLevel).With(new WaterSurface(new Vector2(200))));
        var car = drive.Spawn("Mule").Owner;
        drive.Drive(1, 0, 3);
        Assert.Equal(sprays, car.Child("Bow wave")!.Require<ParticleEmitter>().Particles.Length > 0);
    }

    /// <summary>Of the next half second that the mixer plays, once it has glided to its new levels.</summary>
    private static float Loudness()
    {
        var samples = new float[Mixer.SampleRate];
        // This first stretch is overwritten by the next render. It gives the levels time to glide,
        // so that a change made just before is not measured halfway.
        Mixer.Current.Render(samples.AsSpan(0, samples.Length / 4));
        Mixer.Current.Render(samples);
        return MathF.Sqrt(samples.Average(sample => sample * sample));
    }
}
