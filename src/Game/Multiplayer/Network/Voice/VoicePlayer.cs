namespace Krvl.Game;

/// <summary>Plays what the player of the <see cref="RoomView"/> beside it says, as over a radio: at any distance.</summary>
public sealed class VoicePlayer : Component
{
    /// <summary>Seconds after the last frame for which the player still counts as speaking.</summary>
    private const double Afterglow = 0.3;

    /// <summary>Seconds of sound in hand, since it is written only once a frame.</summary>
    private const float Cushion = 0.08f;

    private readonly float[] frame = new float[VoiceEncoder.FrameSamples];
    private readonly LiveSound sound = new(VoiceEncoder.SampleRate, Cushion);
    private VoiceDecoder? decoder;
    private Playback? playback;
    private double lastHeard = double.NegativeInfinity;

    public bool IsSpeaking => Clock.RealSeconds - lastHeard < Afterglow;

    internal static VoicePlayer? Of(int actor)
    {
        foreach (var player in Scenes.Active<VoicePlayer>())
        {
            if (player.Owner.Get<RoomView>()?.Player.Actor == actor)
                return player;
        }
        return null;
    }

    internal void Receive(Parcel parcel)
    {
        if (!MutedPlayers.Current.Has(Owner.Require<RoomView>().Player))
            (decoder ??= new()).Receive(parcel, Clock.RealSeconds);
    }

    protected override void OnFrame()
    {
        while (decoder?.TryDecode(frame, Clock.RealSeconds) == true)
        {
            playback ??= Mixer.Current.Play(sound, SoundGroup.Voice);
            sound.Write(frame);
            lastHeard = Clock.RealSeconds;
        }
    }

    protected override void OnDeactivated()
    {
        playback?.Stop();
        playback = null;
    }

    protected override void OnDestroyed() => decoder?.Dispose();
}
