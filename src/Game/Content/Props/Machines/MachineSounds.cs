namespace Krvl.Game;

/// <summary>What the moving things of the maps sound like.</summary>
public static class MachineSounds
{
    /// <summary>A diesel's drone, with two bogies clattering over each rail joint.</summary>
    public static Lazy<SoundClip> Train { get; } =
        new(() =>
        {
            const float Seconds = 4.1f;
            var knock = Envelope.Strike(0.003f, 0.03f);
            var joints = Envelope.Repeat(1, time =>
                knock(time % 0.13f) * (time % 0.52f < 0.26f && time < 0.78f ? 1 : 0)
            );
            var drone = Signal.Tone(Seconds, 46, Oscillator.Saw).LowPass(210).Shaped(Envelope.Throb(11, 0.35f));
            return (
                drone
                + Signal.Noise(Seconds).LowPass(420) * 1.2f
                + Signal.Noise(Seconds, 2).BandPass(520, 1.5f).Shaped(joints) * 6
            ).ToLoop();
        });

    public static Lazy<SoundClip> TrainHorn { get; } =
        new(() =>
            (Reed(311) + Reed(370) + Reed(466) * 0.7f)
                .LowPass(1900)
                .Shaped(Envelope.Hold(0.06f, 1.2f, 0.3f))
                .Echoed(0.23f, 0.3f)
                .ToClip()
        );

    public static Lazy<SoundClip> CrossingBell { get; } =
        new(() =>
            (Signal.Tone(1.1f, 1180) + Signal.Tone(1.1f, 2870) * 0.4f)
                .Shaped(Envelope.Repeat(2, Envelope.Strike(0.003f, 0.11f)))
                .ToLoop(0.5f)
        );

    public static Lazy<SoundClip> Propeller { get; } =
        new(() =>
            (Signal.Tone(2.1f, 88, Oscillator.Saw) + Signal.Noise(2.1f) * 0.4f)
                .LowPass(750)
                .Shaped(Envelope.Throb(22, 0.45f))
                .ToLoop(0.6f)
        );

    /// <summary>A second of an electric drive, for doors and barriers.</summary>
    public static Lazy<SoundClip> Motor { get; } =
        new(() =>
            (
                Signal.Tone(1.1f, time => 95 + 45 * Scalar.Ease(0, 0.3f, time), Oscillator.Saw)
                + Signal.Noise(1.1f) * 0.8f
            )
                .LowPass(600)
                .Shaped(Envelope.Hold(0.1f, 0.8f, 0.2f))
                .ToClip(0.4f)
        );

    /// <summary>A source that plays the clip for as long as it is shown, heard up to that many metres away.</summary>
    public static SoundSource Running(Lazy<SoundClip> clip, float reach) =>
        new()
        {
            Clip = clip.Value,
            Loops = true,
            PlaysWhenActivated = true,
            NearDistance = reach / 8,
            FarDistance = reach,
        };

    private static Signal Reed(float hertz) => Signal.Tone(2.4f, hertz, Oscillator.Pulse(0.3f));
}
