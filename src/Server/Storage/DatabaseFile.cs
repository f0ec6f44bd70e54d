using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Update;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>
/// Opens the database at the start, checks SQLite's file and brings the schema up to date; tells whether it still
/// answers; lets go of SQLite's file at the end.
/// </summary>
public sealed class DatabaseFile(ServerOptions options, IServiceScopeFactory scopes) : IDisposable
{
    private readonly string path = PathIn(options.DataFolder);
    private readonly string sqlite = new SqliteConnectionStringBuilder
    {
        DataSource = PathIn(options.DataFolder),
    }.ToString();

    private readonly SqliteDatabase.Settings settings = new();

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "server.db");

    /// <summary>What a request found wrong with the database, in the operator's words; null while nothing is.</summary>
    public string? Damage { get; private set; }

    // Comparing the model with the migrations would slow every start; a test does it.
    public void Configure(DbContextOptionsBuilder database) =>
        database
            .UseSqlite(sqlite)
            .EnableThreadSafetyChecks(false)
            .AddInterceptors(settings)
            .ReplaceService<IModificationCommandBatchFactory, SqliteDatabase.Batches>()
            .ConfigureWarnings(warnings => warnings.Ignore(RelationalEventId.PendingModelChangesWarning));

    public async Task Migrate()
    {
        PrivateFolder.Create(options.DataFolder);
        await using var scope = scopes.CreateAsyncScope();
        var database = scope.ServiceProvider.GetRequiredService<Database>();
        try
        {
            if (database.Database.IsSqlite() && File.Exists(path))
                await CheckFile(database);
            await Update(database.Database);
        }
        catch (DbException exception) when (database.IsDamage(exception))
        {
            throw new DamagedDatabase(Described(exception.Message));
        }
    }

    /// <summary>Null when the database answers a read; else what is wrong, for a monitor to show.</summary>
    public async Task<string?> Check(Database database)
    {
        if (Damage is not null)
            return Damage;
        try
        {
            await database.BeginRequest();
            await database.Players.AnyAsync();
            return null;
        }
        catch (DbException exception)
        {
            return NoteFailure(database, exception) ? Damage : $"The database does not answer: {exception.Message}";
        }
    }

    /// <summary>Takes note of a failed request; true when the failure says that the database is damaged.</summary>
    public bool NoteFailure(Database database, Exception failure)
    {
        if (failure.GetBaseException() is not DbException exception || !database.IsDamage(exception))
            return false;
        if (Damage is null)
            options.Logger.LogCritical("{Damage}", Damage = Described(exception.Message));
        return true;
    }

    public void Dispose()
    {
        using var connection = new SqliteConnection(sqlite);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>Reads every page, so that no request is the first to find a bad one.</summary>
    private async Task CheckFile(Database database)
    {
        await using var check = database.Database.GetDbConnection().CreateCommand();
        await database.Database.OpenConnectionAsync();
        check.CommandText = "PRAGMA quick_check(1)";
        if (await check.ExecuteScalarAsync() is string found and not "ok")
            throw new DamagedDatabase(Described(OneLine(found)));
    }

    private static async Task Update(DatabaseFacade database)
    {
        if (!(await database.GetPendingMigrationsAsync()).Any())
            return;
        // A start that was killed while migrating leaves its lock behind, and every later one would wait for it for ever.
        if (database.IsSqlite())
            await database.ExecuteSqlRawAsync("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
        await database.MigrateAsync();
    }

    /// <summary>The check's report without its heading.</summary>
    private static string OneLine(string report) =>
        string.Join(
            ' ',
            report
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => !line.StartsWith("***", StringComparison.Ordinal))
        );

    private string Described(string damage) =>
        options.Postgres is null
            ? $"The database {path} is damaged: {damage}. Stop the server, remove server.db-wal and server.db-shm beside it, "
                + "and put the last backup in its place as server.db (\"Backup\" in docs/server.md)."
            : $"The database is damaged: {damage}. Stop the nodes and restore the last dump into an empty database "
                + "(\"Backup\" in docs/server.md).";
}

/// <summary>A database that can't be trusted: the server does not start on it.</summary>
public sealed class DamagedDatabase(string message) : Exception(message);
