namespace Krvl.Engine;

/// <summary>
/// Plays sounds from its object's place: one main sound, which may loop, and any number of one-shots over it. All of
/// them stop when it is hidden or disabled.
/// <code>truck.Add(new SoundSource { Clip = Engines.Diesel, Loops = true, PlaysWhenActivated = true });</code>
/// </summary>
public sealed class SoundSource : Component
{
    private readonly List<(Playback Playback, float Volume)> oneShots = [];
    private Playback? main;

    public SoundClip? Clip { get; set; }
    public bool Loops { get; set; }
    public bool PlaysWhenActivated { get; set; }
    public SoundGroup Group { get; set; } = SoundGroup.Effects;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Muted { get; set; }

    /// <summary>Off for ambience and the like, which sounds the same wherever the listener is.</summary>
    public bool IsSpatial { get; set; } = true;

    /// <summary>Metres within which the sound has its full volume.</summary>
    public float NearDistance { get; set; } = 8;

    /// <summary>Metres beyond which it can't be heard, and costs nothing.</summary>
    public float FarDistance { get; set; } = 120;

    /// <summary>Of the main sound.</summary>
    public bool IsPlaying => main is { IsPlaying: true };

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (Clip is not null)
            Play(Clip.Open(Loops));
    }

    /// <summary>Makes a stream, such as another player's voice, the main sound.</summary>
    public void Play(ISoundFeed feed)
    {
        Stop();
        if (IsActive)
            main = Mixer.Current.Play(feed, Group);
        Steer();
    }

    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsActive)
            oneShots.Add((Mixer.Current.Play(clip, Group), volume));
        Steer();
    }

    /// <summary>Stops the main sound; one-shots ring out.</summary>
    public void Stop()
    {
        main?.Stop();
        main = null;
    }

    protected override void OnActivated()
    {
        if (PlaysWhenActivated)
            Play();
    }

    protected internal override void OnFrameEnd() => Steer();

    protected override void OnDeactivated()
    {
        Stop();
        foreach (var (playback, _) in oneShots)
            playback.Stop();
        oneShots.Clear();
    }

    private void Steer()
    {
        oneShots.RemoveAll(static shot => !shot.Playback.IsPlaying);
        if (!IsPlaying && oneShots.Count == 0)
            return;
        var (heard, pan) =
            IsSpatial && SoundListener.Hearing is { } listener
                ? listener.Hear(Owner.Position, NearDistance, FarDistance)
                : (1, 0);
        var loudness = Muted ? 0 : Volume * heard;
        if (main is not null)
            (main.Volume, main.Pitch, main.Pan) = (loudness, Pitch, pan);
        foreach (var (shot, volume) in oneShots)
            (shot.Volume, shot.Pitch, shot.Pan) = (loudness * volume, Pitch, pan);
    }
}
