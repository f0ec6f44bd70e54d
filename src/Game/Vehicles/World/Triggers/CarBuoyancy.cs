namespace Krvl.Game;

/// <summary>Lightens and slows a car for as long as this object is under water.</summary>
public sealed class CarBuoyancy(OffroadCarController carController) : Component
{
    /// <summary>A world height. The water that the car drives into sets it.</summary>
    public float waterLevel { get; set; } = float.NegativeInfinity;

    /// <summary>Times <see cref="waterDensity"/>, the kilograms of water that the car displaces.</summary>
    public float floatHeight { get; init; } = 2;

    public float waterDensity { get; init; } = 0.125f;

    /// <summary>Presses the car down, wet or dry, in m/s².</summary>
    public float downForce { get; init; } = 4;

    /// <summary>The share of its speed that the car loses in a second under water.</summary>
    public float WaterDrag { get; init; }

    protected override void OnPhysicsStep()
    {
        var carRigidbody = carController.m_rigidbody;
        if (Owner.Position.Y < waterLevel)
        {
            carRigidbody.Push(-Physics.Gravity * (floatHeight * waterDensity));
            carRigidbody.Accelerate(carRigidbody.Velocity * -WaterDrag);
        }
        carRigidbody.Accelerate(Vectors.Up * -downForce);
    }
}
