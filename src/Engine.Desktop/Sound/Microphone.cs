/*
 * Records from the default device through an SDL stream, whose pointer doubles as the state: null
 * means closed. Start, TryRead and Stop all go by it.
 */
using SDL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>The default recording device. It is open only between start and stop.</summary>
internal sealed unsafe class Microphone : IMicrophone, IDisposable
{
    private SDL_AudioStream* stream;

    public bool IsRecording => stream is not null;

    public bool Start()
    {
        if (IsRecording)
            return true;
        var format = SoundDevices.Format(channels: 1);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        // SDL opens the device paused, so nothing is recorded until it is resumed.
        if (IsRecording && SDL_ResumeAudioStreamDevice(stream))
            return true;
        // The error is read before Stop, whose own SDL call might replace it.
        Log.Info($"There is no microphone: {SDL_GetError()}");
        Stop();
        return false;
    }

    public void Stop()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public bool TryRead(Span<float> samples)
    {
        // All or nothing: 480 samples need 1920 bytes, and until that many wait none are taken.
        var bytes = samples.Length * sizeof(float);
        if (!IsRecording || SDL_GetAudioStreamAvailable(stream) < bytes)
            return false;
        fixed (float* buffer = samples)
            return SDL_GetAudioStreamData(stream, (nint)buffer, bytes) == bytes;
    }

    public void Dispose() => Stop();
}
