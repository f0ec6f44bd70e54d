namespace Krvl.Game;

/// <summary>Swings a flag about its staff with the car's roll and speed.</summary>
public sealed class FlagsController(OffroadCarController _carController) : Component
{
    /// <summary>Degrees for each degree of roll and each metre a second: so many that the flag flutters.</summary>
    private const float Flutter = 180;

    /// <summary>The rate, per second, at which the flag follows.</summary>
    public float speed { get; init; } = 1;

    protected override void OnFrame()
    {
        var stir = _carController.Owner.LocalRotation.ToEuler().Z - _carController.m_rigidbody.Velocity.Z;
        Owner.LocalRotation = Rotations.Mix(Owner.LocalRotation, Rotations.Yaw(stir * Flutter), Clock.Delta * speed);
    }
}
