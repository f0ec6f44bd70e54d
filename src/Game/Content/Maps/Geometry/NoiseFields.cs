namespace Krvl.Game;

/// <summary>Noise over the plan, with feature sizes in metres.</summary>
public static class NoiseFields
{
    extension(Noise noise)
    {
        /// <summary>Soft swells in about -1..1.</summary>
        public float Swell(Vector2 point, float size, int octaves = 1) =>
            noise.Layered(point.X / size + size, point.Y / size - size, octaves);

        /// <summary>Sharp crests with gullies between them, in 0..1.</summary>
        public float Crests(Vector2 point, float size, int octaves)
        {
            var (sum, total, weight, above) = (0f, 0f, 1f, 1f);
            for (var octave = 0; octave < octaves; octave++)
            {
                var crest = 1 - MathF.Abs(noise.Swell(point, size));
                // Fine crests grow only on coarse ones, which leaves the valleys smooth.
                above = crest * crest * Scalar.Mix(0.35f, 1, above);
                (sum, total) = (sum + above * weight, total + weight);
                (size, weight) = (size / 2.13f, weight * 0.45f);
            }
            return sum / total;
        }

        /// <summary>The point pushed about, so that circles and straight lines drawn through it look natural.</summary>
        public Vector2 Warp(Vector2 point, float size, float metres) =>
            point + new Vector2(noise.Swell(point, size, 2), noise.Swell(point, size * 1.07f, 2)) * metres;
    }
}
