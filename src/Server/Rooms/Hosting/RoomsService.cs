using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>The rooms side of a server process: the ticket office, the regions on offer, and its own region if it has one.</summary>
public sealed class RoomsService : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread? relay;

    public RoomsService(RoomsOptions options, TimeProvider time, ILogger logger)
    {
        Office = new(options.Secret, time);
        Regions = options.Elsewhere;
        if (Regions.Count > 0)
            return;
        Own = new(options.Address, options.Region, Office, time, logger);
        Regions = [Own.Address];
        if (options.IsStepped)
            return;
        relay = new(() => Own.Run(stopping.Token)) { Name = "Rooms", IsBackground = true };
        relay.Start();
    }

    public TicketOffice Office { get; }
    public IReadOnlyList<RegionAddress> Regions { get; }
    public RoomsServer? Own { get; }

    public void Dispose()
    {
        stopping.Cancel();
        relay?.Join();
        Own?.Dispose();
    }
}
