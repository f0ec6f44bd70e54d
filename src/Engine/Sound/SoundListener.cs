namespace Krvl.Engine;

/// <summary>The ears of the scene, usually on the camera. Of several, the one activated last hears.</summary>
public sealed class SoundListener : Component
{
    /// <summary>Even a sound straight to one side stays a little in the other ear.</summary>
    private const float WidestPan = 0.8f;

    internal static SoundListener? Hearing
    {
        get
        {
            SoundListener? last = null;
            foreach (var listener in Scenes.Active<SoundListener>())
                last = listener;
            return last;
        }
    }

    /// <summary>Full volume within <paramref name="near"/>, then falling with distance to none at <paramref name="far"/>.</summary>
    internal (float Volume, float Pan) Hear(Vector3 position, float near, float far)
    {
        var offset = position - Owner.Position;
        var distance = offset.Length();
        var reach = MathF.Max(distance, MathF.Max(near, 0.01f));
        var volume = near / reach * (1 - Scalar.Ease(MathF.Max(near, far / 2), far, distance));
        return (distance < far ? volume : 0, Vector3.Dot(offset, Owner.Right) / reach * WidestPan);
    }
}
