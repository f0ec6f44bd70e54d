using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Server;

/// <summary>Opens the database at the start and brings its schema up to date; lets go of SQLite's file at the end.</summary>
public sealed class DatabaseFile(ServerOptions options, IServiceScopeFactory scopes) : IDisposable
{
    private readonly string sqlite = new SqliteConnectionStringBuilder
    {
        DataSource = PathIn(options.DataFolder),
    }.ToString();

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "server.db");

    // Comparing the model with the migrations would slow every start; a test does it.
    public void Configure(DbContextOptionsBuilder database) =>
        database
            .UseSqlite(sqlite)
            .EnableThreadSafetyChecks(false)
            .ConfigureWarnings(warnings => warnings.Ignore(RelationalEventId.PendingModelChangesWarning));

    public async Task Migrate()
    {
        PrivateFolder.Create(options.DataFolder);
        await using var scope = scopes.CreateAsyncScope();
        var database = scope.ServiceProvider.GetRequiredService<Database>().Database;
        if (!(await database.GetPendingMigrationsAsync()).Any())
            return;
        // A start that was killed while migrating leaves its lock behind, and every later one would wait for it for ever.
        if (database.IsSqlite())
            await database.ExecuteSqlRawAsync("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
        await database.MigrateAsync();
    }

    public void Dispose()
    {
        using var connection = new SqliteConnection(sqlite);
        SqliteConnection.ClearPool(connection);
    }
}
