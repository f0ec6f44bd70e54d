/*
 * Starts a throwaway PostgreSQL server through its own command-line programs. The field
 * initializers choose a folder and a free port; the constructor then creates the cluster, appends
 * its settings and starts it, so the server accepts connections once the constructor returns.
 * NewDatabase can then be called as often as needed, and Dispose stops the server and deletes the
 * folder. Every program goes through Run, which finds it with Locate and fails the test on a
 * nonzero exit code.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Krvl.Server.Tests;

/// <summary>
/// A real PostgreSQL of a test class's own, in a temporary folder. Each test gets an empty database in it.
/// </summary>
public sealed class Postgres : IDisposable
{
    /// <summary>PostgreSQL refuses to run as root, so root runs it as the user that its package made.</summary>
    private static readonly string? RunAs =
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? "postgres" : null;

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"krvl-postgres-{Guid.NewGuid():N}");
    private readonly int port = FreePort();

    public Postgres()
    {
        Run(
            "initdb",
            "--pgdata",
            folder,
            "--username=krvl",
            "--auth=trust",
            "--encoding=UTF8",
            "--no-locale",
            "--no-sync"
        );
        // PostgreSQL takes the last value given for a setting, so lines appended here override
        // those that initdb wrote. The file exists only after initdb, and the port is read only at
        // start, so this step belongs between the two.
        File.AppendAllLines(
            Path.Combine(folder, "postgresql.conf"),
            [
                $"port = {port}",
                "listen_addresses = '127.0.0.1'",
                "unix_socket_directories = ''",
                "fsync = off",
                "max_connections = 200",
            ]
        );
        // With --wait the command returns only when the server is ready, so NewDatabase needs no
        // retry loop.
        Run("pg_ctl", "start", "--pgdata", folder, "--wait", "--silent", "--log", Path.Combine(folder, "server.log"));
    }

    public static void ReleaseConnections(string? database)
    {
        if (database is null)
            return;
        // The connection is never opened: its connection string alone tells Npgsql which pool to
        // clear. Idle pooled connections would otherwise still count towards max_connections.
        using var connection = new NpgsqlConnection(database);
        NpgsqlConnection.ClearPool(connection);
    }

    /// <summary>The connection string of a new, empty database.</summary>
    public string NewDatabase()
    {
        // A database name cannot be a command parameter, so it is put into the SQL text. Lowercase
        // letters, digits and an underscore need no quoting.
        var name = $"test_{Guid.NewGuid():N}";
        using var connection = new NpgsqlConnection(ConnectionTo("postgres"));
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        create.ExecuteNonQuery();
        return ConnectionTo(name);
    }

    public void Dispose()
    {
        // Immediate mode skips the shutdown checkpoint, which is wasted work for data deleted on
        // the next line. The server must be down before its folder goes.
        Run("pg_ctl", "stop", "--pgdata", folder, "--mode=immediate", "--silent");
        Directory.Delete(folder, recursive: true);
    }

    private string ConnectionTo(string database) => $"Host=127.0.0.1;Port={port};Username=krvl;Database={database}";

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Locate(program), arguments)
        {
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (RunAs is not null)
            start.UserName = RunAs;
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            Assert.Fail($"{program} failed: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Debian keeps these programs off the path, in a folder for each version.</summary>
    private static string Locate(string program)
    {
        const string versions = "/usr/lib/postgresql";
        var installed = Directory.Exists(versions) ? Directory.GetDirectories(versions) : [];
        // Folders are compared as text in descending order, so 17 is tried before 16, and the
        // first that holds the program wins. With none, the bare name is left to the system's
        // search path.
        return installed
            .OrderDescending()
            .Select(version => Path.Combine(version, "bin", program))
            .FirstOrDefault(File.Exists)
            ?? program;
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is closed on return, which frees
        // the port for PostgreSQL to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
