using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// A prop on the map being edited: what the file keeps of it, and the object that shows it as a room will. A change of
/// look, or a move of a prop that is drawn among a crowd of its kind, builds the object again. A tree or a rock is
/// drawn in its crowd (<see cref="EditorCrowds"/>) but for the moments in which it moves.
/// </summary>
public sealed class PlacedProp
{
    private readonly Func<MapObject, SceneObject> build;
    private readonly EditorCrowds? crowds;
    private MapObject data;
    private bool isOnMap;
    private bool drawnAlone = true;

    public PlacedProp(MapObject data, Func<MapObject, SceneObject> build, EditorCrowds? crowds = null)
    {
        (this.data, this.build) = (data, build);
        this.crowds = IsScattered ? crowds : null;
        Shown = build(data);
    }

    public int Uid => data.Uid;
    public string Resource => data.Resource;
    public bool IsSpawn => MapPalette.IsSpawn(data.Resource);

    /// <summary>Whether it is drawn as one of a crowd of its kind: a tree or a rock.</summary>
    public bool IsScattered => PaletteModels.Of(data.Resource).IsScattered;

    /// <summary>Whether its own object draws it, rather than its crowd; its own object keeps the collider either way.</summary>
    public bool DrawnAlone
    {
        get => drawnAlone;
        set
        {
            drawnAlone = value;
            foreach (var view in Shown.AllBelow<ScatterView>())
                view.Enabled = value;
        }
    }

    /// <summary>Metres from its middle to its farthest side, across the ground, at its size.</summary>
    public float Reach => EditorProps.ReachOf(Shown) * MathF.Max(data.Scale.X, data.Scale.Z);

    /// <summary>Named with its resource path, as a map's loader names it. It is replaced when the prop is rebuilt.</summary>
    public SceneObject Shown { get; private set; }

    /// <summary>Where it stands, how it is turned and its size, which the move, turn and scale tools change.</summary>
    public PropPose Pose
    {
        get => new(data.Position, data.Rotation, data.Scale);
        set
        {
            data = data with { Position = value.Position, Rotation = value.Rotation, Scale = value.Scale };
            if (IsScattered)
            {
                crowds?.Moved(this);
                Rebuild();
            }
            else
                (Shown.Position, Shown.Rotation, Shown.LocalScale) = (
                    value.Position,
                    Quaternion.Normalize(value.Rotation),
                    value.Scale
                );
        }
    }

    /// <summary>Its colour, variation and sleep.</summary>
    public PropLook Look
    {
        get => new(data.Colour, data.Variation, data.SleepsAtStart);
        set
        {
            data = data with
            {
                Colour = value.Colour,
                Variation = value.Variation,
                SleepsAtStart = value.SleepsAtStart,
            };
            crowds?.Moved(this);
            Rebuild();
        }
    }

    /// <summary>Whether it is on the map; one taken off is kept hidden, so that an undo can bring it back.</summary>
    public bool IsOnMap
    {
        get => isOnMap;
        set
        {
            isOnMap = value;
            if (value && !Shown.IsInScene)
                Scenes.Spawn(Shown);
            Shown.Shown = value;
            crowds?.Follow(this);
        }
    }

    public MapObject ToFile() => data;

    /// <summary>The same prop under another id, for a duplicate.</summary>
    public MapObject CopyAs(int uid) => data with { Uid = uid };

    private void Rebuild()
    {
        var old = Shown;
        Shown = build(data);
        DrawnAlone = drawnAlone;
        if (old.IsInScene)
            old.Destroy();
        if (isOnMap)
            Scenes.Spawn(Shown);
    }
}

public readonly record struct PropPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>What the file keeps of a prop beside its pose.</summary>
public readonly record struct PropLook(Vector3? Colour, int Variation, bool SleepsAtStart);
