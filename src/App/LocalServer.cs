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

    /// <summary>Returns at once; the server starts on other threads.</summary>
    public LocalServer(string folder, ILogger log)
    {
        (this.folder, this.log) = (DataFolder.Open(folder), log);
        Started = Task.Run(Start);
        standingBy = Task.Run(StandBy);
    }

    /// <summary>Its address; or a <see cref="StartException"/> if it can be neither started nor joined.</summary>
    public Task<Uri> Started { get; }

    private string AddressFile => Path.Combine(folder, "address");

    public void Dispose()
    {
        closing.Cancel();
        standingBy.Wait();
        server?.DisposeAsync().AsTask().Wait();
        hostLock?.Dispose();
    }

    private async Task<Uri> Start()
    {
        try
        {
            var url = await HostOrJoin();
            log.LogInformation("server: {Role} {Url}", server is null ? "joined" : "running at", url);
            return url;
        }
        catch (Exception exception) when (!closing.IsCancellationRequested)
        {
            throw new StartException($"The local server in '{folder}' can't be started: {exception.Message}");
        }
    }

    private async Task<Uri> HostOrJoin()
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(Patience);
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
            var url = await Started;
            while (hostLock is null && !TryTakeLock())
                await Task.Delay(PollPeriod, closing.Token);
            if (server is null)
                log.LogInformation("server: took over at {Url}", await Host(url));
        }
        catch (Exception exception) when (exception is OperationCanceledException or StartException) { }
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

    private static Task<bool> Answers(Uri address) => Online.ServerConnection.Answers(address);
}
