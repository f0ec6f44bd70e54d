/*
 * Checks two steps that cut down drawing work: sifting out triangles that cannot show, and
 * gathering batches that are drawn alike into runs. The first test sends one triangle at a time
 * through a MeshBatch and a SiftedBatch and compares the two counts. The second walks over the
 * batches as leaders and lets TriangleSieve fill a run for those not yet taken.
 */
using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class TriangleSiftingTests
{
    /// <summary>A 90° view along +Z from the origin, 100 pixels square: at 10 m it spans 20 m.</summary>
    private static readonly Viewpoint View = new(
        Onlooker.Camera,
        Viewpoint.Project(
            Vector3.Zero,
            Quaternion.Identity,
            Matrix4x4.CreatePerspectiveLeftHanded(0.2f, 0.2f, 0.1f, 1000)
        ),
        Vector3.Zero,
        Pixel: 0.2f,
        new(100, 100),
        IsFlat: false
    );

    /// <summary>
    /// The numbers are the triangles expected whole and cut. At 10 m the view's left edge is at x =
    /// -10, so corners from -15 to -5 cross it and count as cut; at 5 m it is at -5, so the one
    /// corner in front at x = -30 is still outside.
    /// </summary>
    public static TheoryData<string, Vector3[], int, int> Triangles { get; } =
        new()
        {
            { "in the middle of the view", [new(-1, -1, 10), new(1, -1, 10), new(0, 1, 10)], 1, 0 },
            { "across the left edge", [new(-15, -1, 10), new(-5, -1, 10), new(-8, 1, 10)], 0, 1 },
            { "from in front to behind the viewer", [new(-1, -1, 10), new(1, -1, 10), new(0, -1, -10)], 0, 1 },
            { "wholly behind the viewer", [new(-1, -1, -10), new(1, -1, -10), new(0, 1, -10)], 0, 0 },
            { "behind and to one side", [new(-30, -1, 5), new(-20, -1, -5), new(-25, 1, -20)], 0, 0 },
            { "off to the left, in front", [new(-40, -1, 10), new(-30, -1, 10), new(-35, 1, 10)], 0, 0 },
            // A pixel's middle lies 0.1 m from the middle of the view each way.
            {
                "a sliver whose box holds a pixel's middle, beside it",
                [new(0.02f, 0.04f, 10), new(0.18f, 0.2f, 10), new(0.18f, 0.19f, 10)],
                0,
                0
            },
            {
                "a speck over a pixel's middle",
                [new(0.05f, 0.05f, 10), new(0.15f, 0.05f, 10), new(0.1f, 0.15f, 10)],
                1,
                0
            },
            {
                "a sliver through a pixel's middle",
                [new(0.02f, 0.02f, 10), new(0.18f, 0.18f, 10), new(0.18f, 0.17f, 10)],
                1,
                0
            },
        };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void Only_a_triangle_that_can_show_is_handed_on_and_one_the_driver_must_clip_is_kept_apart(
        string where,
        Vector3[] corners,
        int whole,
        int cut
    )
    {
        var batch = new MeshBatch();
        var vertices = corners.Select(corner => new Vertex(corner, -Vector3.UnitZ, Vector2.Zero, 0)).ToArray();
        // Two-sided, so that the order of the corners cannot decide whether a triangle shows.
        batch.Open(new Mesh(vertices, [0, 1, 2]), Material.Matt with { TwoSided = true }, false, null);
        // An identity matrix leaves the corners where the data puts them in the world.
        batch.Add(MeshCopy.At(Matrix4x4.Identity, Colour.White), 10);
        var sifted = new SiftedBatch { Source = batch };

        sifted.Sift(View, new Vector2[3], new SiftedBatch.Beyond[3]);

        Assert.True((sifted.WholeTriangles, sifted.CutTriangles) == (whole, cut), where);
    }

    /// <summary>Batches by their material's letter, a dash for one with nothing to draw; runs by their batches.</summary>
    public static TheoryData<string, bool, string> Orders { get; } =
        new()
        {
            { "GTGG", false, "0,2,3 1" },
            { "GTGG", true, "0 1 2,3" },
            { "GTTG", true, "0 1,2 3" },
            { "G-G-T", true, "0,2 4" },
            { "T-G-T", false, "0,4 2" },
        };

    /// <summary>
    /// In "GTGG" the first G may reach past T only if order is free; otherwise T ends its run and
    /// the last two G share another. A dash breaks no run, so "G-G-T" gives "0,2" even in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orders))]
    public void Batches_drawn_alike_share_a_run_that_keeps_their_order_when_it_must(
        string materials,
        bool keepsOrder,
        string runs
    )
    {
        // A batch with nothing to draw counts as lined up from the start, so it neither leads nor
        // joins a run.
        var lined = materials.Select(material => material == '-').ToList();
        var (members, found) = (new List<int>(), new List<string>());
        for (var leader = 0; leader < materials.Length; leader++)
        {
            if (lined[leader])
                continue;
            // FillRun has to start members afresh and mark in lined what it takes, since the loop
            // does neither; without the marks, batch 2 of "GTGG" would lead a run again.
            TriangleSieve.FillRun(leader, lined, members, keepsOrder, i => materials[i] == materials[leader]);
            found.Add(string.Join(',', members));
        }

        Assert.Equal(runs, string.Join(' ', found));
    }
}
