namespace Krvl.Game;

/// <summary>The last few places that a car has been, and whether it seems stuck at the newest.</summary>
internal sealed class SavedPoses
{
    private const int Kept = 5;

    /// <summary>Metres between two saved poses.</summary>
    private const float Spacing = 15;

    private readonly Queue<Pose> poses = new(Kept);
    private Vector3 newest;
    private float secondsOfThrottle;

    /// <summary>Seconds of throttle since the car last made way, however long it stood before them.</summary>
    private float secondsTrying;

    public float SecondsInPlace { get; private set; }

    /// <summary>
    /// The driver has pressed on for a while without getting anywhere. Time spent standing does not count: a truck that
    /// waited at its spawn or by a ring is not stuck the moment it is driven off.
    /// </summary>
    public bool IsStuck => secondsOfThrottle > 2 && secondsTrying > 8;

    /// <summary>Where to go back to; nowhere until the car has left a trail of nearly full length.</summary>
    public Pose? Oldest => poses.Count >= Kept - 1 ? poses.Peek() : null;

    public void Track(Pose pose, bool isThrottling)
    {
        secondsOfThrottle = isThrottling ? secondsOfThrottle + Clock.PhysicsStep : 0;
        if (isThrottling)
            secondsTrying += Clock.PhysicsStep;
        SecondsInPlace += Clock.PhysicsStep;
        if (Vector3.Distance(pose.Position, newest) <= Spacing)
            return;
        if (poses.Count == Kept)
            poses.Dequeue();
        poses.Enqueue(pose);
        (newest, SecondsInPlace, secondsTrying) = (pose.Position, 0, 0);
    }

    public void Clear()
    {
        poses.Clear();
        newest = default;
    }

    /// <summary>
    /// A car that has just been put somewhere has not been stuck there. Until its next physics step it would still
    /// read as stuck where it was, and the HUD, which looks in every frame, would offer the way out again at once.
    /// </summary>
    public void Arrived() => (SecondsInPlace, secondsOfThrottle, secondsTrying) = (0, 0, 0);
}
