/*
 * Runs the server program's rooms mode as a child process on a loopback port that the system
 * picks, and issues tickets for it. One secret goes both to the ticket office here and into the
 * child's environment, so the two sides agree.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Krvl.Contracts;
using Krvl.Online;
using Krvl.Server;

namespace Krvl.Dev;

/// <summary>The server program running one region, with this process as the backend that writes its tickets.</summary>
internal sealed class RoomsProcess : IDisposable
{
    private readonly Process process;
    private readonly TicketOffice office;
    private readonly RegionAddress address;

    public RoomsProcess()
    {
        var options = new RoomsOptions();
        office = new(options.Secret, TimeProvider.System);
        process = Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [typeof(RoomsServer).Assembly.Location, "rooms", "--rooms-address", "127.0.0.1:0"]
            )
            {
                Environment = { [RoomsOptions.SecretVariable] = options.Secret },
                RedirectStandardOutput = true,
            }
        )!;
        var greeting = process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("The rooms server did not start.");
        // Port 0 was asked for, so the real one is read from the greeting, which must end in a
        // space and a bare number.
        var port = int.Parse(greeting[(greeting.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
        address = new(options.Region, IPAddress.Loopback.ToString(), port);
        // Keeps draining the output, as a full pipe would block the server.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Console.OpenStandardError());
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            // Process caches its figures, so without this a second reading could repeat the first.
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public IRoomTickets TicketsFor(string playerId) => new Ticket(office.Issue(address, playerId));

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }

    private sealed class Ticket(RegionAccess access) : IRoomTickets
    {
        /// <summary>
        /// Answers at once on the caller's thread, with the same access each time.
        /// </summary>
        public void Fetch(Action<IReadOnlyList<RegionAccess>> then) => then([access]);
    }
}
