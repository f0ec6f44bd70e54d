namespace Krvl.Game;

/// <summary>Measures how far the player drives, for the statistics and the daily tasks.</summary>
public sealed class DistanceMeter : Component
{
    /// <summary>A second at this many km/h adds one to the meter.</summary>
    private const float SpeedForOneUnit = 1400;

    /// <summary>Metres a second up or down from which the car is falling rather than driving.</summary>
    private const float Falling = 2;

    /// <summary>The distance since the last reading.</summary>
    private float rast;

    /// <summary>Reads the meter in tenths of its unit, and resets it.</summary>
    public int TakeReading()
    {
        var dist = (int)(rast * 10);
        rast = 0;
        return dist;
    }

    protected override void OnStarted()
    {
        var car = Owner.Require<OffroadCarController>();
        Every(1, () => rast += MathF.Abs(car.m_rigidbody.Velocity.Y) < Falling ? (int)car.speed / SpeedForOneUnit : 0);
    }
}
