namespace Krvl.Engine;

/// <summary>
/// How much of each layer covers each cell of a terrain, indexed [z, x, layer]. A weight is kept in 256 steps, which is
/// as fine as the ground's picture shows it: a map's splat takes a quarter of the room that it would as numbers.
/// </summary>
public sealed class SplatWeights
{
    private readonly byte[] steps;

    private SplatWeights(int resolution, int layers, byte[] steps) =>
        (Resolution, Layers, this.steps) = (resolution, layers, steps);

    /// <summary>Cells along a side.</summary>
    public int Resolution { get; }

    public int Layers { get; }

    /// <summary>A weight in 0..1. A weight that is set is clamped to that.</summary>
    public float this[int z, int x, int layer]
    {
        get => steps[IndexOf(z, x, layer)] / (float)byte.MaxValue;
        set => steps[IndexOf(z, x, layer)] = StepOf(value);
    }

    /// <param name="weights">A square, indexed [z, x, layer].</param>
    public static SplatWeights Of(float[,,] weights)
    {
        var (resolution, layers) = (weights.GetLength(0), weights.GetLength(2));
        if (weights.GetLength(1) != resolution)
            throw new ArgumentException("A splat must be square.", nameof(weights));
        var splat = new SplatWeights(resolution, layers, new byte[resolution * resolution * layers]);
        var index = 0;
        foreach (var weight in weights)
            splat.steps[index++] = StepOf(weight);
        return splat;
    }

    /// <summary>One that can be painted without changing this one.</summary>
    public SplatWeights Copy() => new(Resolution, Layers, (byte[])steps.Clone());

    /// <summary>The same cover over <paramref name="layers"/> layers: each old one's weight goes to the one that <paramref name="moveTo"/> names.</summary>
    public SplatWeights Merged(int layers, Func<int, int> moveTo)
    {
        var merged = new SplatWeights(Resolution, layers, new byte[Resolution * Resolution * layers]);
        var targets = Enumerable.Range(0, Layers).Select(moveTo).ToArray();
        for (var cell = 0; cell < Resolution * Resolution; cell++)
        for (var layer = 0; layer < Layers; layer++)
        {
            ref var target = ref merged.steps[cell * layers + targets[layer]];
            target = (byte)Math.Min(target + steps[cell * Layers + layer], byte.MaxValue);
        }
        return merged;
    }

    private int IndexOf(int z, int x, int layer) => (z * Resolution + x) * Layers + layer;

    private static byte StepOf(float weight) => (byte)MathF.Round(Scalar.Saturate(weight) * byte.MaxValue);
}
