namespace Krvl.Game;

/// <summary>How finely a scattered thing is modelled.</summary>
public enum Detail
{
    Near,
    Middle,
    Far,

    /// <summary>A few pixels tall.</summary>
    Speck,
}

/// <summary>A kind of tree, bush, rock or grass that is scattered by the thousand.</summary>
public sealed class Species
{
    private readonly Lazy<DetailLevel[]> levels;

    /// <param name="reaches">Metres up to which each <see cref="Detail"/> is used; nothing is drawn beyond the last.</param>
    public Species(string name, Func<Detail, Shape> model, params float[] reaches)
        : this(name, () => [.. reaches.Select((reach, i) => new DetailLevel(model((Detail)i).ToMesh(), reach))]) { }

    public Species(string name, Func<DetailLevel[]> makeLevels) => (Name, levels) = (name, new(makeLevels));

    public string Name { get; }
    public IReadOnlyList<DetailLevel> Levels => levels.Value;
    public Material Material { get; init; } = Material.Matt;
    public (float Least, float Most) Scale { get; init; } = (0.7f, 1.3f);

    /// <summary>Metres that it needs between its middle and a road or yard, at a scale of 1.</summary>
    public float Room { get; init; } = 1;

    /// <summary>The radius of a trunk that stops cars and holds a winch, at a scale of 1; 0 for none.</summary>
    public float Trunk { get; init; }

    /// <summary>Whether it stands on a trunk, and so reads far off as a crown's outline over a trunk's.</summary>
    public bool IsTree => Trunk > 0;

    /// <summary>Whether cars meet it in its own shape, as they do a boulder.</summary>
    public bool IsSolid { get; init; }

    /// <summary>Whether it lies along a slope rather than standing upright on it.</summary>
    public bool HugsGround { get; init; }

    /// <summary>Too small to cast a shadow, or to be missed at a low quality.</summary>
    public bool IsDressing { get; init; }
}
