using SDL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>Gives an application the machine's speakers and microphone. If there are none it runs on in silence.</summary>
public static class SoundDevices
{
    /// <summary>The application closes the devices when it is disposed, which must be before SDL is shut down.</summary>
    public static void Attach(Application application)
    {
        using var scope = application.Enter();
        AlsaMessages.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"There is no sound: {SDL_GetError()}");
            return;
        }
        application.Provide(new Speakers(Mixer.Current));
        application.Provide<IMicrophone>(new Microphone());
    }

    /// <summary>What the game reads and writes; SDL converts to whatever the device wants.</summary>
    internal static SDL_AudioSpec Format(int channels) =>
        new()
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = channels,
            freq = Mixer.SampleRate,
        };
}
