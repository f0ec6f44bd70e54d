using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The map being edited: its ground, its props and the changes made to them. It is what a map file says, alive in the
/// scene; <see cref="ToFile"/> and <see cref="Load"/> go between the two.
/// </summary>
public sealed class EditorLevel(Func<MapObject, SceneObject> buildProp)
{
    private readonly List<PlacedProp> props = [];
    private int lastUid;

    /// <summary>Links of an opened file to snap points that this editor doesn't make, kept so that it saves as it came.</summary>
    private IReadOnlyList<SnapLink> otherLinks = [];

    /// <summary>Raised when a prop comes or goes, and when the ground is replaced.</summary>
    public event Action? PropsChanged;

    public UndoStack Undo { get; } = new();

    /// <summary>Draws the trees and rocks; its object goes in the scene.</summary>
    public EditorCrowds Crowds { get; } = new();

    /// <summary>Null until a map has been made or opened.</summary>
    public Terrain? Ground { get; private set; }

    public IReadOnlyList<PlacedProp> Props => props;

    public PlacedProp? Spawn => props.FirstOrDefault(prop => prop.IsSpawn);

    /// <summary>The middle of the ground, at its height.</summary>
    public Vector3 Middle =>
        Ground is { } ground && (ground.Corner + ground.Size / 2) is var middle
            ? middle with
            {
                Y = ground.HeightAt(middle),
            }
            : Vector3.Zero;

    /// <summary>Level ground of a size, and nothing on it.</summary>
    public void Start(GroundSize size) => Replace(EditorGround.New(size), []);

    /// <summary>Everything that a file holds, in place of what there was.</summary>
    public void Load(MapFile file)
    {
        var ground = file.Terrain is { } terrain
            ? EditorGround.FromFile(terrain)
            : EditorGround.New(GroundSize.Default);
        Replace(ground, file.Objects.Where(each => MapPalette.Find(each.Resource) is not null));
        otherLinks = [.. file.SnapLinks.Where(link => !GridSnap.IsGridLink(link))];
    }

    public MapFile ToFile(MapMeta meta) =>
        new(
            Ground is { } ground ? EditorGround.ToFile(ground) : null,
            [.. props.Select(prop => prop.ToFile())],
            Links(),
            meta
        );

    /// <summary>Every prop that stands on a point of the grid, and the opened file's other links of props still here.</summary>
    private SnapLink[] Links()
    {
        var uids = props.Select(prop => prop.Uid).ToHashSet();
        return
        [
            .. props.Select(prop => GridSnap.LinkOf(prop.Uid, prop.Pose.Position)).OfType<SnapLink>(),
            .. otherLinks.Where(link => uids.Contains(link.Uid)),
        ];
    }

    /// <summary>A new prop with an id of its own, not yet on the map.</summary>
    public PlacedProp Make(string resource, PropPose pose) =>
        new(new(++lastUid, resource, pose.Position, pose.Rotation, pose.Scale), buildProp, Crowds);

    /// <summary>A copy of a prop under a new id, not yet on the map.</summary>
    public PlacedProp Copy(PlacedProp prop) => new(prop.CopyAs(++lastUid), buildProp, Crowds);

    /// <summary>Puts a prop on the map, or back on it after an undo.</summary>
    public void Add(PlacedProp prop)
    {
        if (props.Contains(prop))
            return;
        props.Add(prop);
        prop.IsOnMap = true;
        PropsChanged?.Invoke();
    }

    /// <summary>Takes a prop off the map.</summary>
    public void Remove(PlacedProp prop)
    {
        if (!props.Remove(prop))
            return;
        prop.IsOnMap = false;
        PropsChanged?.Invoke();
    }

    /// <summary>The prop that a collider belongs to, if any.</summary>
    public PlacedProp? PropOf(SceneObject? part)
    {
        for (var each = part; each is not null; each = each.Parent)
        {
            foreach (var prop in props)
            {
                if (prop.Shown == each)
                    return prop;
            }
        }
        return null;
    }

    private void Replace(Terrain ground, IEnumerable<MapObject> objects)
    {
        foreach (var prop in props)
            prop.Shown.Destroy();
        props.Clear();
        Crowds.Clear();
        Ground?.Owner.Destroy();
        Ground = ground;
        Scenes.Spawn(EditorGround.Object(ground));
        lastUid = 0;
        otherLinks = [];
        foreach (var each in objects)
        {
            var prop = new PlacedProp(each, buildProp, Crowds);
            lastUid = Math.Max(lastUid, each.Uid);
            props.Add(prop);
            prop.IsOnMap = true;
        }
        Undo.Clear();
        PropsChanged?.Invoke();
    }
}
