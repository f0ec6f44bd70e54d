namespace Krvl.Dev;

/// <summary>
/// On Space, sorts the solid objects at or below its own into a group for each square of the plan. Run again, it adds
/// what has come since to the groups that it made before.
/// </summary>
internal sealed class GroupObjects : Component
{
    private const float CellSize = 300;

    private readonly Dictionary<(int X, int Z), SceneObject> groups = [];

    public void Group()
    {
        foreach (var solid in Owner.Tree().Where(each => each.Get<Collider>() is not null).ToArray())
            solid.MoveUnder(GroupOf((CellOf(solid.Position.X), CellOf(solid.Position.Z))));
    }

    protected override void OnFrame()
    {
        if (InputState.Current.WasPressed(Key.Space))
            Group();
    }

    /// <summary>The square that a point lies in; one on a boundary between two goes to the even one.</summary>
    private static int CellOf(float metres) => (int)MathF.Round(metres / CellSize + 0.5f);

    private SceneObject GroupOf((int X, int Z) cell)
    {
        if (groups.TryGetValue(cell, out var group) && group.IsAlive)
            return group;
        Log.Info($"Не существует группы : {cell}");
        var (x, z) = cell;
        return groups[cell] = Scenes.Spawn(
            new SceneObject($"Group {x}, {z}").At(new Vector3(x + 0.5f, 0, z + 0.5f) * CellSize)
        );
    }
}
