namespace Krvl.Game;

/// <summary>Sends the microphone to the room, push to talk. The microphone is open only while it does.</summary>
public sealed class VoiceSender : Component
{
    private readonly float[] frame = new float[VoiceEncoder.FrameSamples];
    private VoiceEncoder? encoder;
    private IMicrophone? microphone;

    /// <summary>Stays false without a microphone.</summary>
    public bool Transmits
    {
        get => microphone is not null;
        set
        {
            if (value == Transmits)
                return;
            microphone?.Stop();
            microphone = value && IsActive && IMicrophone.Current is { } device && device.Start() ? device : null;
        }
    }

    protected override void OnFrame()
    {
        while (microphone?.TryRead(frame) == true)
            Rooms.Current?.SendParcel((encoder ??= new()).Encode(frame, Rooms.Me.Actor));
    }

    protected override void OnDeactivated() => Transmits = false;

    protected override void OnDestroyed() => encoder?.Dispose();
}
