namespace Krvl.Engine;

/// <summary>The player's microphone: mono at <see cref="Mixer.SampleRate"/>. The host provides it, if there is one.</summary>
public interface IMicrophone
{
    static IMicrophone? Current => Application.Current.Find<IMicrophone>();

    bool IsRecording { get; }

    /// <summary>Opens the device. False if there is none, or the system refuses it.</summary>
    bool Start();

    /// <summary>Closes the device and forgets what has not been read.</summary>
    void Stop();

    /// <summary>Fills the whole buffer with the oldest unread samples, or takes nothing if there are not yet enough.</summary>
    bool TryRead(Span<float> samples);
}
