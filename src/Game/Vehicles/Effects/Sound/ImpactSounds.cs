namespace Krvl.Game;

/// <summary>A crash when the body hits something, and a thump when the wheels land.</summary>
public sealed class ImpactSounds(OffroadCarController car) : Component
{
    /// <summary>Metres a second of the softest blow that is heard, and of one at full volume.</summary>
    private const float Softest = 1.5f,
        Hardest = 9;

    /// <summary>Seconds in which further blows are taken as part of the same one.</summary>
    private const float Pause = 0.3f;

    private readonly SoundSource source = new() { FarDistance = 80 };
    private double quietUntil;
    private float fallSpeed;

    protected override void OnCreated()
    {
        Owner.Add(source);
        Owner.Require<Body>().Struck += impact => Play(CarSounds.Crash, impact.Speed);
    }

    protected override void OnPhysicsStep()
    {
        var isOnGround = Array.Exists(car.AllWheels, static wheel => wheel.IsOnGround);
        if (isOnGround)
            Play(CarSounds.Thump, fallSpeed);
        fallSpeed = isOnGround ? 0 : -car.m_rigidbody.Velocity.Y;
    }

    private void Play(Lazy<SoundClip> clip, float speed)
    {
        if (speed < Softest || Clock.Seconds < quietUntil)
            return;
        quietUntil = Clock.Seconds + Pause;
        source.Pitch = Chance.Between(0.85f, 1.1f);
        source.PlayOnce(clip.Value, Scalar.Mix(0.2f, 1, Scalar.Progress(Softest, Hardest, speed)));
    }
}
