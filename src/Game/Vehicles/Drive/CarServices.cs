namespace Krvl.Game;

/// <summary>One-off effects on a car. Torques and brakes last only until its controller's next step.</summary>
public static class CarServices
{
    /// <summary>The torque that draws a wheel toward an rpm.</summary>
    public static float CalculateMotorTorque(Wheel wheel, float targetSpeed)
    {
        // Newton metres for each rpm. A heavy wheel would not feel the least, and gets what closes 60 % of the gap in a step.
        const float LeastStiffness = 10;
        const float StiffnessPerInertia = 3;
        return (targetSpeed - wheel.Rpm) * MathF.Max(LeastStiffness, StiffnessPerInertia * wheel.Inertia);
    }

    extension(OffroadCarController car)
    {
        public void EnableKinematicAfterDelay(float delay) => car.After(delay, () => car.m_rigidbody.Kinematic = true);

        /// <summary>Tints one window a second from now.</summary>
        public void ChangeTintingColor(MeshView window, Colour glassColor) =>
            car.After(1, () => window.Material = window.Material with { Tint = glassColor });

        /// <summary>Releases every brake.</summary>
        public void UnlockDifferential()
        {
            foreach (var wheel in car.AllWheels)
                wheel.Brake = 0;
        }

        /// <summary>Replaces each wheel's torque with one that draws it toward its axle's mean speed.</summary>
        public void SynchronizeWheelSpeeds()
        {
            foreach (var axle in car.Wheels)
            foreach (var wheel in axle.Both)
                wheel.Drive = CalculateMotorTorque(wheel, axle.MeanRpm);
        }
    }
}
