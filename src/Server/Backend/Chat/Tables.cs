/*
 * Stores chats and operator tables alike as TableRow records, told apart by the Table string. Read
 * first answers two special ids from Clans and Dialogs, then serves stored rows to those whom
 * Chats.Admits lets in or to an operator. Insert passes a chat row through Chats.Post before
 * storing it, while another table needs an operator. Update and Delete demand operator access by
 * their attributes and locate the row with Find. A table has no record of its own: it exists as
 * long as it has a row.
 */
namespace Krvl.Server;

/// <summary>A row of a server-side table. A chat is a table with one row for each message.</summary>
[Index(nameof(Table), nameof(Id))]
[Index(nameof(Table), nameof(PartitionKey), nameof(RowKey), IsUnique = true)]
public sealed class TableRow
{
    /// <summary>Counts up, and so orders the rows.</summary>
    public long Id { get; init; }
    public required string Table { get; init; }
    /// <summary>
    /// Empty for the rows of a chat, and for a row whose sender gave none.
    /// </summary>
    public required string PartitionKey { get; init; }
    public required string RowKey { get; init; }
    public required string RawData { get; set; }
    /// <summary>
    /// Set at insertion and again by Tables.Update, so it tells the last write; the order of rows
    /// comes from Id instead.
    /// </summary>
    public DateTime Written { get; set; }
}

/// <summary>
/// The table functions. Players reach the clan list, their own dialogs and the chats that they belong to; any other
/// table, and changing what was written, is for the operator.
/// </summary>
[Feature]
public sealed class Tables(Database db, Caller caller, Chats chats, Dialogs dialogs, Clans clans, TimeProvider time)
{
    private const int MostRowsRead = 1000;
    private const int LongestKey = 64;
    private const int LongestRow = 8192;

    public sealed record Query(string tableID, int? nTop = null, string? partitionKey = null, string? rowKey = null);

    public sealed record Row(
        string tableID,
        string rowKey,
        string? partitionKey = null,
        string rawData = "",
        bool createTable = false
    );

    [ServerFunction(CloudFunctions.CloudGetTableMethod, Transaction = false)]
    public async Task<object> Read(Query query)
    {
        // The two special ids are handled before the access check, as their answers are built from
        // clans and dialogs and not from stored rows.
        if (query.tableID == QuibConstants.ClansTableID)
            return await FindClan(query.rowKey ?? "");
        // The id must end in the caller's own id. Another player's list does not match and falls
        // through to the check below.
        if (query.tableID == QuibConstants.ChatListTablePrefix + caller.Id)
            return await dialogs.List();
        if (!await chats.Admits(query.tableID))
            caller.Demand(Access.Operator);

        // Sorting by descending Id before Take keeps the newest rows: with 200 rows and nTop 50,
        // the answer is the last 50 written, newest first. Without nTop the limit is MostRowsRead.
        // A null partition or row key leaves that filter out.
        var rows = await db
            .TableRows.AsNoTracking()
            .Where(row => row.Table == query.tableID)
            .Where(row =>
                (query.partitionKey == null || row.PartitionKey == query.partitionKey)
                && (query.rowKey == null || row.RowKey == query.rowKey)
            )
            .OrderByDescending(row => row.Id)
            .Take(Valid.Number(query.nTop ?? MostRowsRead, "number of rows", least: 1, MostRowsRead))
            .ToListAsync();
        return new TableResult
        {
            value = rows.ConvertAll(row => new TableValue
            {
                PartitionKey = row.PartitionKey,
                RowKey = row.RowKey,
                RawData = row.RawData,
                Timestamp = row.Written.ToIso8601(),
            }),
        };
    }

    [ServerFunction(CloudFunctions.CloudInsertDataMethod)]
    public async Task Insert(Row row)
    {
        // The text that Chats.Post returns replaces what the client sent, and the partition key is
        // forced to empty. Within one chat the row key alone must therefore be unique. The record
        // is rewritten before Find, so the duplicate check sees the same keys that are stored.
        if (await chats.Admits(row.tableID))
            row = row with { rawData = await chats.Post(row.tableID, row.rowKey, row.rawData), partitionKey = "" };
        else
            await DemandOperatorsTable(row);

        // This gives a readable refusal for a duplicate key; the unique index on table, partition
        // key and row key still holds if two inserts race past it.
        if (await Find(row) is not null)
            throw Refusal.AgainstRules("The table has a row with this key already.");
        db.TableRows.Add(
            new()
            {
                Table = Valid.Text(row.tableID, "table's id", LongestKey),
                PartitionKey = Valid.Text(row.partitionKey ?? "", "partition key", LongestKey, shortest: 0),
                RowKey = Valid.Text(row.rowKey, "row key", LongestKey),
                RawData = Content(row),
                Written = time.UtcNow,
            }
        );
    }

    [ServerFunction(CloudFunctions.CloudUpdateDataMethod, Access = Access.Operator)]
    public async Task Update(Row row)
    {
        // The row keeps its Id, so an edit does not change its place in the order, nor does
        // Dialogs.CatchUp count it again.
        var stored = await Find(row) ?? throw Refusal.NotFound("row");
        (stored.RawData, stored.Written) = (Content(row), time.UtcNow);
    }

    [ServerFunction(CloudFunctions.CloudDeleteDataMethod, Access = Access.Operator)]
    public async Task Delete(Row row) => db.TableRows.Remove(await Find(row) ?? throw Refusal.NotFound("row"));

    [ServerFunction(CloudFunctions.CloudGetTablesMethod, Access = Access.Operator, Transaction = false)]
    public Task<List<string>> List() => db.TableRows.Select(row => row.Table).Distinct().Order().ToListAsync();

    private async Task DemandOperatorsTable(Row row)
    {
        caller.Demand(Access.Operator);
        // Since a table is known by its rows alone, the first row of a new one needs createTable;
        // without it a mistyped id would silently start another table.
        if (!row.createTable && !await db.TableRows.AnyAsync(each => each.Table == row.tableID))
            throw Refusal.NotFound("table");
    }

    /// <summary>The clan of that name, or an empty row.</summary>
    private async Task<CutClanInfo> FindClan(string name) =>
        await clans.Named(name) is { } clan
            ? new()
            {
                RowKey = clan.Name,
                ClanID = clan.Id,
                Timestamp = clan.Created.ToIso8601(),
            }
            : new();

    /// <summary>
    /// A null partition key is looked up as empty, just as Insert stores it. The unique index
    /// guarantees at most one match, which SingleOrDefaultAsync relies on.
    /// </summary>
    private Task<TableRow?> Find(Row row) =>
        db.TableRows.SingleOrDefaultAsync(each =>
            each.Table == row.tableID && each.PartitionKey == (row.partitionKey ?? "") && each.RowKey == row.rowKey
        );

    /// <summary>
    /// Insert and Update share this limit, so an update cannot grow a row past what an insertion
    /// allows. Empty content is accepted.
    /// </summary>
    private static string Content(Row row) => Valid.Text(row.rawData, "row", LongestRow, shortest: 0);
}
