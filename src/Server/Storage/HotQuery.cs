/*
 * Compiles a LINQ expression into an EF Core delegate on first use, keeps it for later calls, and
 * reads the whole result into a list; the two classes differ only in taking one key or two.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using Microsoft.EntityFrameworkCore.Metadata;

namespace Krvl.Server;

/// <summary>A query that runs with most requests, and so is translated once for each kind of database.</summary>
public sealed class HotQuery<TKey, TRow>(Expression<Func<Database, TKey, IQueryable<TRow>>> query)
{
    /// <summary>
    /// Keyed by model, because EF Core ties a compiled query to the model it first ran with.
    /// </summary>
    private readonly ConcurrentDictionary<IModel, Func<Database, TKey, IAsyncEnumerable<TRow>>> compiled = [];

    /// <summary>
    /// Two first calls at once may both compile, but GetOrAdd keeps one delegate.
    /// </summary>
    public ValueTask<List<TRow>> Run(Database db, TKey key) =>
        compiled.GetOrAdd(db.Model, static (_, query) => EF.CompileAsyncQuery(query), query)(db, key).ToListAsync();
}

/// <inheritdoc cref="HotQuery{TKey, TRow}"/>
public sealed class HotQuery<TFirst, TSecond, TRow>(Expression<Func<Database, TFirst, TSecond, IQueryable<TRow>>> query)
{
    private readonly ConcurrentDictionary<IModel, Func<Database, TFirst, TSecond, IAsyncEnumerable<TRow>>> compiled =
    [];

    public ValueTask<List<TRow>> Run(Database db, TFirst first, TSecond second) =>
        compiled
            .GetOrAdd(db.Model, static (_, query) => EF.CompileAsyncQuery(query), query)(db, first, second)
            .ToListAsync();
}
