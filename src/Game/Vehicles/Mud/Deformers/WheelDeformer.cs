namespace Krvl.Game;

/// <summary>Has the scene's first deformer of one kind dig under a wheel. In a scene without one it removes itself.</summary>
/// <param name="leastSpeed">Metres a second up to which it digs nothing.</param>
public abstract class WheelDeformer<TDeformer>(MeshView WheelMesh, float leastSpeed) : Component
    where TDeformer : RutPress
{
    /// <summary>Seconds between two ruts.</summary>
    public float updateDelay { get; init; } = 0.1f;

    /// <summary>Metres that are added to the wheel's width.</summary>
    public float widthMultiplier { get; init; }

    /// <summary>The metres a second at which a rut has an intensity of 1.</summary>
    public float intensityDivide { get; init; } = 10;

    public bool updateTexture { get; init; }

    protected override void OnStarted()
    {
        var (col, rigid) = (Owner.Require<Wheel>(), Owner.Above<Body>()!);
        if (Scenes.Find<TDeformer>() is { } targetTerrain)
            Every(updateDelay, () => Dig(targetTerrain, col, rigid.Velocity.Length()));
        else
            Destroy();
    }

    private void Dig(TDeformer targetTerrain, Wheel col, float speed)
    {
        if (speed <= leastSpeed || col.Ground is not { } hit)
            return;
        var width = WheelMesh.Mesh.Bounds.Transformed(WheelMesh.Owner.WorldMatrix).Size.X + widthMultiplier;
        targetTerrain.DestroyTerrain(hit.Point, width, speed / intensityDivide, updateTexture);
    }
}

public sealed class Wheel_Deformer_New(MeshView WheelMesh)
    : WheelDeformer<TerrainDeformer_New>(WheelMesh, leastSpeed: 0.5f);

public sealed class LB_Wheel_Deformer(MeshView WheelMesh) : WheelDeformer<TerrainDeformerNew>(WheelMesh, leastSpeed: 4);
