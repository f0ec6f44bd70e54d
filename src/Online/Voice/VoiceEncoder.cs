using Concentus;
using Concentus.Enums;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>Turns mono speech into numbered Opus frames.</summary>
public sealed class VoiceEncoder : IDisposable
{
    public const int SampleRate = 48000;

    /// <summary>20 ms.</summary>
    public const int FrameSamples = SampleRate / 50;

    private const int BitsPerSecond = 24000;
    private const int ExpectedLossPercent = 10;

    /// <summary>Of 10. Encoding runs on the game's thread, and speech gains little from more.</summary>
    private const int Effort = 3;

    private readonly IOpusEncoder opus = OpusCodecFactory.CreateEncoder(
        SampleRate,
        numChannels: 1,
        OpusApplication.OPUS_APPLICATION_VOIP
    );
    private readonly byte[] encoded = new byte[RoomLimits.ParcelSize];
    private ushort number;

    public VoiceEncoder()
    {
        (opus.Bitrate, opus.Complexity) = (BitsPerSecond, Effort);

        // Each frame carries a rough copy of the one before, to stand in if that one is lost.
        (opus.UseInbandFEC, opus.PacketLossPercent) = (true, ExpectedLossPercent);
    }

    /// <summary>The parcel's body is valid until the next call.</summary>
    public Parcel Encode(ReadOnlySpan<float> frame, int speaker)
    {
        var size = opus.Encode(frame, FrameSamples, encoded, encoded.Length);
        return new(ParcelKind.Voice, speaker, number++, encoded.AsMemory(0, size));
    }

    public void Dispose() => opus.Dispose();
}
