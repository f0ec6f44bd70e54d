using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Storage;
using Microsoft.EntityFrameworkCore.Storage.ValueConversion;
using Microsoft.EntityFrameworkCore.Update;

namespace Krvl.Server;

public sealed class SqliteDatabase(DbContextOptions<SqliteDatabase> options) : Database(options)
{
    public override Task<IDbContextTransaction> BeginWriting() => Database.BeginTransactionAsync();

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

    /// <summary>
    /// Sets up each of SQLite's connections once, when it is first opened, rather than in every transaction, which
    /// would hold the file's one write lock for it. A commit then reaches the system without waiting for the disk: it
    /// outlives the process, though the last few may not outlive a power cut. Every writer waits for a checkpoint, so
    /// those are made rare.
    /// </summary>
    public sealed class Settings : DbConnectionInterceptor
    {
        private const string Pragmas = "PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 8000";

        // A pool hands out the same few connections again and again; each keeps its settings while it lives.
        private readonly ConditionalWeakTable<SQLitePCL.sqlite3, object> settled = [];

        public override void ConnectionOpened(DbConnection connection, ConnectionEndEventData eventData) =>
            Settle((SqliteConnection)connection);

        public override Task ConnectionOpenedAsync(
            DbConnection connection,
            ConnectionEndEventData eventData,
            CancellationToken cancellationToken = default
        )
        {
            Settle((SqliteConnection)connection);
            return Task.CompletedTask;
        }

        private void Settle(SqliteConnection connection)
        {
            if (connection.Handle is not { } handle || settled.TryGetValue(handle, out _))
                return;
            using (var command = connection.CreateCommand())
            {
                command.CommandText = Pragmas;
                command.ExecuteNonQuery();
            }
            settled.AddOrUpdate(handle, this);
        }
    }

    /// <summary>
    /// Sends a transaction's changes to SQLite as one command of several statements, where it would send a command for
    /// each row: every command costs as much again as the statement does, and all of it is spent holding the write lock.
    /// </summary>
    public sealed class Batches(ModificationCommandBatchFactoryDependencies dependencies)
        : IModificationCommandBatchFactory
    {
        private const int MostStatements = 32;

        public ModificationCommandBatch Create() => new Batch(dependencies);

        private sealed class Batch(ModificationCommandBatchFactoryDependencies dependencies)
            : AffectedCountModificationCommandBatch(dependencies, MostStatements);
    }

    /// <summary>For the migration tool.</summary>
    public sealed class Factory : IDesignTimeDbContextFactory<SqliteDatabase>
    {
        public SqliteDatabase CreateDbContext(string[] args) =>
            new(new DbContextOptionsBuilder<SqliteDatabase>().UseSqlite().Options);
    }
}
