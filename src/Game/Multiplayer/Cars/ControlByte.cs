namespace Krvl.Game;

/// <summary>A car's controls in one byte: the hundreds are the throttle, the tens the wheels in mud, the units the steering.</summary>
/// <param name="Throttle">-1, 0 or 1.</param>
/// <param name="Steering">From -1 to 1; it travels in quarters.</param>
public readonly record struct ControlByte(int Throttle, int WheelsInMud, float Steering)
{
    private const int MostWheels = 4;
    private const int SteeringSteps = 4;

    public static ControlByte Unpack(byte value) =>
        new(
            (value / 100) switch
            {
                1 => 1,
                2 => -1,
                _ => 0,
            },
            Math.Min(value % 100 / 10, MostWheels),
            Math.Min((float)(value % 10) / SteeringSteps - 1, 1)
        );

    /// <summary>Water and lava drag far more than four wheels of mud, which must not spill into the throttle.</summary>
    public byte Pack() =>
        (byte)(
            (
                Throttle > 0 ? 100
                : Throttle < 0 ? 200
                : 0
            )
            + Math.Clamp(WheelsInMud, 0, MostWheels) * 10
            + (int)MathF.Round(Math.Clamp(Steering, -1, 1) * SteeringSteps)
            + SteeringSteps
        );
}
