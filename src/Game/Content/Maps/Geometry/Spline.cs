/*
 * Turns a few control points into an evenly spaced line and measures how far a point lies from it.
 * The constructor shapes it once: it cuts the corners in several rounds, then walks the result and
 * sets points at equal steps. DistanceTo uses only those points, so it measures to straight legs.
 */
using System.Runtime.CompilerServices;

namespace Krvl.Game;

/// <summary>A smooth line on the plan. It joins its first and last control points and rounds off the others.</summary>
public sealed class Spline
{
    /// <summary>
    /// Each round doubles the points, so four turn 5 controls into 80.
    /// </summary>
    private const int Roundings = 4;

    /// <param name="spacing">Roughly the metres between neighbouring <see cref="Points"/>.</param>
    public Spline(IEnumerable<Vector2> controls, float spacing)
    {
        var line = controls.ToList();
        for (var i = 0; i < Roundings; i++)
            line = CutCorners(line);
        Points = SpacedEvenly(line, spacing);
    }

    public Vector2[] Points { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < Points.Length; i++)
        {
            var (offset, leg) = (point - Points[i - 1], Points[i] - Points[i - 1]);
            // Held to 0..1, so that past a leg's end the distance is to the end itself.
            var along = Scalar.Saturate(Vector2.Dot(offset, leg) / leg.LengthSquared());
            nearest = MathF.Min(nearest, (offset - leg * along).LengthSquared());
        }
        return MathF.Sqrt(nearest);
    }

    private static List<Vector2> CutCorners(List<Vector2> line)
    {
        List<Vector2> cut = [line[0]];
        foreach (var (from, to) in line.Zip(line.Skip(1)))
            cut.AddRange(from * 0.75f + to * 0.25f, from * 0.25f + to * 0.75f);
        cut.Add(line[^1]);
        return cut;
    }

    private static Vector2[] SpacedEvenly(List<Vector2> line, float spacing)
    {
        var length = line.Zip(line.Skip(1), Vector2.Distance).Sum();
        // Whole legs only, with the step stretched to fit: 10 metres at a spacing of 3 give 3 legs
        // of 3.33. At least one leg keeps both ends.
        var points = new Vector2[Math.Max(1, (int)MathF.Round(length / spacing)) + 1];
        var (leg, legStart) = (0, 0f);
        for (var i = 0; i < points.Length; i++)
        {
            var along = length * i / (points.Length - 1);
            // The leg only moves forward, as along grows with i, and stops at the last one so that
            // index + 1 stays in the list.
            while (leg < line.Count - 2 && legStart + LengthOf(leg) < along)
                legStart += LengthOf(leg++);
            points[i] = Vector2.Lerp(line[leg], line[leg + 1], Scalar.Progress(0, LengthOf(leg), along - legStart));
        }
        return points;

        float LengthOf(int index) => Vector2.Distance(line[index], line[index + 1]);
    }
}
