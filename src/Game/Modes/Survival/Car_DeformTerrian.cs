namespace Krvl.Game;

/// <summary>
/// Digs a crater under a car, four wheelbases across, or under the ball, about 33 times a second from
/// <see cref="StartDeform"/> to <see cref="StopDeform"/>.
/// </summary>
public sealed class Car_DeformTerrian : Component
{
    /// <summary>Seconds between two digs.</summary>
    public const float DigPeriod = 0.03f;

    /// <summary>A crater is this many times the digger's size across.</summary>
    private const float CraterScale = 4;

    private TerrainDeformer? td;
    private float untilDig = DigPeriod;
    private bool isDigging;

    /// <summary>The points whose spread gives a car its size: the corner wheels. The ball has none.</summary>
    public SceneObject[] wheels { get; init; } = [];

    /// <summary>Metres: a car's wheelbase, found at its start, or the ball's size times <see cref="multiplier"/>.</summary>
    public float deformRadius { get; set; } = 1;

    /// <summary>The scale of the ball's crater.</summary>
    public float multiplier { get; init; } = 1;

    public bool ball { get; init; }

    public int idMin { get; private set; }
    public int idMax { get; private set; }

    public bool IsDigging => isDigging;

    /// <summary>A car's digger, reckoned from the corner wheels of its mud component.</summary>
    public static Car_DeformTerrian ForCar(def mud) => new() { wheels = [.. mud.Points.Select(wheel => wheel.Owner)] };

    public void StartDeform() => isDigging = true;

    /// <summary>Stops for good: the component is switched off too.</summary>
    public void StopDeform()
    {
        isDigging = false;
        Enabled = false;
    }

    protected override void OnStarted()
    {
        td = TerrainDeformer.Find();
        if (ball)
        {
            deformRadius *= multiplier;
            return;
        }
        for (var i = 1; i < wheels.Length; i++)
        {
            if (Along(i) > Along(idMax))
                idMax = i;
            if (Along(i) < Along(idMin))
                idMin = i;
        }
        if (wheels.Length > 1)
            deformRadius = Vector3.Distance(wheels[idMin].Position, wheels[idMax].Position);
    }

    protected override void OnPhysicsStep()
    {
        if (!isDigging || td is null)
            return;
        untilDig -= Clock.Delta;
        if (untilDig > 0)
            return;
        untilDig += DigPeriod;
        td.DeformTerrain(Owner.Position, deformRadius * CraterScale);
    }

    /// <summary>Metres forward of the car's origin.</summary>
    private float Along(int wheel) => Owner.ToLocal(wheels[wheel].Position).Z;
}
