namespace Krvl.Game.Tests;

public sealed class VoiceTests : IDisposable
{
    private const float Pitch = 300;
    private const float Loudness = 0.3f;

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
        bob.Do(() => Mixer.Current.HasDevice = true);
        link.MakePoor();
        Assert.Equal(0, Listen(bob, seconds: 0.3).Max());

        ann.Do(() => sender.Transmits = true);
        Listen(bob, seconds: 0.7);
        var speech = Listen(bob, seconds: 4);
        Assert.True(bob.Ask(() => player.IsSpeaking));
        var gaps = speech.Chunk(Mixer.SampleRate / 100).Count(moment => moment.Max() < Loudness / 10);
        Assert.InRange(gaps, 0, 14);
        var waves = speech.Zip(speech.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 });
        Assert.InRange(waves / 4f, Pitch * 0.95, Pitch * 1.05);

        bob.Do(() => MutedPlayers.Current.Set(copy.Owner.Require<RoomView>().Player, isMuted: true));
        Listen(bob, seconds: 0.8);
        Assert.Equal(0, Listen(bob, seconds: 0.3).Max());
        bob.Do(() => MutedPlayers.Current.Set(copy.Owner.Require<RoomView>().Player, isMuted: false));

        ann.Do(() => sender.Transmits = false);
        Listen(bob, seconds: 0.8);
        Assert.Equal(0, Listen(bob, seconds: 0.3).Max());
        Assert.False(microphone.IsRecording || bob.Ask(() => player.IsSpeaking));
    }

    /// <summary>What comes out of the left speaker.</summary>
    private List<float> Listen(TestPlayer listener, double seconds)
    {
        List<float> heard = [];
        var output = new float[2 * (int)Math.Round(Mixer.SampleRate * world.Frame)];
        for (var frame = 0; frame < seconds / world.Frame; frame++)
        {
            world.Step();
            listener.Do(() => Mixer.Current.Render(output));
            heard.AddRange(output.Where((_, i) => i % 2 == 0));
        }
        return heard;
    }

    private sealed class Humming : IMicrophone
    {
        private long position;

        public bool IsRecording { get; private set; }

        private static long Now => (long)(Clock.RealSeconds * Mixer.SampleRate);

        public bool Start()
        {
            position = Now;
            return IsRecording = true;
        }

        public void Stop() => IsRecording = false;

        public bool TryRead(Span<float> samples)
        {
            if (position + samples.Length > Now)
                return false;
            foreach (ref var sample in samples)
                sample = Loudness * (float)Math.Sin(Math.Tau * Pitch * position++ / Mixer.SampleRate);
            return true;
        }
    }
}
