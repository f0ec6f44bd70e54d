namespace Krvl.Server;

/// <summary>
/// Lines up this node's transactions that would only collide in the database: all of them on SQLite, which has one
/// writer, and those of one player on PostgreSQL. It saves work; correctness rests on the database alone.
/// </summary>
public sealed class WriteQueue(ServerOptions options)
{
    /// <summary>Also bounds the connections that writers hold.</summary>
    private const int PostgresLanes = 16;

    private readonly SemaphoreSlim[] lanes =
    [
        .. Enumerable.Range(0, options.Postgres is null ? 1 : PostgresLanes).Select(_ => new SemaphoreSlim(1)),
    ];

    public SemaphoreSlim LaneOf(string playerId) => lanes[(uint)playerId.GetHashCode() % lanes.Length];
}
