namespace Krvl.Game;

/// <summary>A game's views by id. It keeps an object in the scene for each of the room's spawns.</summary>
internal sealed class ViewRegister(RoomsClient client, RoomScene scene)
{
    private readonly Dictionary<int, RoomView> views = [];
    private readonly ViewStreams streams = new();
    private readonly Queue<RoomView> destroyed = new();

    /// <summary>The room whose spawns are in the scene.</summary>
    private Room? shown;

    public RoomView? Find(int id) => views.GetValueOrDefault(id).IfAlive();

    public void Add(RoomView view)
    {
        if (Find(view.Id) is { } other)
            throw new InvalidOperationException($"{other} already has the view id {view.Id}.");
        views[view.Id] = view;
    }

    /// <summary>Destroying a spawn that we control destroys it for everybody.</summary>
    public void Remove(RoomView view)
    {
        if (views.GetValueOrDefault(view.Id) == view && views.Remove(view.Id) && view.IsOurs)
            destroyed.Enqueue(view);
    }

    /// <summary>Not at once: a game that quits destroys everything, but the room's own spawns must outlive it.</summary>
    public void ReportDestroyed()
    {
        while (destroyed.TryDequeue(out var view))
            view.SpawnedIn?.RemoveSpawn(view.Id);
    }

    public SceneObject Spawn(string template, Vector3 position, Quaternion rotation, bool belongsToRoom)
    {
        var room = client.Room ?? throw new InvalidOperationException($"\"{template}\" can only be spawned in a room.");
        var view = Make(template)
            ?? throw new ArgumentException($"No template \"{template}\" has a view.", nameof(template));
        return Place(view, room.AddSpawn(template, position, rotation, belongsToRoom), room);
    }

    public void Show(RoomSpawn spawn)
    {
        if (!scene.IsHere || client.Room is not { } room || Find(spawn.View)?.SpawnedIn == room)
            return;
        if (Make(spawn.Resource) is { } view)
            Place(view, spawn, room);
        else
            Log.Warning($"Dropped the spawn of \"{spawn.Resource}\": no such template has a view.");
    }

    /// <summary>Shows the spawns that were made before we came, or before our scene did.</summary>
    public void CatchUp()
    {
        ReportDestroyed();
        foreach (var spawn in client.Room?.Spawns.ToArray() ?? [])
            Show(spawn);
    }

    /// <summary>If a scene is on its way, the old one keeps its cars to the end rather than play on without them.</summary>
    public void ClearAfterLeaving()
    {
        if (shown != client.Room && Scenes.Loading is null)
            SwitchTo(client.Room);
    }

    public void WriteStreams()
    {
        if (client.Room is not { Players.Count: > 1 } room)
            return;
        var now = client.Time;
        foreach (var view in Scenes.Active<RoomView>())
        {
            if (view.Id != 0 && view.IsOurs && streams.Write(view, now) is { } parcel)
                room.SendParcel(parcel);
        }
    }

    public void ReadStream(Parcel parcel)
    {
        if (Find(parcel.Source) is { IsOurs: false } view)
            streams.Read(view, parcel, client.Time);
    }

    private static RoomView? Make(string template) => Templates.Make<SceneObject>(template)?.Get<RoomView>();

    private SceneObject Place(RoomView view, RoomSpawn spawn, Room room)
    {
        if (shown != room)
            SwitchTo(room);
        view.Bind(spawn, room);
        Add(view);
        return Scenes.Spawn(view.Owner.At(spawn.Position, Quaternion.Normalize(spawn.Rotation)));
    }

    private void SwitchTo(Room? room)
    {
        shown = room;
        foreach (var view in views.Values.ToArray())
        {
            view.StreamTime = double.NegativeInfinity;
            if (view.SpawnedIn is not null)
                view.Owner.Destroy();
        }
    }
}
