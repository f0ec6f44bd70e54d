namespace Krvl.Dev;

/// <summary>Makes the ground well up under one wheel, and go on rising for a while behind it.</summary>
internal sealed class TerrainDeformerTest(Terrain terrain) : Component
{
    /// <summary>Metres to each side of the wheel.</summary>
    private const float Reach = 1;

    /// <summary>The share of its rate that a swelling loses in a frame.</summary>
    private const float Fading = 0.01f;

    /// <summary>What each sample gains in a frame.</summary>
    private readonly float[,] deformationMap = new float[terrain.Resolution, terrain.Resolution];
    private readonly float[,] heights = new float[terrain.Resolution, terrain.Resolution];

    public float deformationStrength { get; init; } = 0.05f;

    /// <summary>Metres from the wheel at which the strength would have faded to nothing.</summary>
    public float deformationFrequency { get; init; } = 10;

    public float deformationSpeed { get; init; } = 1;

    protected override void OnFrame()
    {
        if (Owner.Require<Wheel>().Ground is not { } hit)
            return;
        var (contact, kept) = ((hit.Point - terrain.Corner).Plan(), 1 - Scalar.PerFrame(Fading, Clock.Delta));
        for (var z = 0; z < terrain.Resolution; z++)
        for (var x = 0; x < terrain.Resolution; x++)
        {
            deformationMap[z, x] += Swelling(new Vector2(x, z) * terrain.CellSize - contact);
            heights[z, x] = terrain.Sample(x, z) + deformationMap[z, x] * Clock.Delta * Scalar.ReferenceFrameRate;
            deformationMap[z, x] *= kept;
        }
        terrain.WriteHeights(0, 0, heights);
    }

    private float Swelling(Vector2 offset) =>
        MathF.Abs(offset.X) <= Reach && MathF.Abs(offset.Y) <= Reach
            ? deformationStrength
                * Scalar.Progress(deformationFrequency, 0, offset.Length())
                * Clock.Delta
                * deformationSpeed
            : 0;
}
