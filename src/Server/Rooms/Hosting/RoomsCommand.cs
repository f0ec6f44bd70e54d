/*
 * Defines the options that say where rooms run, and turns parsed arguments into RoomsOptions.
 * AddTo puts the same option objects on the server command and, but for --rooms-at, on its "rooms"
 * subcommand, so OptionsFrom can read the arguments of either. The subcommand ends in RunAlone,
 * which keeps one region and a health endpoint up until it is told to stop.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>The command line's share of the rooms: the options of a whole server, and the command that runs a region alone.</summary>
internal sealed class RoomsCommand
{
    private const int DefaultPort = 7351;

    private static readonly string SecretNeeded =
        $"Set {RoomsOptions.SecretVariable} to one random text of at least {RoomsOptions.ShortestSecret} characters for the backend and all its regions.";

    private readonly Option<string> region = new("--region")
    {
        Description = "The code of the region whose rooms run in this process.",
        HelpName = "CODE",
        DefaultValueFactory = _ => RoomsOptions.DefaultRegion,
    };

    private readonly Option<IPEndPoint> address = new("--rooms-address")
    {
        Description =
            $"Where those rooms listen, on UDP. By default where the backend does, or alone on 127.0.0.1:{DefaultPort}.",
        HelpName = "IP:PORT",
        CustomParser = given =>
        {
            // Takes a literal IPv4 address only: localhost:7351 is refused because a name is not
            // an address, and [::1]:7351 because of its family.
            if (
                !IPEndPoint.TryParse(given.Tokens[0].Value, out var parsed)
                || parsed.AddressFamily != AddressFamily.InterNetwork
            )
                given.AddError($"--rooms-address looks like 0.0.0.0:{DefaultPort}.");
            return parsed;
        },
    };

    private readonly Option<RegionAddress[]> elsewhere = new("--rooms-at")
    {
        Description =
            $"A region that runs as a process of its own; repeat it for each. Then none runs here. {SecretNeeded}",
        HelpName = "CODE=HOST:PORT",
        CustomParser = given =>
        {
            var regions = given
                .Tokens.Select(token => RegionAddress.Parse(token.Value))
                .OfType<RegionAddress>()
                .ToArray();
            // Parse gives null for bad text and OfType drops it, so three tokens with one bad
            // leave two regions, and the shortfall shows the mistake.
            if (regions.Length < given.Tokens.Count)
                given.AddError($"--rooms-at looks like eu=rooms.example.org:{DefaultPort}.");
            else if (RoomsOptions.SharedSecret is null)
                given.AddError(SecretNeeded);
            return regions;
        },
    };

    public void AddTo(Command server)
    {
        var alone = new Command("rooms", $"Runs one region's rooms, without a backend. {SecretNeeded}")
        {
            region,
            address,
        };
        // Checked while parsing, so a missing or short secret is reported before anything starts.
        alone.Validators.Add(given =>
        {
            if (RoomsOptions.SharedSecret is null)
                given.AddError(SecretNeeded);
        });
        // Elsewhere is emptied because RoomsService starts no region of its own if it lists any,
        // and RunAlone depends on having one.
        alone.SetAction((arguments, stop) => RunAlone(OptionsFrom(arguments) with { Elsewhere = [] }, stop));
        server.Add(alone);
        foreach (var option in new Option[] { region, address, elsewhere })
            server.Add(option);
    }

    public RoomsOptions OptionsFrom(ParseResult arguments)
    {
        var options = new RoomsOptions
        {
            Region = arguments.GetRequiredValue(region),
            Address = arguments.GetValue(address),
            Elsewhere = arguments.GetValue(elsewhere) ?? [],
        };
        // Without a shared secret the random one made with these options stays, which no other
        // process knows.
        return options with { Secret = RoomsOptions.SharedSecret ?? options.Secret };
    }

    private static async Task RunAlone(RoomsOptions options, CancellationToken stop)
    {
        using var logs = ServeCommand.ConsoleLogs();
        // The health endpoint and the rooms can use the same port number, since one listens on TCP
        // and the other on UDP.
        await using var health = HealthEndpoint.BuildAlone(options.Address ?? new(IPAddress.Loopback, DefaultPort));
        using var rooms = new RoomsService(
            options,
            $"udp://localhost:{DefaultPort}",
            TimeProvider.System,
            logs.CreateLogger("rooms")
        );
        await health.StartAsync(stop);
        Console.WriteLine($"The rooms of {options.Region} listen on UDP port {rooms.Regions[0].Port}");
        Console.WriteLine($"Listening on {health.Urls.First()}{BackendPaths.Health}");
        // Cancellation ends this wait without an exception, and leaving the method then disposes
        // the rooms first, the health endpoint next and the logs last.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
