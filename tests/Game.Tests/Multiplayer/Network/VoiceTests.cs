/*
 * Checks that speech crosses a poor link without noticeable gaps, and that it is heard only while
 * the button is held and the speaker isn't muted. Ann's microphone is replaced by a steady hum, so
 * what Bob's game plays can be measured by loudness and pitch.
 */
namespace Krvl.Game.Tests;

public sealed class VoiceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Over_a_poor_link_the_other_player_hears_unbroken_speech_only_while_the_button_is_held()
    {
        var link = world.Rooms.AddBadLink();
        var ann = Buggy.Driver(world, "Ann").EnterRoom();
        var bob = Buggy.Driver(world, "Bob").ConnectAsGuest(through: link).EnterRoom();
        var buggy = ann.Ask(() => Buggy.Spawn());
        var copy = Buggy.CopyIn(bob, buggy);
        var microphone = ann.App.Provide<IMicrophone>(new Humming());
        var (sender, player) = (
            ann.Ask(() => buggy.Owner.Add(new VoiceSender())),
            bob.Ask(() => copy.Owner.Add(new VoicePlayer()))
        );
        link.MakePoor();
        Assert.Equal(0, bob.Listen(seconds: 0.3).Max());

        ann.Do(() => sender.Transmits = true);
        // Skips the start, while the first sound is still on its way.
        bob.Listen(seconds: 0.7);
        var speech = bob.Listen(seconds: 4);
        Assert.True(bob.Ask(() => player.IsSpeaking));
        // Cuts the four seconds into pieces of 10 ms, about 400, and counts those quieter than a
        // tenth of the hum. Up to 14 may drop out.
        var gaps = speech.Chunk(Mixer.SampleRate / 100).Count(moment => moment.Max() < Humming.Loudness / 10);
        Assert.InRange(gaps, 0, 14);
        // Each wave rises through zero once, so the count divided by four seconds is the pitch in
        // hertz.
        var waves = speech.Zip(speech.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });
        Assert.InRange(waves / 4f, Humming.Pitch * 0.95, Humming.Pitch * 1.05);

        bob.Do(() => MutedPlayers.Current.Set(copy.Owner.Require<RoomView>().Player, isMuted: true));
        bob.Listen(seconds: 0.8);
        Assert.Equal(0, bob.Listen(seconds: 0.3).Max());
        // Unmuted again before the button is let go, so the silence below can only come from the
        // button.
        bob.Do(() => MutedPlayers.Current.Set(copy.Owner.Require<RoomView>().Player, isMuted: false));

        ann.Do(() => sender.Transmits = false);
        bob.Listen(seconds: 0.8);
        Assert.Equal(0, bob.Listen(seconds: 0.3).Max());
        Assert.False(microphone.IsRecording || bob.Ask(() => player.IsSpeaking));
    }
}
