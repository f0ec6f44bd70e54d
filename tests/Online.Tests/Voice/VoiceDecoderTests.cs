/*
 * Plays encoded tones and random bytes through a voice decoder and checks the sound that comes
 * out. Speak makes parcels with a real encoder, a test reorders, drops or replaces them, and Hear
 * delivers one per 20 ms tick and gathers the samples. The clock is only a number passed in, so no
 * test waits.
 */
namespace Krvl.Online.Tests;

public sealed class VoiceDecoderTests
{
    private const double FrameSeconds = 0.02;

    [Fact]
    public void Frames_that_come_swapped_or_twice_sound_as_if_they_had_come_in_order()
    {
        var frames = Speak(8);

        // Frames 0 and 1 are swapped, 6 comes two places early, and 2 comes twice in a row and
        // once more after 5. The samples must match exactly.
        Assert.Equal(Hear(frames), Hear([.. new[] { 1, 0, 2, 2, 3, 6, 4, 5, 2, 7 }.Select(i => frames[i])]));
    }

    [Fact]
    public void A_lost_frame_is_filled_in_also_where_the_numbers_wrap_around()
    {
        // The cast wraps below zero: stamp 0 becomes 65530 and stamp 6 becomes 0.
        var frames = Speak(12).Select(frame => frame with { Stamp = (ushort)(frame.Stamp - 6) }).ToList();
        frames.RemoveRange(5, 2);

        var heard = Hear(frames).Chunk(VoiceEncoder.FrameSamples).ToArray();

        // Only ten parcels arrive, so twelve frames or more mean that the gap was filled.
        Assert.InRange(heard.Length, 12, 15);
        Assert.All(heard[1..12], frame => Assert.InRange(frame.Max(), 0.02, 1));
    }

    [Fact]
    public void Noise_in_place_of_frames_does_no_harm()
    {
        var random = new Random(1);
        var frames = Enumerable
            .Range(0, 3000)
            .Select(number =>
            {
                var body = new byte[random.Next(120)];
                random.NextBytes(body);
                return new Parcel(ParcelKind.Voice, 1, (ushort)number, body);
            });

        Assert.InRange(Hear([.. frames]).Count / VoiceEncoder.FrameSamples, 3000, 3003);
    }

    private static Parcel[] Speak(int frames)
    {
        using var encoder = new VoiceEncoder();
        var tone = Enumerable.Range(0, frames * VoiceEncoder.FrameSamples).Select(i => 0.3f * MathF.Sin(i * 0.04f));
        // Each body is copied, so a later Encode call cannot change a parcel already made.
        return
        [
            .. tone.Chunk(VoiceEncoder.FrameSamples)
                .Select(samples => encoder.Encode(samples, speaker: 1))
                .Select(frame => frame with { Body = frame.Body.ToArray() }),
        ];
    }

    private static List<float> Hear(IReadOnlyList<Parcel> arrivals)
    {
        using var decoder = new VoiceDecoder();
        List<float> heard = [];
        var samples = new float[VoiceEncoder.FrameSamples];
        // The 20 ticks without arrivals, 0.4 seconds, let the decoder give out what it still
        // holds.
        for (var tick = 0; tick < arrivals.Count + 20; tick++)
        {
            if (tick < arrivals.Count)
                decoder.Receive(arrivals[tick], tick * FrameSeconds);
            while (decoder.TryDecode(samples, tick * FrameSeconds))
                heard.AddRange(samples);
        }
        return heard;
    }
}
