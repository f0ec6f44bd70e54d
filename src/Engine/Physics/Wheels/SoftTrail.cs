namespace Krvl.Engine;

/// <summary>
/// What one wheel remembers of soft ground as it lay before the wheel got there. A wheel churns all that is under it
/// to the same depth, so only from this can it tell an old rut from untouched mud.
/// </summary>
internal sealed class SoftTrail
{
    /// <summary>Metres ahead at which the ground is noted: beyond what the wheel has churned.</summary>
    private const float Lead = 1.3f;

    /// <summary>Metres of travel between two notes.</summary>
    private const float Stride = 0.1f;

    /// <summary>Metres around the wheel within which notes count, the nearest most.</summary>
    private const float Patch = 0.35f;

    /// <summary>The weight of the ground as it is now, which decides where nothing was noted.</summary>
    private const float PresentWeight = 0.05f;

    private readonly Vector3[] notes = new Vector3[24];
    private int count;
    private int next;
    private Vector3 lastPlace;

    /// <summary>Call it as the wheel travels, with the point on the ground under it.</summary>
    public void LookAhead(HeightField field, Vector3 place)
    {
        var travelled = (place - lastPlace).WithY(0);
        if (travelled.Length() < Stride)
            return;
        lastPlace = place;
        var ahead = place + travelled.Unit() * Lead;
        if (field.Clearance(ahead) is var clearance && !float.IsFinite(clearance))
            return;
        notes[next] = ahead - Vectors.Up * clearance;
        (next, count) = ((next + 1) % notes.Length, Math.Min(count + 1, notes.Length));
    }

    /// <summary>Metres by which the ground at a point on it used to be higher.</summary>
    public float ChurnedAt(Vector3 place)
    {
        var (sum, weights) = (0f, PresentWeight);
        foreach (var note in notes.AsSpan(0, count))
        {
            var weight = Scalar.Progress(Patch, 0, Vector2.Distance(note.Plan(), place.Plan()));
            sum += weight * (note.Y - place.Y);
            weights += weight;
        }
        return sum / weights;
    }
}
