/*
 * Steps an emitter through simulated time and checks how many particles live and where they fly.
 * Even takes chance out of lifetime and direction, so that the counts and positions can be worked
 * out.
 */
namespace Krvl.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private static readonly ParticleLook Even = new()
    {
        Lifetime = 2,
        Variety = 0,
        Spread = 0,
    };

    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(240)]
    public void The_rate_holds_at_any_frame_rate_and_particles_outlive_the_switch(int framesPerSecond)
    {
        var emitter = Scenes.Spawn(new("Pipe")).Add(new ParticleEmitter(Even) { Rate = 25 });
        // One second gives 2.5 particles a frame at 10 frames and about 0.1 at 240, so the
        // fractions must carry over.
        for (var frame = 0; frame < framesPerSecond; frame++)
            game.App.Step(1f / framesPerSecond);
        Assert.InRange(emitter.Particles.Length, 24, 25);

        emitter.Emitting = false;
        // The oldest are now about 1.9 s old, within their 2 s; after 1.2 s more even the youngest
        // are past it.
        game.Pass(0.9);
        Assert.InRange(emitter.Particles.Length, 24, 25);
        game.Pass(1.2);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void A_burst_flies_where_the_emitter_pointed_falls_and_keeps_to_the_limit()
    {
        var wheel = Scenes.Spawn(new SceneObject("Wheel").At(new(0, 10, 0), Rotations.Yaw(90)));
        var emitter = wheel.Add(
            new ParticleEmitter(Even with { Weight = 1, Limit = 5 }) { Speed = 3, Emitting = false }
        );
        emitter.Burst(50);
        wheel.Position = new(500, 0, 0);
        game.Pass(1);

        Assert.Equal(5, emitter.Particles.Length);
        // In one second they fly 3 m along +X and fall 4.9 m from 10, unmoved by the wheel's later
        // jump.
        Assert.InRange(Vector3.Distance(new(3, 5.1f, 0), emitter.Particles[0].Position), 0, 0.15f);
    }
}
