using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>Where a client gets its leave to connect.</summary>
public interface IRoomTickets
{
    /// <summary>
    /// Calls back once, on the client's thread, with a fresh ticket for every region, or with none if that failed.
    /// Hosts are IPv4 addresses.
    /// </summary>
    void Fetch(Action<IReadOnlyList<RegionAccess>> then);
}
