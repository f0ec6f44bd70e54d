namespace Krvl.Game;

/// <summary>
/// Makes its object the same one in everybody's game. Calls on it reach the <see cref="RemoteCallAttribute"/> methods
/// of the object's components, and those that are <see cref="IStreamed"/> are sent from its player to the others.
/// </summary>
public sealed class RoomView : Component
{
    private RoomPlayer? spawner;

    /// <summary>For a template; the view gets its id when it is spawned.</summary>
    public RoomView() { }

    /// <summary>For an object of the scene, which the master controls.</summary>
    public RoomView(SceneView id) => Id = (int)id;

    /// <summary>Unique in the room; 0 for a copy that was not spawned through it, such as a showroom car.</summary>
    public int Id { get; private set; }

    /// <summary>Who controls the view: its spawner, or else the master. Outside a room that is us.</summary>
    public RoomPlayer Player => spawner ?? (Id == 0 ? null : (SpawnedIn ?? Rooms.Current)?.Master) ?? Rooms.Me;

    public bool IsOurs => Player.IsMe;

    /// <summary>The room time at which the newest stream that has arrived was written.</summary>
    public double StreamTime { get; internal set; } = double.NegativeInfinity;

    internal Room? SpawnedIn { get; private set; }

    public static RoomView? Find(int id) => RoomSession.Current.Views.Find(id);

    /// <summary>Runs here at once, and for the others who are in the room now, once and in order.</summary>
    public void CallAll(string name, params object[] arguments)
    {
        CallOthers(name, arguments);
        Run(name, arguments, Rooms.Me);
    }

    public void CallOthers(string name, params object[] arguments)
    {
        if (Id != 0)
            (SpawnedIn ?? Rooms.Current)?.SendCall(Id, name, arguments);
    }

    internal void Bind(RoomSpawn spawn, Room room)
    {
        (Id, SpawnedIn) = (spawn.View, room);
        spawner = spawn.BelongsToRoom ? null : room.Player(ViewIds.Creator(spawn.View));
    }

    internal void Run(string name, object?[] arguments, RoomPlayer sender)
    {
        if (!Application.Current.Service<RemoteCalls>().Run(Owner, name, arguments, new(sender)))
            Log.Warning(
                $"Dropped the call \"{name}\" from {sender}: nothing on '{Owner}' takes it with these arguments."
            );
    }

    protected override void OnCreated()
    {
        if (ViewIds.IsOfScene(Id))
            RoomSession.Current.Views.Add(this);
    }

    protected override void OnDestroyed()
    {
        if (Id != 0)
            RoomSession.Current.Views.Remove(this);
    }
}
