/*
 * Sends many requests at the same moment and checks that each ends in the right code and that
 * balances, items and books agree afterwards. AtOnce posts raw requests to one node or two and
 * counts the codes, so an unexpected error changes the count. The last test instead loads a server
 * in its own process, kills it, and compares what it had acknowledged with what a new node finds
 * stored.
 */
using System.Collections.Concurrent;

namespace Krvl.Server.Tests;

public abstract class ContentionTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly string BuyCrate = WireJson.Write(new BuyItem("crate_wooden", "VM", 5_000));

    /// <summary>
    /// With one node the requests meet inside one server. With two they meet only in what the nodes
    /// share.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task Fifty_purchases_at_once_with_money_for_one_give_one_item(int nodes)
    {
        // With the welcome 1000 this makes 9999, one short of two crates at 5000, so a second
        // purchase must fail.
        var ann = Player("Ann", money: 8_999);

        var outcomes = await AtOnce(50, nodes, _ => ("call/BuyItem", BuyCrate, ann));
        Assert.Equal(new() { [None] = 1, [BalanceTooLow] = 49 }, outcomes);
        Assert.Equal((4_999, 1), (ann.Money, ann.Owned.Count(id => id == "crate_wooden")));
        await Admin.AssertBooksBalance();
    }

    [Fact]
    public async Task Across_two_nodes_no_purchase_is_lost_a_reward_is_taken_once_and_a_name_goes_to_one_player()
    {
        TestClient[] players = [.. Enumerable.Range(0, 6).Select(number => Player($"Driver{number}", money: 99_000))];

        // Each player sends ten turns in a row, and the turns alternate between the nodes, so both
        // nodes change the same balance. Ten crates take 50000 of each player's 100000.
        Assert.Equal(
            new() { [None] = 60 },
            await AtOnce(60, 2, turn => ("call/BuyItem", BuyCrate, players[turn / 10]))
        );
        Assert.All(players, player => Assert.Equal(50_000, player.Money));
        Assert.Equal(
            new() { [None] = 1, [AlreadyRewarded] = 19 },
            await AtOnce(20, 2, _ => ("function/CollectDailyBonus", "", players[0]))
        );
        Assert.Equal(
            new() { [None] = 1, [NameTaken] = 5 },
            await AtOnce(6, 2, turn => ("script/EditName", """{"name":"Boss"}""", players[turn]))
        );
        await Admin.AssertBooksBalance();
    }

    [Fact]
    public async Task After_a_kill_in_mid_load_every_acknowledged_purchase_is_there_and_the_books_balance()
    {
        TestClient[] players =
        [
            .. Enumerable.Range(0, 8).Select(number => Player($"Driver{number}", money: 100_000_000)),
        ];
        // The program runs on the real clock, which may be past the end of these logins.
        await Admin.Use<Database>(db =>
            db.Tokens.ExecuteUpdateAsync(set =>
                set.SetProperty(token => token.Expires, DateTime.UnixEpoch.AddYears(1_000))
            )
        );
        // The nodes here stop first, so the load reaches only the process that will be killed.
        StopNodes();
        using var program = new ServerProcess(Options, "--listen", "http://127.0.0.1:0");
        ConcurrentQueue<string> acknowledged = [];
        // Continuations run elsewhere, so the sender that completes this does not carry on with
        // the test inside its own loop.
        var underWay = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        // Each loop ends only when its connection breaks. Any other kind of failure fails the
        // test.
        var load = Task.WhenAll(
            players.Select(player =>
                Assert.ThrowsAsync<HttpRequestException>(async () =>
                {
                    while (true)
                    {
                        var reply = await RawHttp.PostAsync(program.Url, "call/BuyItem", BuyCrate, player.Wire.Ticket);
                        // An item is noted only after its reply has been read, so the queue holds
                        // nothing the server did not confirm.
                        acknowledged.Enqueue(WireJson.Read<List<OwnedItem>>(reply.Message).Single().ItemInstanceId);
                        if (acknowledged.Count >= 300)
                            underWay.TrySetResult();
                    }
                })
            )
        );
        // Also waits for the load, so that loops which all end early do not leave the test waiting
        // for 300 purchases.
        await Task.WhenAny(underWay.Task, load);
        program.Kill();
        await load;

        StartNode();
        var kept = await Admin.Use((Database db) => db.Items.Select(item => item.Id).ToListAsync());
        Assert.True(underWay.Task.IsCompleted);
        // Checked one way only: the store may hold purchases whose reply was lost in the kill.
        Assert.Empty(acknowledged.Except(kept));
        await Admin.AssertBooksBalance();
    }

    /// <summary>Sends the requests side by side, in turn to each node, and counts how they ended.</summary>
    private async Task<Dictionary<BackendErrorCode, int>> AtOnce(
        int count,
        int nodes,
        Func<int, (string Path, string Body, TestClient Sender)> request
    )
    {
        // Asking for two nodes starts another one on each call.
        Uri[] urls = nodes == 1 ? [Server.Url] : [Server.Url, StartNode().Url];
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(request)
                .Select(
                    (each, turn) => RawHttp.PostAsync(urls[turn % nodes], each.Path, each.Body, each.Sender.Wire.Ticket)
                )
        );
        return replies.CountBy(reply => reply.Code).ToDictionary();
    }
}
