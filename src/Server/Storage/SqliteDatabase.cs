using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Storage;
using Microsoft.EntityFrameworkCore.Storage.ValueConversion;

namespace Krvl.Server;

public sealed class SqliteDatabase(DbContextOptions<SqliteDatabase> options) : Database(options)
{
    public override async Task<IDbContextTransaction> BeginWriting()
    {
        // A commit then reaches the system without waiting for the disk: it outlives the process, though the last few
        // may not outlive a power cut. Every writer waits for a checkpoint, so those are made rare. Both settings
        // belong to the connection, which is any one of a pool.
        await Database.OpenConnectionAsync();
        await using (var command = Database.GetDbConnection().CreateCommand())
        {
            command.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 8000";
            await command.ExecuteNonQueryAsync();
        }
        return await Database.BeginTransactionAsync();
    }

    /// <summary>Opening a connection costs as much as a query, and SQLite has as many as are wanted: keep one.</summary>
    public override Task BeginRequest() => Database.OpenConnectionAsync();

    /// <summary>Never: a transaction takes the file's one write lock as it begins.</summary>
    public override bool IsConflict(DbException exception) => false;

    /// <summary>A malformed page, or a file that is no database at all.</summary>
    public override bool IsDamage(DbException exception) =>
        exception is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    protected override void ConfigureConventions(ModelConfigurationBuilder conventions) =>
        conventions.Properties<DateTime>().HaveConversion<UtcTicks>();

    private sealed class UtcTicks()
        : ValueConverter<DateTime, long>(time => time.Ticks, ticks => new DateTime(ticks, DateTimeKind.Utc));

    /// <summary>For the migration tool.</summary>
    public sealed class Factory : IDesignTimeDbContextFactory<SqliteDatabase>
    {
        public SqliteDatabase CreateDbContext(string[] args) =>
            new(new DbContextOptionsBuilder<SqliteDatabase>().UseSqlite().Options);
    }
}
