using System.Globalization;

namespace Krvl.Game;

/// <summary>Scores a point for each physics step of a drift. Between drifts it shows the car's sideways speed.</summary>
public sealed class DriftSocers(Body rb_car, Label Drift_angle) : Component
{
    /// <summary>Metres a second sideways.</summary>
    private const float SlidingSpeed = 2;

    /// <summary>Seconds of slower sliding that a drift survives.</summary>
    private const float GraceSeconds = 3;

    /// <summary>A drift is in progress.</summary>
    private bool perekladka;

    private float timer;

    public int Score { get; private set; }

    protected override void OnPhysicsStep()
    {
        var lateral = rb_car.LocalVelocity.X;
        if (MathF.Abs(lateral) > SlidingSpeed || perekladka)
            Drift(isSliding: MathF.Abs(lateral) >= SlidingSpeed);
        else
            (Drift_angle.Text, Score) = (lateral.ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture), 0);
    }

    private void Drift(bool isSliding)
    {
        Drift_angle.Text = $"Drift: {Score}";
        timer = isSliding ? GraceSeconds : timer - Clock.PhysicsStep;
        Score += isSliding ? 1 : 0;
        perekladka = timer >= 0;
    }
}
