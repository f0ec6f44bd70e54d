namespace Krvl.Game;

/// <summary>
/// Gives the ball a shove every few seconds, in one of four directions of its own or not at all. Only the master's
/// game shoves; the others see the ball roll in its stream. A new master shoves on in the old one's time.
/// </summary>
public sealed class RandomForce : Component
{
    /// <summary>A ball that has sunk this far into the lava is brought back over the middle of the arena.</summary>
    private const float LostDepth = 3;

    private Body _currentRb = null!;
    private RoomView view = null!;
    private float untilPush;
    private bool isStarted;

    /// <summary>Seconds between two shoves.</summary>
    public int delay { get; init; } = 5;

    /// <summary>Newtons, for the one physics step that a shove lasts.</summary>
    public float force { get; init; }

    /// <summary>Where a lost ball comes back, above the floor.</summary>
    public Vector3 home { get; init; }

    /// <summary>The shoves that this game has given, those that pushed nowhere among them.</summary>
    public int Shoves { get; private set; }

    /// <summary>Starts the shoves. Asking again, as a new master does, changes nothing.</summary>
    public void StartRandomMovement()
    {
        if (isStarted)
            return;
        (isStarted, untilPush) = (true, 0);
    }

    protected override void OnCreated() => (_currentRb, view) = (Owner.Require<Body>(), Owner.Require<RoomView>());

    protected override void OnPhysicsStep()
    {
        if (!isStarted)
            return;
        // Every game keeps the time, so a new master shoves when the old one would have, and not sooner.
        untilPush -= Clock.Delta;
        if (!view.IsOurs)
        {
            if (untilPush <= 0)
                untilPush += delay;
            return;
        }
        if (Owner.Position.Y < WaterBody.Level - LostDepth)
        {
            _currentRb.Teleport(home, Quaternion.Identity);
            _currentRb.Stop();
        }
        if (untilPush > 0)
            return;
        untilPush += delay;
        Shoves++;
        Push();
    }

    /// <summary>Along the ball's right or its forward, backward, forward or not at all, in the ball's own frame.</summary>
    private void Push()
    {
        var sideways = Chance.Between(0, 2) == 1;
        var sense = Chance.Between(-1, 2);
        var direction = sideways ? Owner.Right : Owner.Forward;
        // The ball turns as it rolls: kept level, a shove rolls it rather than lifting it off the ground.
        var level = Owner.Rotation.Rotate(direction).Plan().AtHeight(0);
        if (sense == 0 || level == Vector3.Zero)
            return;
        _currentRb.Push(Vector3.Normalize(level) * force * sense);
    }
}
