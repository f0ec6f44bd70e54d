using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class MeshQueueTests
{
    private const int Kinds = 12;
    private const int Crowd = 1000;

    private static readonly Mesh[] Trees =
    [
        .. Enumerable.Range(0, Kinds).Select(_ => new Mesh([new(Vector3.Zero, Vector3.UnitY, Vector2.Zero, 0)], [])),
    ];

    /// <summary>
    /// A wood of twelve kinds of tree, a different kind a thousand strong in each frame, and the batches handed out in
    /// another order each time; then a scene of one tree.
    /// </summary>
    [Fact]
    public void A_scene_that_has_gone_leaves_the_batches_no_room_for_its_copies()
    {
        var queue = new MeshQueue();
        var luck = new Random(7);
        for (var frame = 0; frame < 60; frame++)
        {
            queue.Clear();
            var crowded = luck.Next(Kinds);
            foreach (var kind in Enumerable.Range(0, Kinds).OrderBy(_ => luck.Next()))
                Plant(queue, Trees[kind], kind == crowded ? Crowd : 1);
        }
        // Batches change hands, so that room for the crowd gathers in many of them.
        Assert.InRange(queue.Room, 3 * Crowd, int.MaxValue);

        queue.LetGo();
        Plant(queue, Trees[0], 1);

        Assert.InRange(queue.Room, 1, Kinds);
    }

    private static void Plant(MeshQueue queue, Mesh tree, int copies)
    {
        var batch = queue.BatchFor(tree, Material.Matt);
        for (var copy = 0; copy < copies; copy++)
            batch.Add(default, distance: 10);
    }
}
