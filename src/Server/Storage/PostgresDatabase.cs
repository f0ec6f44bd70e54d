/*
 * Adapts the shared Database to PostgreSQL: how a write transaction begins, and which SQLSTATE
 * codes mean a collision or damaged storage.
 */
using System.Data;
using System.Data.Common;
using Microsoft.EntityFrameworkCore.Design;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Krvl.Server;

public sealed class PostgresDatabase(DbContextOptions<PostgresDatabase> options) : Database(options)
{
    /// <summary>
    /// Serializable makes PostgreSQL abort a transaction that no serial order could explain;
    /// IsConflict recognises that error, and Transactions.Run then repeats the work.
    /// </summary>
    public override Task<IDbContextTransaction> BeginWriting() =>
        Database.BeginTransactionAsync(IsolationLevel.Serializable);

    /// <summary>Handlers look before they insert, so a duplicate key too means that another request came in between.</summary>
    public override bool IsConflict(DbException exception) =>
        exception.SqlState
            is PostgresErrorCodes.SerializationFailure
                or PostgresErrorCodes.DeadlockDetected
                or PostgresErrorCodes.UniqueViolation;

    public override bool IsDamage(DbException exception) =>
        exception.SqlState is PostgresErrorCodes.DataCorrupted or PostgresErrorCodes.IndexCorrupted;

    /// <summary>For the migration tool.</summary>
    public sealed class Factory : IDesignTimeDbContextFactory<PostgresDatabase>
    {
        /// <summary>
        /// No connection string is given: the model can be built without one, but not a connection
        /// opened.
        /// </summary>
        public PostgresDatabase CreateDbContext(string[] args) =>
            new(new DbContextOptionsBuilder<PostgresDatabase>().UseNpgsql().Options);
    }
}
