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
        if (Rooms.IsMaster && Rooms.Current is { } room && !room.Has(RoomKeys.LastSalute))
            room.Set(RoomKeys.LastSalute, Rooms.Time);
    }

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

    [RemoteCall]
    private void RunScriptOnClients(Caller caller)
    {
        if (!caller.Player.IsMaster)
            return;
        Log.Info("The salute begins.");
        Scenes.Spawn(SaluteShow.Over(launchSites));
    }
}
