namespace Krvl.Game;

/// <summary>A car's engine sound: its pitch follows the wheels, and it growls under throttle and dies without fuel.</summary>
public sealed class OffRoadAudio(EngineVoice voice) : TickBehaviour
{
    private const float Reach = 120;

    /// <summary>The player's own setting is applied by the mixer's group.</summary>
    private const float volumeOn = 1;

    private const float StalledPitch = 0.1f;

    /// <summary>The pitch that a full load adds, so that the engine answers the pedal before the wheels do.</summary>
    private const float LoadPitch = 0.16f;

    /// <summary>Pitch by share of the rpm limit. The car has no gearbox, but the two drops sound like one.</summary>
    private static readonly (float Rpm, float Pitch)[] engineTorqueCurve =
    [
        (0, 0.72f),
        (0.27f, 1.5f),
        (0.3f, 1.12f),
        (0.52f, 1.66f),
        (0.55f, 1.3f),
        (1, 2),
    ];

    /// <summary>Metres within which the engine has its full loudness.</summary>
    public float minDistanceON = 2;

    private OffroadCarController? drivetrain;
    private SoundSource loadSource = null!;
    private float load;

    public EngineVoice engineOn { get; private set; } = voice;
    public SoundSource engineOnSource { get; private set; } = null!;

    public void SetAudio(EngineVoice _audio)
    {
        engineOn = _audio;
        (engineOnSource.Clip, loadSource.Clip) = (_audio.Running, _audio.Loaded);
        engineOnSource.Play();
        loadSource.Play();
    }

    protected override void OnCreated()
    {
        drivetrain = Owner.Get<OffroadCarController>();
        var mount = Owner.Add(new SceneObject("Engine On AudioSource"));
        engineOnSource = mount.Add(Loop(engineOn.Running, volumeOn));
        loadSource = mount.Add(Loop(engineOn.Loaded, 0));
    }

    protected override void OnEnabled() => engineOnSource.Enabled = loadSource.Enabled = true;

    protected override void OnDisabled() => engineOnSource.Enabled = loadSource.Enabled = false;

    protected override void FixedRun()
    {
        if (drivetrain.IfAlive() is not { } car)
        {
            Enabled = false;
            return;
        }
        var hasFuel = car.Seichas_benzina > 0;
        load = Scalar.Mix(load, hasFuel ? MathF.Abs(car.gaz) : 0, 6 * Clock.Delta);
        if (hasFuel)
        {
            engineOnSource.Volume = volumeOn;
            engineOnSource.Pitch = PitchAt((float)car.all_rpm / car.max_rmp) + load * LoadPitch;
        }
        else
        {
            engineOnSource.Pitch = Scalar.Mix(engineOnSource.Pitch, StalledPitch, 5 * Clock.Delta);
            engineOnSource.Volume = Scalar.Mix(engineOnSource.Volume, 0, 3 * Clock.Delta);
        }
        (loadSource.Pitch, loadSource.Volume) = (engineOnSource.Pitch, engineOnSource.Volume * load);
    }

    private static float PitchAt(float rpm)
    {
        var next = 1;
        while (next < engineTorqueCurve.Length - 1 && engineTorqueCurve[next].Rpm < rpm)
            next++;
        var (low, high) = (engineTorqueCurve[next - 1], engineTorqueCurve[next]);
        return Scalar.Mix(low.Pitch, high.Pitch, Scalar.Progress(low.Rpm, high.Rpm, rpm));
    }

    private SoundSource Loop(SoundClip clip, float volume) =>
        new()
        {
            Clip = clip,
            Group = SoundGroup.Engines,
            Volume = volume,
            Pitch = PitchAt(0),
            Loops = true,
            PlaysWhenActivated = true,
            NearDistance = minDistanceON,
            FarDistance = Reach,
        };
}
