using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>The rooms side of a server process: the ticket office, the regions on offer, and its own region if it has one.</summary>
public sealed class RoomsService : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly RoomsServer? own;
    private readonly RoomsServer? neighbour;
    private readonly Thread? relay;

    /// <param name="defaultUrl">Lends its host and port to the region if the options give it no address.</param>
    public RoomsService(RoomsOptions options, string defaultUrl, TimeProvider time, ILogger logger)
    {
        Office = new(options.Secret, time);
        (Regions, neighbour) = (options.Elsewhere, options.Neighbour);
        if (Regions.Count > 0)
            return;
        own = new(options.Address ?? EndPointOf(defaultUrl), options.Region, Office, time, logger);
        Regions = [own.Address];
        relay = new(() => own.Run(stopping.Token)) { Name = "Rooms", IsBackground = true };
        relay.Start();
    }

    public TicketOffice Office { get; }
    public IReadOnlyList<RegionAddress> Regions { get; }

    /// <summary>Ends the player's connection to a region in this process. Other regions only get no new ticket from them.</summary>
    public void Expel(string playerId) => (own ?? neighbour)?.Expel(playerId);

    public void Dispose()
    {
        stopping.Cancel();
        relay?.Join();
        own?.Dispose();
    }

    /// <summary>As for the web server, a host that is neither an address nor "localhost" means every address.</summary>
    private static IPEndPoint EndPointOf(string url)
    {
        var binding = BindingAddress.Parse(url.Split(';')[0]);
        var host = binding.Host is "localhost" or "[::1]" ? IPAddress.Loopback : IPAddress.Any;
        return new(
            Uri.CheckHostName(binding.Host) == UriHostNameType.IPv4 ? IPAddress.Parse(binding.Host) : host,
            binding.Port
        );
    }
}
