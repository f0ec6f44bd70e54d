/*
 * Checks how SplatWeights stores, merges and copies the layer weights of a terrain. Weights go in
 * as floats and are kept in steps of 1/255, so Read lists them again and Within compares them with
 * a tolerance. Read goes by z, then x, then layer, the order in which the nested array literals
 * are written.
 */
namespace Krvl.Engine.Tests;

public sealed class SplatWeightsTests
{
    private static readonly TerrainLayer Layer = new(default, Colour.White, Colour.White);

    [Fact]
    public void Weights_keep_to_within_half_a_step_and_are_clamped()
    {
        var splat = SplatWeights.Of(
            new float[,,]
            {
                {
                    { 0, 1 },
                    { 0.3f, 0.7f },
                },
                {
                    { 1.5f, -0.2f },
                    { 0.5f, 0.5f },
                },
            }
        );

        Assert.Equal((2, 2), (splat.Resolution, splat.Layers));
        // Rounding to the nearest step is off by at most half of one; 1e-6 allows for float error.
        // 1.5 and -0.2 come back as 1 and 0.
        Assert.Equal([0, 1, 0.3f, 0.7f, 1, 0, 0.5f, 0.5f], Read(splat), new Within(0.5f / byte.MaxValue + 1e-6f));
        // Two by three is not square and is refused.
        Assert.Throws<ArgumentException>(() => SplatWeights.Of(new float[2, 3, 1]));
    }

    [Fact]
    public void Merging_layers_adds_their_weights_without_passing_one()
    {
        var splat = SplatWeights.Of(
            new float[,,]
            {
                {
                    { 0.2f, 0.3f, 0.5f },
                },
            }
        );

        // The function maps an old layer to its new one: 0.2 and 0.3 add up in layer 0, and 0.5
        // moves to layer 1. Two rounded weights are summed, so the tolerance is a whole step.
        var merged = splat.Merged(2, layer => layer == 2 ? 1 : 0);

        Assert.Equal([0.5f, 0.5f], Read(merged), new Within(1f / byte.MaxValue));
        // Layers 0 and 1 both map to 0, and their sum of 2 is held at 1.
        Assert.Equal(
            [1, 0],
            Read(
                SplatWeights
                    .Of(
                        new float[,,]
                        {
                            {
                                { 1, 1, 0 },
                            },
                        }
                    )
                    .Merged(2, layer => layer / 2)
            )
        );
    }

    [Fact]
    public void A_terrain_paints_its_own_copy()
    {
        var built = SplatWeights.Of(
            new float[,,]
            {
                {
                    { 1, 0 },
                },
            }
        );
        var terrain = new Terrain(new(10, 1, 10), new float[2, 2], [Layer, Layer], built.Copy());

        // Painting gives layer 1 the full weight and takes it from layer 0, but only in the
        // terrain's copy.
        terrain.Paint(0, 0, layer: 1);

        Assert.Equal((0, 1), (terrain.Weight(0, 0, 0), terrain.Weight(0, 0, 1)));
        Assert.Equal([1, 0], Read(built));
    }

    private static float[] Read(SplatWeights splat) =>
        [
            .. from z in Enumerable.Range(0, splat.Resolution)
            from x in Enumerable.Range(0, splat.Resolution)
            from layer in Enumerable.Range(0, splat.Layers)
            select splat[z, x, layer],
        ];

    private sealed class Within(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// is what guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
