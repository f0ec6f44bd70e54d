using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Krvl.Server;

/// <param name="DataFolder">Holds the SQLite database and the mail outbox. It is made if it is missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>One for each user of the machine, shared by the server that the game starts and the operator's tool.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "KRVL-server"
        );

    /// <summary>Where to listen. Port 0 takes any free port.</summary>
    public string Address { get; init; } = "http://127.0.0.1:0";

    /// <summary>The address by which players reach the server, for links in mail; by default the one listened on.</summary>
    public Uri? PublicAddress { get; init; }

    /// <summary>A PostgreSQL connection string. Without one the data is kept in SQLite.</summary>
    public string? Postgres { get; init; }

    public RoomsOptions Rooms { get; init; } = new();
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public ILogger Logger { get; init; } = NullLogger.Instance;

    /// <summary>How many logins and registrations one network address may try in a minute, on each node.</summary>
    public int LoginsPerMinute { get; init; } = 120;
}
