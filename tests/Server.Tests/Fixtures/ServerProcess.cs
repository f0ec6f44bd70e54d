/*
 * Runs the server as a separate dotnet process, either in the background, with its address in Url,
 * or to its end through the static Run. Both ways launch it with Start, which passes the data
 * folder as an argument and the database and rooms secret as environment variables. Dispose kills
 * a background server, also after a test has already called Kill.
 */
using System.Diagnostics;

namespace Krvl.Server.Tests;

/// <summary>The server's own program, as an operator would run it.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Listening = "Listening on ";

    private readonly Process process;

    /// <summary>
    /// Blocks until the server prints its address, so a constructed object can be used at once. If
    /// the output ends first, ReadLine gives null and the exception carries what the program wrote
    /// to its error stream.
    /// </summary>
    public ServerProcess(ServerOptions options, params string[] arguments)
    {
        process = Start(options, arguments);
        string? line;
        do line = process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException(process.StandardError.ReadToEnd());
        while (!line.StartsWith(Listening, StringComparison.Ordinal));
        Url = new(line[Listening.Length..]);
        // Nothing reads the output from here on, so it is drained in the background; a full pipe
        // would block the server at its next write.
        process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
    }

    public Uri Url { get; }

    /// <summary>Runs the program to its end.</summary>
    public static (int ExitCode, string Output) Run(ServerOptions options, params string[] arguments)
    {
        using var process = Start(options, arguments);
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>Ends it as "kill -9" does: at once, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        // Kill only asks for the end. Waiting for it means that a test can start another server on
        // the same data folder straight away.
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static Process Start(ServerOptions options, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(
                "dotnet",
                [typeof(GameServer).Assembly.Location, .. arguments, "--data", options.DataFolder]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["KRVL_POSTGRES"] = options.Postgres,
                    [RoomsOptions.SecretVariable] = options.Rooms.Secret,
                },
            }
        )!;
}
