using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>Tickets that the test gets for the client, without asking the backend.</summary>
public sealed class HandedTickets(Func<IReadOnlyList<RegionAccess>> issue) : IRoomTickets
{
    public void Fetch(Action<IReadOnlyList<RegionAccess>> then) => then(issue());
}
