/*
 * Lets tests look at the database as a whole, either as text or as accounts that must add up. Both
 * methods run inside Admin.Use, which hands them the database, and both only read.
 */
namespace Krvl.Server.Tests;

public static class DatabaseDump
{
    /// <summary>Every row of every table, as text.</summary>
    public static Task<string> Dump(this Administration admin) =>
        admin.Use(
            async (Database db) =>
            {
                List<string> rows = [];
                // The names come from the model, so a newly mapped table is included without a
                // change here.
                foreach (var table in db.Model.GetEntityTypes().Select(type => type.GetTableName()))
                {
                    await using var query = db.Database.GetDbConnection().CreateCommand();
                    // Postgres would fold an unquoted name to lower case and miss the table.
                    query.CommandText = $"SELECT * FROM \"{table}\"";
                    await using var row = await query.ExecuteReaderAsync();
                    while (await row.ReadAsync())
                        rows.Add(
                            $"{table}: {string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue))}"
                        );
                }
                // Sorted, because a database promises no row order and two dumps should be
                // comparable.
                return string.Join('\n', rows.Order());
            }
        );

    /// <summary>Asserts that every balance, and every player's holding of every item, is the sum of its ledger entries.</summary>
    public static Task AssertBooksBalance(this Administration admin) =>
        admin.Use<Database>(async db =>
        {
            var balances = (await db.Balances.ToListAsync()).Select(each =>
                (Key: (each.PlayerId, each.Currency), each.Amount)
            );
            // An item without a count of uses counts as one.
            var items = (await db.Items.ToListAsync()).Select(each =>
                (Key: (each.PlayerId, each.ItemId), Amount: each.Uses ?? 1)
            );
            // Negated, so that holdings and entries cancel out: a balance of 50 and changes of +80
            // and -30 give 50 - 80 + 30 = 0.
            var entries = (await db.Ledger.ToListAsync()).Select(each =>
                (Key: (each.PlayerId, each.Asset), Amount: -each.Change)
            );
            Assert.All(balances, balance => Assert.True(balance.Amount >= 0));
            // Grouping all three together also catches a holding without entries, and entries
            // whose holding is gone but whose sum is not 0.
            Assert.All(balances.Concat(items).Concat(entries).GroupBy(each => each.Key), asset =>
                Assert.Equal(0, asset.Sum(each => each.Amount))
            );
        });
}
