namespace Krvl.Harness;

/// <summary>Ground and simple bodies for tests of things that move.</summary>
public static class Yard
{
    /// <summary>A solid terrain centred on the origin, whose height in metres (within ±200) is a function of x and z.</summary>
    public static Terrain Ground(Func<float, float, float>? height = null, float size = 400, int resolution = 65)
    {
        const float Range = 400;
        var heights = new float[resolution, resolution];
        for (var z = 0; z < resolution; z++)
        for (var x = 0; x < resolution; x++)
            heights[z, x] = 0.5f + (height?.Invoke(Metres(x), Metres(z)) ?? 0) / Range;
        var dirt = new TerrainLayer(GroundPattern.Dirt, Colour.White, Colour.White);
        var terrain = new Terrain(new(size, Range, size), heights, [dirt], new float[1, 1, 1]);
        var ground = new SceneObject("Ground").At(-terrain.Size / 2).OnLayer(Layer.Terrain);
        Scenes.Spawn(ground.With(terrain, new GroundCollider(terrain)));
        return terrain;

        float Metres(int index) => (index / (resolution - 1f) - 0.5f) * size;
    }

    /// <summary>Ground that rises toward +Z.</summary>
    public static Terrain Slope(float degrees) => Ground((_, z) => z * MathF.Tan(degrees * Scalar.DegreesToRadians));

    public static Collider Fixture(Volume volume, Vector3 position, Layer layer = Layer.Default) =>
        Scenes.Spawn(new SceneObject("Fixture") { Layer = layer }.At(position)).Add(new Collider(volume));

    /// <summary>A loose cube of one metre.</summary>
    public static Body Crate(Vector3 position, float mass = 100) =>
        Scenes
            .Spawn(
                new SceneObject("Crate")
                    .At(position)
                    .With(new Collider(Volume.Box(Vector3.One)), new Body { Mass = mass })
            )
            .Require<Body>();
}
