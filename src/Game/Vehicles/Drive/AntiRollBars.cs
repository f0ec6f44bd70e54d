namespace Krvl.Game;

/// <summary>Evens the two sides of each axle, so that the body leans less.</summary>
internal static class AntiRollBars
{
    /// <param name="stiffness">Newtons when one side is fully compressed and the other hangs.</param>
    public static void Apply(Body body, Offroad_Wheel[] axles, float stiffness)
    {
        // A wheel in the air counts as its side's last one on the ground.
        var (leftTravel, rightTravel) = (1f, 1f);
        foreach (var axle in axles)
        {
            var (left, right) = (axle.wheelColliderL, axle.wheelColliderR);
            leftTravel = left.IsOnGround ? left.Extension : leftTravel;
            rightTravel = right.IsOnGround ? right.Extension : rightTravel;
            var force = (leftTravel - rightTravel) * stiffness;
            Lift(left, -force);
            Lift(right, force);
        }

        void Lift(Wheel wheel, float force)
        {
            if (wheel.IsOnGround)
                body.Push(wheel.Owner.Up * force, wheel.Owner.Position);
        }
    }
}
