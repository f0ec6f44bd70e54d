namespace Krvl.Dev;

/// <summary>On Space, sorts the solid objects at or below its own into a group for each square of the plan.</summary>
internal sealed class GroupObjects : Component
{
    private const float CellSize = 300;

    private readonly Dictionary<(int X, int Z), List<SceneObject>> groups = [];

    public void Group()
    {
        foreach (var solid in Owner.Tree().Where(each => each.Get<Collider>() is not null))
            MembersOf((CellOf(solid.Position.X), CellOf(solid.Position.Z))).Add(solid);
        foreach (var ((x, z), members) in groups)
        {
            var group = Scenes.Spawn(
                new SceneObject($"Group {x}, {z}").At(new Vector3(x + 0.5f, 0, z + 0.5f) * CellSize)
            );
            members.ForEach(member => member.MoveUnder(group));
        }
    }

    protected override void OnFrame()
    {
        if (InputState.Current.WasPressed(Key.Space))
            Group();
    }

    private static int CellOf(float metres) => (int)MathF.Round(metres / CellSize + 0.5f);

    private List<SceneObject> MembersOf((int X, int Z) cell)
    {
        if (groups.TryAdd(cell, []))
            Log.Info($"Не существует группы : {cell}");
        return groups[cell];
    }
}
