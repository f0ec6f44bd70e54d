/*
 * Ties the rooms client to the game's scene. BeginFrame pumps the client and dispatches its news,
 * and as the client's IRoomsHost this class passes that news on to listeners, views and voice
 * players. EndFrame hands the client the frame's removals and, when they are due, its streams,
 * before the last pump.
 */
namespace Krvl.Game;

/// <summary>Runs a game's rooms client in its frames: what has arrived comes first, and what was sent leaves last.</summary>
public sealed class RoomSession : EngineSystem, IRoomsHost, IDisposable
{
    private const float StreamPeriod = 1f / RoomLimits.StreamSendsPerSecond;

    private float untilStreams;

    public RoomSession()
    {
        Client = new(this, Application.Current.Options.Time);
        Scene = new(Client);
        Views = new(Client, Scene);
        // Show turns spawns away while a scene loads, so they are made up for here once it has
        // loaded.
        Scenes.Loaded += _ => Views.CatchUp();
    }

    public static RoomSession Current => Application.Current.Service<RoomSession>();

    public RoomsClient Client { get; }

    internal RoomScene Scene { get; }
    internal ViewRegister Views { get; }

    /// <summary>What a loading scene should hear must wait for it, and the old scene should hear no more.</summary>
    bool IRoomsHost.IsBusy => Scenes.Loading is not null;

    private static BackendRoomTickets Tickets => new(QuibModule.Backend, Application.Current.Logger);

    public void Dispose() => Client.Dispose();

    void IRoomsHost.Tell(Action<IRoomListener> news)
    {
        Scenes.StartSpawned();
        foreach (var listener in Scenes.Active<IRoomListener>())
            Log.Guard(listener, news);
    }

    void IRoomsHost.SceneChanged()
    {
        // Until the room's scene is the current one, CatchUp shows nothing new, and the Loaded
        // handler runs it again.
        Scene.Follow();
        Views.CatchUp();
    }

    void IRoomsHost.Spawned(RoomSpawn spawn) => Views.Show(spawn);

    void IRoomsHost.Despawned(int view) => Views.Find(view)?.Owner.Destroy();

    void IRoomsHost.Called(int view, string name, object?[] arguments, RoomPlayer sender)
    {
        // The call may have come in the same frame as its view's spawn.
        Scenes.StartSpawned();
        if (Views.Find(view) is { } target)
            target.Run(name, arguments, sender);
        else
            Log.Warning($"Dropped the call \"{name}\" from {sender}: there is no view {view}.");
    }

    void IRoomsHost.ParcelArrived(Parcel parcel)
    {
        Scenes.StartSpawned();
        // A stream's Source is a view id. Parcels of other kinds go to the voice player of their
        // Source.
        if (parcel.Kind == ParcelKind.Stream)
            Views.ReadStream(parcel);
        else
            VoicePlayer.Of(parcel.Source)?.Receive(parcel);
    }

    internal void Connect(string? region) => Client.Connect(Tickets, Rooms.GameVersion, region);

    internal void Reconnect() => Client.Reconnect(Tickets, Rooms.GameVersion);

    protected override void BeginFrame()
    {
        Client.Pump();
        Client.Dispatch();
        Views.ClearAfterLeaving();
    }

    protected override void EndFrame()
    {
        Views.ReportDestroyed();
        untilStreams -= Clock.RealDelta;
        if (untilStreams <= 0)
        {
            // The overshoot shortens the next wait: with a period of 0.067, a timer at -0.01
            // restarts at 0.057. After a long frame, say -0.2, it stops at 0, so missed sends are
            // dropped rather than sent in a burst.
            untilStreams = MathF.Max(untilStreams + StreamPeriod, 0);
            Views.WriteStreams();
        }
        Client.Pump();
    }
}
