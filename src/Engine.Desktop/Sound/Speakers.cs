using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>The default output device. It pulls from the mixer on its own thread, so a slow frame makes no gap.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int Channels = 2;
    private const int BlockSamples = 512 * Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixerHandle;

    public Speakers(Mixer mixer)
    {
        mixerHandle = new(mixer);
        var format = SoundDevices.Format(Channels);
        var userData = GCHandle<Mixer>.ToIntPtr(mixerHandle);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, userData);
        mixer.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!mixer.HasDevice)
            Log.Info($"There is no sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // This waits for a refill that is under way, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint userData, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(userData).Target;
        var block = stackalloc float[BlockSamples];
        for (; bytesNeeded > 0; bytesNeeded -= BlockBytes)
        {
            mixer.Render(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
