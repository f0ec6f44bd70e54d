using Krvl.Server;
using Microsoft.Extensions.Logging;

namespace Krvl.App;

/// <summary>
/// The server behind a game that names none. All of a user's windows share one folder for it, so an account is there
/// whichever window starts first. The window that holds the folder's lock runs the server and the others join it; when
/// that window closes, another takes over at the same address.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan PollPeriod = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string folder;
    private readonly ILogger log;
    private readonly CancellationTokenSource closing = new();
    private readonly Task standingBy;
    private FileStream? hostLock;
    private GameServer? server;

    /// <exception cref="StartException">It can be neither started nor joined.</exception>
    public LocalServer(string folder, ILogger log)
    {
        (this.folder, this.log) = (DataFolder.Open(folder), log);
        try
        {
            Url = Task.Run(HostOrJoin).GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            throw new StartException($"The local server in '{folder}' can't be started: {exception.Message}");
        }
        log.LogInformation("server: {Role} {Url}", server is null ? "joined" : "running at", Url);
        standingBy = Task.Run(StandBy);
    }

    public Uri Url { get; }

    private string AddressFile => Path.Combine(folder, "address");

    public void Dispose()
    {
        closing.Cancel();
        standingBy.Wait();
        server?.DisposeAsync().AsTask().Wait();
        hostLock?.Dispose();
    }

    private async Task<Uri> HostOrJoin()
    {
        using var patience = new CancellationTokenSource(Patience);
        while (!TryTakeLock())
        {
            if (LastAddress() is { } address && await Answers(address))
                return address;
            await Task.Delay(PollPeriod, patience.Token);
        }
        return await Host(LastAddress());
    }

    private async Task StandBy()
    {
        try
        {
            while (hostLock is null && !TryTakeLock())
                await Task.Delay(PollPeriod, closing.Token);
            if (server is null)
                log.LogInformation("server: took over at {Url}", await Host(Url));
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            log.LogError(exception, "The local server could not be taken over.");
        }
    }

    /// <summary>Listens where the last server did if it can, since other windows may still be calling there.</summary>
    private async Task<Uri> Host(Uri? address)
    {
        var options = new ServerOptions(folder) { Logger = log };
        try
        {
            server = await GameServer.StartAsync(
                address is null ? options : options with { Address = address.ToString() }
            );
        }
        catch (IOException) when (address is not null)
        {
            server = await GameServer.StartAsync(options);
        }
        await File.WriteAllTextAsync(AddressFile, server.Url.ToString());
        return server.Url;
    }

    /// <summary>The system frees the lock however its holder ends.</summary>
    private bool TryTakeLock()
    {
        try
        {
            hostLock = new(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private Uri? LastAddress()
    {
        try
        {
            return
                Uri.TryCreate(File.ReadAllText(AddressFile), UriKind.Absolute, out var address)
                && address is { IsLoopback: true, Scheme: "http" }
                ? address
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static async Task<bool> Answers(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(5),
        };
        try
        {
            return (await http.GetAsync(Contracts.BackendPaths.Health)).IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
