namespace Krvl.Harness;

public static class SoundSteps
{
    extension(TestPlayer player)
    {
        /// <summary>Lets time pass, and returns what came out of the left speaker meanwhile.</summary>
        public List<float> Listen(double seconds)
        {
            List<float> heard = [];
            var output = new float[2 * (int)Math.Round(Mixer.SampleRate * player.World.Frame)];
            player.Do(() => Mixer.Current.HasDevice = true);
            for (var frame = 0; frame < seconds / player.World.Frame; frame++)
            {
                player.Step();
                player.Do(() => Mixer.Current.Render(output));
                heard.AddRange(output.Where((_, i) => i % 2 == 0));
            }
            player.Do(() => Mixer.Current.HasDevice = false);
            return heard;
        }

        /// <summary>The amplitude of one pitch in what the player hears next, whatever else is sounding.</summary>
        public double Hears(float hertz, double seconds = 0.3)
        {
            var heard = player.Listen(seconds);
            var turn = Math.Tau * hertz / Mixer.SampleRate;
            var sine = heard.Select((sample, i) => sample * Math.Sin(turn * i)).Average();
            var cosine = heard.Select((sample, i) => sample * Math.Cos(turn * i)).Average();
            return 2 * double.Hypot(sine, cosine);
        }
    }
}
