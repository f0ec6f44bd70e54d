/*
 * Turns the command line into ServerOptions and keeps a server running until it is told to stop.
 * Run builds the root command with Serve as its action and the admin command beside it. Serve
 * calls Storage itself and the admin command is handed it, so the same options and environment
 * lead both to the same data. Exceptions come back to Run, which prints one line and returns 1 for
 * those an operator can mend and lets the rest escape.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>The server's command line.</summary>
public sealed class ServeCommand
{
    private const string PostgresVariable = "KRVL_POSTGRES";

    /// <summary>
    /// Recursive, like the next option, so that it is also accepted after a subcommand.
    /// </summary>
    private readonly Option<string> data = new("--data")
    {
        Description = "The folder for the SQLite database and the mail outbox.",
        HelpName = "DIR",
        Recursive = true,
        DefaultValueFactory = _ => ServerOptions.DefaultDataFolder,
    };
    private readonly Option<string> postgres = new("--postgres")
    {
        Description =
            $"A PostgreSQL connection string, in place of SQLite. One with a password belongs in {PostgresVariable}.",
        HelpName = "CONNECTION",
        Recursive = true,
    };
    private readonly Option<string> listen = new("--listen")
    {
        Description = "Where to listen. Use http://0.0.0.0:PORT to let other computers in.",
        HelpName = "URL",
        DefaultValueFactory = _ => "http://127.0.0.1:7350",
    };
    private readonly Option<string> publicAddress = new("--public-url")
    {
        Description = "The address by which players reach this server, for links in mail.",
        HelpName = "URL",
    };
    /// <summary>
    /// The default is read from a throwaway ServerOptions, so the number, 120, is written in one
    /// place only.
    /// </summary>
    private readonly Option<int> logins = new("--logins-per-minute")
    {
        Description = "How many logins one network address may try in a minute.",
        HelpName = "N",
        DefaultValueFactory = _ => new ServerOptions("").LoginsPerMinute,
    };
    private readonly Option<bool> testClock = new("--test-clock")
    {
        Description =
            "Lets \"admin clock\" move this server's clock on, for testing. Never on a server that players use.",
    };
    private readonly RoomsCommand rooms = new();

    public async Task<int> Run(string[] arguments)
    {
        var command = new RootCommand("The KRVL server.")
        {
            data,
            postgres,
            listen,
            publicAddress,
            logins,
            testClock,
            AdminCommand.Create(Storage),
        };
        rooms.AddTo(command);
        command.SetAction(Serve);
        try
        {
            // With the library's own handler off, exceptions reach the catch below. After Ctrl+C,
            // Serve has 30 seconds to close the server before the process is ended.
            return await command
                .Parse(arguments)
                .InvokeAsync(
                    new()
                    {
                        EnableDefaultExceptionHandler = false,
                        ProcessTerminationTimeout = TimeSpan.FromSeconds(30),
                    }
                );
        }
        catch (Exception exception) when (IsOperatorsToMend(exception))
        {
            await Console.Error.WriteLineAsync($"serve: {exception.Message}");
            return 1;
        }
    }

    internal static ILoggerFactory ConsoleLogs() =>
        LoggerFactory.Create(logging =>
            logging.AddSimpleConsole(console =>
                (console.SingleLine, console.TimestampFormat) = (true, "yyyy-MM-dd HH:mm:ss ")
            )
        );

    /// <summary>
    /// The option wins over the environment variable. With neither, Postgres stays null and the
    /// data is kept in SQLite.
    /// </summary>
    private ServerOptions Storage(ParseResult arguments) =>
        new(arguments.GetRequiredValue(data))
        {
            Postgres = arguments.GetValue(postgres) ?? Environment.GetEnvironmentVariable(PostgresVariable),
        };

    private async Task Serve(ParseResult arguments, CancellationToken stop)
    {
        // Declared before the server and so disposed after it, which lets the server log while it
        // shuts down.
        using var logs = ConsoleLogs();
        // A malformed public URL throws a UriFormatException here. That is a FormatException, so
        // Run reports it in one line.
        var options = Storage(arguments) with
        {
            Address = arguments.GetRequiredValue(listen),
            PublicAddress = arguments.GetValue(publicAddress) is { } url ? new(url) : null,
            LoginsPerMinute = arguments.GetValue(logins),
            Rooms = rooms.OptionsFrom(arguments),
            Logger = logs.CreateLogger("server"),
        };
        // The clock's file lies in the data folder, so the options must exist first. Without the
        // switch, Time stays the system clock.
        if (arguments.GetValue(testClock))
            options = options with { Time = new TestClock(options.DataFolder) };
        await using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Url}");
        // Only the stop token ends this wait. Suppressing the cancellation exception makes a
        // requested stop an ordinary return, after which the server is disposed.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>A wrong setting, a taken port, a missing certificate, a database that is out of reach: one line says more than a stack trace.</summary>
    private static bool IsOperatorsToMend(Exception exception) =>
        exception
            is Refusal
                or DamagedDatabase
                or IOException
                or UnauthorizedAccessException
                or SocketException
                or FormatException
                or ArgumentException
                or DbException
        || exception.InnerException is DbException
        || exception.Source?.Contains("Kestrel", StringComparison.Ordinal) == true;
}
