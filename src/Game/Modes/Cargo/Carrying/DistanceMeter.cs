namespace Krvl.Game;

/// <summary>Measures how far the player drives, for the statistics and the daily tasks.</summary>
public sealed class DistanceMeter : Component
{
    /// <summary>The meter's speed for each metre a second. The daily tasks' goals are set in its units.</summary>
    private const float SpeedScale = 4.6f;

    /// <summary>A second at this speed adds one to the meter.</summary>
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
        var body = Owner.Require<Body>();
        Every(1, () => Count(body.Velocity));
    }

    private void Count(Vector3 velocity)
    {
        if (MathF.Abs(velocity.Y) < Falling)
            rast += (int)(velocity.Length() * SpeedScale) / SpeedForOneUnit;
    }
}
