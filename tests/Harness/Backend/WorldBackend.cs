using Krvl.Server;

namespace Krvl.Harness;

/// <summary>A world's real backend, on a loopback port and the world's clock.</summary>
internal sealed class WorldBackend
{
    /// <summary>Real time after which a missing answer is a hang.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ServerOptions options;
    private GameServer? server;

    public WorldBackend(string dataFolder, TimeProvider time, RoomsOptions rooms)
    {
        options = new(dataFolder)
        {
            Time = time,
            Logger = Log,
            Rooms = rooms,
        };
        Start();
        Url = Server.Url;
        options = options with { Address = Url.ToString() };
    }

    public RecordingLog Log { get; } = new();
    public Uri Url { get; }
    public GameServer Server => server ?? throw new InvalidOperationException("The backend has been stopped.");

    public void Start() => server ??= GameServer.StartAsync(options).GetAwaiter().GetResult();

    public void Stop()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }
}
