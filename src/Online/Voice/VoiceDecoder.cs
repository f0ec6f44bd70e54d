using Concentus;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>Turns one speaker's frames, as they come off the network, back into unbroken speech.</summary>
public sealed class VoiceDecoder : IDisposable
{
    private readonly IOpusDecoder opus = OpusCodecFactory.CreateDecoder(VoiceEncoder.SampleRate, numChannels: 1);
    private readonly JitterBuffer frames = new();

    public void Receive(Parcel parcel, double now) => frames.Add(parcel.Stamp, parcel.Body.Span, now);

    /// <summary>Fills <see cref="VoiceEncoder.FrameSamples"/> samples, if the next frame is due.</summary>
    public bool TryDecode(Span<float> samples, double now)
    {
        if (!frames.TryTake(now, out var frame, out var isMissing))
            return false;
        samples.Clear();
        try
        {
            opus.Decode(frame, samples, VoiceEncoder.FrameSamples, decode_fec: isMissing && frame.Length > 0);
        }
        catch (Exception exception) when (exception is OpusException or ArgumentException or IndexOutOfRangeException)
        {
            // Any player can send any bytes; they are heard as silence.
            samples.Clear();
            opus.ResetState();
        }
        return true;
    }

    public void Dispose() => opus.Dispose();
}
