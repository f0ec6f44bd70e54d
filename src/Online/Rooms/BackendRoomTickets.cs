/*
 * Asks the backend for room tickets, then looks up all the offered regions' hosts at once, off the
 * client's thread. PendingRequests posts the resulting callback to that thread, and a failed
 * request gives an empty list.
 */
using System.Net;
using System.Net.Sockets;
using Krvl.Contracts;
using Microsoft.Extensions.Logging;

namespace Krvl.Online;

/// <summary>Gets the signed-in player's tickets from the backend, and looks up the regions' addresses.</summary>
public sealed class BackendRoomTickets(BackendClient backend, ILogger logger) : IRoomTickets
{
    public void Fetch(Action<IReadOnlyList<RegionAccess>> then) =>
        backend.Send(
            new FetchRoomTickets(),
            offer =>
                backend.Requests.Run(async () =>
                {
                    var regions = await Task.WhenAll(offer.Regions.Select(Locate));
                    // Locate gives null for a region that it can't find, and OfType drops it: with
                    // one bad host among three regions, the caller gets two.
                    return () => then([.. regions.OfType<RegionAccess>()]);
                }),
            error =>
            {
                logger.LogWarning("No tickets for the rooms: {Error}", error);
                then([]);
            }
        );

    private async Task<RegionAccess?> Locate(RegionAccess region)
    {
        // An empty host means that the region runs on the backend's own host; IdnHost is that name
        // in the form DNS takes.
        var host = region.Host == "" ? backend.Address.IdnHost : region.Host;
        try
        {
            var addresses = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork);
            return addresses is [var first, ..] ? region with { Host = first.ToString() } : null;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            logger.LogWarning(
                "The region {Region} can't be found at {Host}: {Reason}",
                region.Region,
                host,
                exception.Message
            );
            return null;
        }
    }
}
