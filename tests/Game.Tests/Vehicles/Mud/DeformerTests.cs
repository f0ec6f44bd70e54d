/*
 * Checks the shapes that several deformers press into a small terrain, and when a wheel sets them
 * to work. Each test opens a TestDrive, builds a flat Field halfway up its height range and adds
 * the deformer to it. Depths are read through Sunk at a distance from the middle, where a positive
 * result is a hollow and a negative one a bank.
 */
namespace Krvl.Game.Tests;

public sealed class DeformerTests
{
    private const float Surface = 1;

    private static readonly Vector3 Middle = new(16, Surface, 16);

    [Theory]
    [InlineData(false, 4 / 370f)]
    [InlineData(true, 4 / 3f * 0.3f)]
    public void A_rut_is_deepest_in_its_middle_and_painted_half_as_wide_again(bool ploughs, float depth)
    {
        using var drive = new TestDrive();
        var field = Field();
        var press = field.Owner.Add<RutPress>(ploughs ? new TerrainDeformerNew(field) : new TerrainDeformer_New(field));

        press.DestroyTerrain(Middle, craterSizeInMeters: 4, intensity: 0.3f, updateTexture: true);
        // A crater centred on the field's corner lies partly outside it. The ploughing deformer
        // still digs there, and the other leaves the ground as it was.
        press.DestroyTerrain(default, craterSizeInMeters: 4, intensity: 0.3f, updateTexture: true);

        Assert.Equal(depth, Sunk(field, 0), tolerance: 0.001f);
        Assert.InRange(Sunk(field, 1.5f), depth * 0.3f, depth * 0.5f);
        Assert.Equal(0, Sunk(field, 2.25f));
        // A crater 4 metres wide has a radius of 2, and its paint reaches half as far again, to 3.
        // So 2.5 is painted and 3.25 is not.
        Assert.Equal((1, 0), (LayerAt(2.5f), LayerAt(3.25f)));
        Assert.Equal(ploughs, field.HeightAt(default) < Surface);

        int LayerAt(float metres) => TerrainTextureDetector.DominantLayer(field, Middle + Vectors.Right * metres);
    }

    [Fact]
    public void A_crater_has_a_floor_and_a_bank_and_fills_in_the_one_beside_it()
    {
        using var drive = new TestDrive();
        var field = Field();
        var deformer = field.Owner.Add(new TerrainDeformer1(field));

        deformer.DestroyTerrain(Middle, 4);
        Assert.True(Sunk(field, 0) > 0.85f && Sunk(field, 1.75f) < -0.6f);

        // The second centre is about 2.5 metres from the first on the diagonal, so the bank it
        // throws up lands in the first crater and brings its floor back near the old surface.
        deformer.DestroyTerrain(Middle + new Vector3(1.75f, 0, 1.75f), 4);
        Assert.InRange(Sunk(field, 0), -0.11f, 0.21f);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(7, true)]
    public void A_wheel_digs_only_above_its_speed_and_gives_up_without_its_kind_of_deformer(float speed, bool digs)
    {
        using var drive = new TestDrive();
        var field = Field();
        field.Owner.Add(new TerrainDeformerNew(field));
        var axle = drive.Spawn("Mule", Middle with { Z = 6 }).Wheels[^1];
        var (wheel, tyre) = (axle.wheelColliderL.Owner, axle.WheelMeshL.Below<MeshView>()!);
        // The field has only one kind of deformer. The wheel component that does not match it has
        // to remove itself.
        wheel.With(new LB_Wheel_Deformer(tyre) { widthMultiplier = 0.5f }, new Wheel_Deformer_New(tyre));
        var ruts = 0;
        field.HeightsChanged += _ => ruts++;

        // The speed is set again throughout the second, so friction cannot carry it across the
        // threshold. At 7 the truck covers 7 metres from Z = 6 and stays on the field.
        drive.Pass(1, () => drive.Body.Velocity = Vectors.Forward * speed);

        Assert.InRange(ruts, digs ? 5 : 0, digs ? 10 : 0);
        Assert.Null(wheel.Get<Wheel_Deformer_New>());
    }

    private static float Sunk(Terrain field, float metres) => Surface - field.HeightAt(Middle + Vectors.Right * metres);

    /// <summary>Level ground, halfway up its range, with four samples to the metre.</summary>
    private static Terrain Field()
    {
        var (heights, splat) = (new float[129, 129], new float[128, 128, 2]);
        // Turns a flat index into row and column: 130 becomes row 1, column 1.
        foreach (var cell in Enumerable.Range(0, heights.Length))
            heights[cell / 129, cell % 129] = 0.5f;
        var dirt = new TerrainLayer(GroundPattern.Dirt, Colour.White, Colour.White);
        var field = new Terrain(new(32, 2 * Surface, 32), heights, [dirt, dirt], splat);
        Scenes.Spawn(new SceneObject("Field").OnLayer(Layer.Terrain).With(field, new GroundCollider(field)));
        return field;
    }
}
