namespace Krvl.Game;

/// <summary>
/// The lakeside town's salute over the lake, once a minute for everybody in the room. The master keeps the beat in the
/// room's "lastRunTime", so a new master carries on the same rhythm, and only the master's call starts a salute. Each
/// salute is a show of its own that ends itself, so a new one never cuts an old one short.
/// </summary>
public sealed class Map6SyncController(IReadOnlyList<Vector3> launchSites) : Component
{
    /// <summary>Seconds between salutes.</summary>
    public const float interval = 60;

    /// <summary>Metres that the camera sees at least on this map, so that the salute shows from the town and the shore.</summary>
    public const float SeenFrom = 600;

    private readonly RoomView view = new(SceneView.Salute);

    /// <summary>Where its shells go up from.</summary>
    public IReadOnlyList<Vector3> Sites => launchSites;

    public static SceneObject Build(IReadOnlyList<Vector3> launchSites)
    {
        var controller = new Map6SyncController(launchSites);
        var middle = launchSites.Aggregate(Vector3.Zero, (sum, site) => sum + site) / launchSites.Count;
        return new SceneObject("Salute")
            .With(controller.view, controller)
            .Holding(new SceneObject("Salute landmark").At(middle).With(new Landmark("landmark_salute")));
    }

    /// <summary>The room clock of the last salute, as the room has it.</summary>
    public double lastRunTime =>
        Rooms.Current?.Get(RoomKeys.LastSalute, double.NegativeInfinity) ?? double.NegativeInfinity;

    protected override void OnStarted()
    {
        // The camera of the map is set up by then.
        After(1, () => Camera.Main?.Owner.Get<CameraPicture>()?.LeastFar = SeenFrom);
        if (Rooms.IsMaster && Rooms.Current is { } room && !room.Has(RoomKeys.LastSalute))
            room.Set(RoomKeys.LastSalute, Rooms.Time);
    }

    protected override void OnDestroyed() => Camera.Main?.Owner.Get<CameraPicture>()?.LeastFar = 0;

    protected override void OnFrame()
    {
        if (!Rooms.IsMaster || Rooms.Current is not { } room)
            return;
        if (!room.Has(RoomKeys.LastSalute))
            room.Set(RoomKeys.LastSalute, Rooms.Time);
        else if (Rooms.Time - lastRunTime >= interval)
        {
            room.Set(RoomKeys.LastSalute, Rooms.Time);
            view.CallAll(nameof(RunScriptOnClients));
        }
    }

    public static Map6SyncController? Instance => Scenes.Find<Map6SyncController>();

    /// <summary>
    /// A moderator's salute, at once: the master starts it once the backend has confirmed the sender's right, and the
    /// beat goes on from it.
    /// </summary>
    public void AdminStartFireworks() => view.CallAll(nameof(SaluteAsked));

    [RemoteCall]
    private void SaluteAsked(Caller caller)
    {
        if (!Rooms.IsMaster)
            return;
        ModeratorCalls.WhenConfirmed(caller.Player, () =>
        {
            if (!Rooms.IsMaster || Rooms.Current is not { } room)
                return;
            Log.Info($"{caller.Player} starts the salute.");
            room.Set(RoomKeys.LastSalute, Rooms.Time);
            view.CallAll(nameof(RunScriptOnClients));
        });
    }

    [RemoteCall]
    private void RunScriptOnClients(Caller caller)
    {
        if (!caller.Player.IsMaster)
            return;
        Log.Info("The salute begins.");
        Scenes.Spawn(SaluteShow.Over(launchSites));
    }
}
