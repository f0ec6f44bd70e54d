namespace Krvl.Game;

/// <summary>A block of the ground's heights, as it was and as it became.</summary>
public sealed record HeightEdit(Terrain Ground, int X, int Z, float[,] Before, float[,] After) : IEdit
{
    public void Undo() => Ground.WriteHeights(X, Z, Before);

    public void Redo() => Ground.WriteHeights(X, Z, After);
}

/// <summary>A block of the ground's paint, as it was and as it became.</summary>
public sealed record WeightEdit(Terrain Ground, int X, int Z, float[,,] Before, float[,,] After) : IEdit
{
    public void Undo() => Ground.WriteWeights(X, Z, Before);

    public void Redo() => Ground.WriteWeights(X, Z, After);
}

/// <summary>Props put on the map, or taken off it when <paramref name="Removes"/> is set.</summary>
public sealed record PropsEdit(EditorLevel Level, IReadOnlyList<PlacedProp> Props, bool Removes = false) : IEdit
{
    public void Undo() => Apply(!Removes);

    public void Redo() => Apply(Removes);

    private void Apply(bool remove)
    {
        foreach (var prop in Props)
        {
            if (remove)
                Level.Remove(prop);
            else
                Level.Add(prop);
        }
    }
}

/// <summary>A prop moved, turned or resized.</summary>
public sealed record PoseEdit(PlacedProp Prop, PropPose Before, PropPose After) : IEdit
{
    public void Undo() => Prop.Pose = Before;

    public void Redo() => Prop.Pose = After;
}

/// <summary>A prop's colour, look or sleep changed.</summary>
public sealed record LookEdit(PlacedProp Prop, PropLook Before, PropLook After) : IEdit
{
    public void Undo() => Prop.Look = Before;

    public void Redo() => Prop.Look = After;
}
