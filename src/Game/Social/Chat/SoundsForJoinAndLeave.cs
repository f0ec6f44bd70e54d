/*
 * Builds two short two-note chimes once, as shared clips, and plays them when players come or go;
 * a message uses the arrival chime.
 */
namespace Krvl.Game;

/// <summary>The chimes for a player who comes, one who goes, and a message.</summary>
public sealed class SoundsForJoinAndLeave : Component, IRoomListener
{
    private static readonly SoundClip JoinClip = Chime(firstHertz: 659, secondHertz: 988);
    private static readonly SoundClip LeaveClip = Chime(firstHertz: 587, secondHertz: 392);

    public void Mes() => Mixer.Current.Play(JoinClip);

    public void OnPlayerArrived(RoomPlayer player) => Mixer.Current.Play(JoinClip);

    public void OnPlayerGone(RoomPlayer player) => Mixer.Current.Play(LeaveClip);

    /// <summary>
    /// The second note enters 0.09 seconds after the first, within a clip of 0.22 seconds; a rising
    /// pair marks arrival, a falling one departure.
    /// </summary>
    private static SoundClip Chime(float firstHertz, float secondHertz) =>
        Note(firstHertz).With(Note(secondHertz), at: 0.09f).ToClip(0.22f);

    private static Signal Note(float hertz) =>
        Signal.Tone(0.4f, hertz, Oscillator.Harmonics(1, 0.2f, 0.06f)).Shaped(Envelope.Strike(0.004f, 0.07f));
}
