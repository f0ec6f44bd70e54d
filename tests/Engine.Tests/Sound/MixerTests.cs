/*
 * Checks the mixer by the samples it renders and by how long its sounds last. Listen is the path
 * for the audible tests: it claims a device, steps a frame, then renders blocks and splits them
 * into left and right. The test without a device lets sandbox time pass instead. Hum is the common
 * source, a 100 Hz loop with a peak of 0.5 that lasts one second, since 0.1 of its 1.1 seconds
 * goes into the overlap.
 */
namespace Krvl.Engine.Tests;

public sealed class MixerTests : IDisposable
{
    private static readonly SoundClip Hum = Signal.Tone(1.1f, 100).ToLoop(peak: 0.5f, overlap: 0.1f);

    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_loop_glides_to_a_new_pitch_and_volume_and_wraps_without_a_click()
    {
        var hum = Mixer.Current.Play(Hum, loops: true);
        // 0.503 s is 50.3 waves, so the change falls in mid-wave, where a jump would show.
        var before = Listen(0.503f).Left;
        (hum.Pitch, Mixer.Current[SoundGroup.Effects]) = (2, 0.5f);
        var after = Listen(2).Left;

        float[] all = [.. before, .. after];
        Assert.InRange(all.Zip(all.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.01f);
        // The first second is left to the glide. After it the peak is 0.5 × 0.5 = 0.25, and 100 Hz
        // at double pitch rises through zero 200 times.
        var lastSecond = after[Mixer.SampleRate..];
        Assert.Equal(0.25f, lastSecond.Max(), 0.01f);
        Assert.InRange(lastSecond.Zip(lastSecond.Skip(1)).Count(pair => pair is (< 0, >= 0)), 199, 201);
    }

    [Fact]
    public void Many_sounds_at_once_never_clip_and_a_bad_volume_spoils_only_its_own()
    {
        for (var i = 0; i < 25; i++)
            Mixer.Current.Play(Hum);
        Mixer.Current.Play(Hum).Volume = float.NaN;
        // In phase, 25 peaks of 0.5 would add up to 12.5, so the output must be held just under 1.
        Assert.InRange(Listen(0.5f).Left.Max(MathF.Abs), 0.9f, 1);
    }

    [Theory]
    [InlineData(0, 4, 0.5f, 0.5f)]
    [InlineData(0, 32, 0.125f, 0.125f)]
    [InlineData(16, 0, 0.112f, 0.335f)]
    [InlineData(0, 121, 0, 0)]
    public void A_source_is_heard_from_where_it_stands(float x, float z, float left, float right)
    {
        Scenes.Spawn(new SceneObject("Ears").With(new SoundListener()));
        var source = new SoundSource { Clip = Hum, PlaysWhenActivated = true };
        Scenes.Spawn(new SceneObject("Truck").At(new(x, 0, z)).With(source));

        var heard = Listen(0.2f);
        Assert.Equal(left, heard.Left.Max(), 0.005f);
        Assert.Equal(right, heard.Right.Max(), 0.005f);

        // Only the tail of the next half second has to be silent, which leaves the sound time to
        // fade.
        source.Owner.Hide();
        Assert.InRange(Listen(0.5f).Right[^1000..].Max(), 0, 0.001f);
    }

    [Fact]
    public void Without_a_device_sounds_still_take_their_time()
    {
        var (once, loop) = (Mixer.Current.Play(Hum), Mixer.Current.Play(Hum, loops: true));
        sandbox.Pass(0.9);
        Assert.True(once.IsPlaying);
        sandbox.Pass(0.2);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void A_live_sound_outlasts_its_gaps()
    {
        var voice = new LiveSound();
        Mixer.Current.Play(voice, SoundGroup.Voice);
        Assert.Equal(0, Listen(0.2f).Left.Max());
        voice.Write(Hum.Samples[..960]);
        Assert.Equal(0.5f, Listen(0.2f).Left.Max(), 0.01f);
    }

    [Fact]
    public void An_mp3_plays_and_seeks_and_a_broken_one_is_refused()
    {
        var path = sandbox.Data.Locate("song.mp3");
        SilentMp3.Write(path, seconds: 2);

        var track = Mp3Track.Open(path);
        Assert.Equal(2, track.Seconds, 0.05);
        var playback = Mixer.Current.Play(track, SoundGroup.Music);
        track.Position = 1;
        Listen(0.5f);
        Assert.Equal(1.5, track.Position, 0.01);
        // Position 1.5 plus 0.6 passes the end at 2 seconds, so the playback stops by itself.
        Listen(0.6f);
        Assert.False(playback.IsPlaying);

        File.WriteAllText(path, "not music");
        Assert.Throws<InvalidDataException>(() => Mp3Track.Open(path));
    }

    private (float[] Left, float[] Right) Listen(float seconds)
    {
        Mixer.Current.HasDevice = true;
        sandbox.Step();
        // Left and right samples alternate, hence the factor of 2. The block count is rounded up
        // and the last block may be shorter: 2500 values make 1024, 1024 and 452.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * 2];
        foreach (var start in Enumerable.Range(0, (samples.Length + 1023) / 1024).Select(block => block * 1024))
            Mixer.Current.Render(samples.AsSpan(start, Math.Min(1024, samples.Length - start)));
        return ([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }
}
