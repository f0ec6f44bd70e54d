using System.Runtime.InteropServices;

namespace Krvl.Engine;

/// <summary>
/// Sums everything that plays into one stereo signal. A sound device pulls it with <see cref="Render"/> from its own
/// thread. Without a device, sounds still take their time and end, but nothing is computed.
/// </summary>
public sealed class Mixer : EngineSystem
{
    public const int SampleRate = 48000;

    private readonly Lock gate = new();
    private readonly List<Playback> playing = [];
    private readonly List<Playback> beginning = [];
    private readonly float[] groupVolumes = [.. Enum.GetValues<SoundGroup>().Select(_ => 1f)];
    private readonly Limiter limiter = new();

    public static Mixer Current => Application.Current.Service<Mixer>();

    public float MasterVolume { get; set; } = 1;

    /// <summary>Set by whoever calls <see cref="Render"/> in real time.</summary>
    public bool HasDevice { get; set; }

    /// <summary>A group's volume, 0..1.</summary>
    public float this[SoundGroup group]
    {
        get => groupVolumes[(int)group];
        set => groupVolumes[(int)group] = value;
    }

    /// <summary>Plays a clip that has no place in the world, such as a click. For one that has, see <see cref="SoundSource"/>.</summary>
    public Playback Play(SoundClip clip, SoundGroup group = SoundGroup.Effects, bool loops = false) =>
        Play(clip.Open(loops), group);

    /// <summary>The sound begins when the frame ends, so volume, pitch and pan set before then hold from its first sample.</summary>
    public Playback Play(ISoundFeed feed, SoundGroup group)
    {
        var playback = new Playback(feed, group);
        beginning.Add(playback);
        return playback;
    }

    /// <summary>Fills the buffer with the next left and right samples in turn, all within -1..1. Safe from any thread.</summary>
    public void Render(Span<float> interleaved)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(interleaved);
        frames.Clear();
        lock (gate)
        {
            foreach (var playback in playing)
                playback.AddTo(frames, MasterVolume * this[playback.Group]);
            playing.RemoveAll(static playback => playback.HasEnded);
            limiter.Apply(frames);
        }
    }

    protected internal override void EndFrame()
    {
        if (HasDevice && beginning.Count == 0)
            return;
        lock (gate)
        {
            playing.AddRange(beginning);
            beginning.Clear();
            if (HasDevice)
                return;
            foreach (var playback in playing)
                playback.Skip((int)MathF.Round(Clock.RealDelta * SampleRate));
            playing.RemoveAll(static playback => playback.HasEnded);
        }
    }
}
