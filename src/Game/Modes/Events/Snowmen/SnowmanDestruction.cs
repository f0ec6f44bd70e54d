namespace Krvl.Game;

/// <summary>Knocks a snowman over: its balls fall apart, and it is gone a few seconds later.</summary>
public sealed class SnowmanDestruction(IReadOnlyList<Body> snowmanRigidbodies) : Component
{
    private const float Lingers = 4;

    public bool IsDown { get; private set; }

    public void DestroySnowman()
    {
        if (IsDown)
            return;
        IsDown = true;
        foreach (var body in snowmanRigidbodies)
        {
            body.Kinematic = false;
            body.Kick(new Vector3(Chance.Between(-1f, 1f), 1.5f, Chance.Between(-1f, 1f)) * body.Mass);
        }
        After(Lingers, () => Owner.Destroy());
    }
}
