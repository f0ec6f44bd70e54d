/*
 * Runs the server program's admin commands on the data folder of a server that test clients are
 * using, and checks the effect through those clients. Operate is for commands that must succeed
 * and returns their output. Run also gives the exit code, for mistakes that must end with 1 and a
 * line beginning "serve: ". Two tests call StopNodes and then start the program itself on the same
 * folder, one to move its clock and one to see it reject a damaged database.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Krvl.Server.Tests;

/// <summary>
/// The null stands for no Postgres, which Damage relies on: it opens the database as an SQLite
/// file.
/// </summary>
public sealed class CommandLineTests() : BackendTest(null)
{
    [Fact]
    public void The_operators_commands_take_effect_on_a_running_server()
    {
        var ann = Player("Ann");
        Assert.StartsWith(ann.Id, Operate("find", "ann"));
        Operate("grant", "currency", ann.Id, "OM", "-3");
        Operate("grant", "item", ann.Id, "Ox_skin1");
        Operate("flag", "event_x15", "on");
        Operate("tag", ann.Id, "spec");

        // The grant of -3 took gold away: the player began with 5 and has 2 left.
        Assert.Equal((2, true), (ann.Gold, ann.Owned.Contains("Ox_skin1")));
        Assert.Equal("on", ann.Send(new FetchTitleData())["event_x15"]);
        // The ban comes after the other checks because the player's own requests are refused from
        // here on. Only the operator's show can still look at the account.
        Operate("ban", ann.Id, "Ramming");
        Assert.Equal(Banned, ann.Refused(new FetchInventory()).Code);
        Assert.Matches("Moderator.*banned for good: Ramming", Operate("show", ann.Id));
    }

    [Fact]
    public void Promo_codes_and_seasons_are_made_listed_and_ended_from_the_command_line()
    {
        var ann = Player("Ann");
        Operate("promo", "create", "Lucky7", "--gold", "7", "--item", "Firework_1", "--uses", "3");
        // Read after the code is made and before it is redeemed, so the difference of 7 below
        // comes from the redemption alone.
        var gold = ann.Gold;
        // Letter case does not matter in a code: it is made as Lucky7, redeemed as lucky7 and
        // listed as LUCKY7.
        Assert.Equal([ItemIds.Rocket], ann.Send(new RedeemCoupon("lucky7")).Items.Select(item => item.ItemId));
        Assert.Equal(gold + 7, ann.Gold);
        Assert.Equal("LUCKY7 0 VM, 7 OM, Firework_1; redeemed 1 of 3; no expiry", Operate("promo", "list"));
        Operate("promo", "retire", "LUCKY7");
        Assert.EndsWith("(retired)", Operate("promo", "list"));
        Assert.Equal((1, "serve: There is no such promo code."), Run(Options, "admin", "promo", "retire", "nothing"));

        Operate("season", "Season40", "40", "2030-07-01T00:00Z");
        Assert.Equal("Season40 (season 40) ends 2030-07-01 00:00:00Z", Operate("season"));
        Assert.Equal(
            "Season40",
            ann.Run<SeasonInfo>(done => ann.Quib.Backend.Send(RewardFunctions.ReadSeason, done)).Name
        );

        // The page is named in lower case here, yet the list and the clients' title data both show
        // it as "Community".
        Operate("link", "community", "https://example.org/krvl");
        Assert.Equal("Community = https://example.org/krvl", Operate("link"));
        Assert.Equal(
            """{"Community":"https://example.org/krvl"}""",
            ann.Send(new FetchTitleData([PageLinks.Key]))[PageLinks.Key]
        );
        Assert.Equal(
            (1, "serve: The page's address must be a web address."),
            Run(Options, "admin", "link", "Chat", "javascript:alert(1)")
        );
        Assert.Equal("No page has an address on this server.", Operate("link", "Community", "--reset"));

        // The window spans the virtual clock's present, which lies in the week that ends on 17
        // June 2030.
        Operate("event", "NewYearDelivery", "on", "--from", "2030-06-01T00:00Z", "--until", "2030-07-01T00:00Z");
        Assert.Contains(
            "NewYearDelivery = on, from 2030-06-01 00:00:00Z until 2030-07-01 00:00:00Z",
            Operate("event").Split('\n')
        );
        Assert.Equal(
            0,
            ann.Run<GlobalStatsReply>(done => ann.Quib.Backend.Send(EventFunctions.GetGlobalStats, done)).added
        );
        Assert.Equal(
            (1, "serve: There is no such event as \"Snow\"."),
            Run(Options, "admin", "event", "Snow", "--no-season")
        );
    }

    [Fact]
    public void An_event_s_clan_points_are_granted_by_the_clan_s_tag_or_id_and_count_towards_its_level()
    {
        // Points only open a level and gold pays for it, so the player gets the prices of both
        // levels.
        var ann = Player("Ann", gold: ClanLevels.Of(2).Price + ClanLevels.Of(3).Price);
        var clan = ann.Found("MUD");
        Assert.Equal("The clan has 100 points.", Operate("grant", "clan-points", "mud", "100"));
        // Grants add up: 100 by the tag in lower case and 50 by the id make the 150 points that
        // level 3 asks for.
        Assert.Equal($"The clan has {ClanLevels.Of(3).Points} points.", Operate("grant", "clan-points", clan, "50"));
        // A call raises the clan by one level, so level 3 takes two calls even though the points
        // for it are already there.
        Assert.Equal(2, ann.Call(ClanFunctions.UpdateClanLevel, new ClanChoice(clan)));
        Assert.Equal(3, ann.Call(ClanFunctions.UpdateClanLevel, new ClanChoice(clan)));
        // The full total is still on the board, so raising the level does not use up points.
        Assert.Equal(
            ClanLevels.Of(3).Points,
            ann.Ok<GetClanLeaderboardResult>(ann.Boards.GetClansLeaderboard).Leaderboards.Single().StatValue
        );

        Assert.Equal((1, "serve: There is no such clan."), Run(Options, "admin", "grant", "clan-points", "ICE", "5"));
        Assert.StartsWith("serve: ", Run(Options, "admin", "grant", "clan-points", "MUD", "-5").Output);
    }

    [Fact]
    public void A_server_on_the_test_clock_pays_the_weeks_prizes_when_the_operator_moves_it_past_the_weeks_end()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        ann.Report("AllGruz", 9);
        bob.Report("AllGruz", 5);
        var (gold, bobGold) = (ann.Gold, bob.Gold);
        StopNodes();
        // The program's clock stands a minute before the end of the virtual clock's week, Monday 00:00.
        var end = new DateTimeOffset(2030, 6, 17, 0, 0, 0, TimeSpan.Zero);
        // The test clock is kept as a distance ahead of the system clock, so the step is measured
        // from the real time now. The "c" format writes it as days.hours:minutes:seconds, which
        // the command reads.
        Operate("clock", "--forward", (end - TimeSpan.FromMinutes(1) - DateTimeOffset.UtcNow).ToString("c"));
        using var program = new ServerProcess(Options, "--test-clock", "--listen", "http://127.0.0.1:0");
        // Single makes the test fail if the output has no balance line or more than one.
        string Balances(TestClient player) =>
            Operate("show", player.Id)
                .Split('\n')
                .Single(line => line.StartsWith("Balances: ", StringComparison.Ordinal));
        // Nothing may be paid before the week ends. The space before the number keeps 5 from
        // matching inside 15.
        Assert.Contains($" {gold} OM", Balances(ann));

        // Two minutes on from one minute before the end is one minute past it. The running server
        // has to notice the move without a restart.
        Operate("clock", "--forward", "00:02");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The server pays when it next looks for ended periods, so the test asks every half
        // second. After three such intervals it gives up, and the assertion below fails instead of
        // the test hanging.
        while (
            Balances(ann).Contains($" {gold} OM", StringComparison.Ordinal) && waited.Elapsed < PeriodEnds.LookEvery * 3
        )
            Thread.Sleep(500);
        // Nine deliveries beat five, so Ann gets the first prize in the list and Bob the second.
        Assert.Contains($" {gold + BoardPrizes.AllDeliveries[0].Gold} OM", Balances(ann));
        Assert.Contains($" {bobGold + BoardPrizes.AllDeliveries[1].Gold} OM", Balances(bob));
    }

    [Fact]
    public void The_test_clock_only_moves_on_until_it_is_put_back()
    {
        // 1.02:00 is one day and two hours, or 26 hours; the half hour below adds to it and makes
        // 26.5.
        Assert.StartsWith("The test clock is 1.02:00:00 ahead", Operate("clock", "--forward", "1.02:00"));
        Operate("clock", "--forward", "00:30");
        // The test clock is read first and the system clock a moment later, so the difference can
        // fall a little short of 26.5 hours but not exceed it. That is why the range has slack
        // only at its lower end.
        var ahead = new TestClock(Options.DataFolder).GetUtcNow() - TimeProvider.System.GetUtcNow();
        Assert.InRange(ahead, TimeSpan.FromHours(26.5) - TimeSpan.FromSeconds(5), TimeSpan.FromHours(26.5));
        Assert.Equal(
            (1, "serve: The test clock only moves on; --reset puts it back."),
            Run(Options, "admin", "clock", "--forward", "-01:00")
        );
        Assert.StartsWith("The test clock is 00:00:00 ahead", Operate("clock", "--reset"));
    }

    [Fact]
    public void A_mistake_gets_one_clear_line()
    {
        Assert.Equal((1, "serve: There is no such player."), Run(Options, "admin", "grant", "vip", "nobody", "3"));
        Assert.StartsWith(
            "serve: There is no database",
            Run(new(Folder.Locate("elsewhere")), "admin", "find", "ann").Output
        );
        // The test's own server holds this address already. The dot does not match a line break,
        // so the pattern also proves that the output is a single line.
        Assert.Matches("^serve: .*in use.$", Run(Options, "--listen", Server.Url.ToString()).Output);
    }

    [Fact]
    public void A_region_that_runs_alone_tells_its_health()
    {
        // Port 0 lets the system pick a free port, and region.Url tells the monitor which one it
        // was.
        using var region = new ServerProcess(Options, "rooms", "--rooms-address", "127.0.0.1:0");
        var monitor = Device("monitor", server: region.Url);
        Assert.Equal("ok", monitor.Run<WebReply>(done => monitor.Quib.Web.Get("/health", done)).Text);
    }

    [Fact]
    public void A_damaged_database_file_fails_health_and_the_next_start_with_the_way_back_from_a_backup()
    {
        var (ann, monitor) = (Player("Ann", money: 9_000), Device("monitor"));
        WebReply Health() => monitor.Run<WebReply>(done => monitor.Quib.Web.Get(BackendPaths.Health, done));
        Assert.Equal("ok", Health().Text);

        Damage("Balances");
        Assert.Equal(ServerFault, ann.Refused(new BuyItem("crate_wooden", "VM", 5_000)).Code);
        Log.ExpectError("failed");
        var file = DatabaseFile.PathIn(Options.DataFolder);
        var health = Health();
        Assert.Equal(503, health.Status);
        Assert.StartsWith($"The database {file} is damaged", health.Text);

        // The program must open the damaged file in a start of its own, so the nodes that use it
        // are stopped first.
        StopNodes();
        Log.ExpectError("is damaged");
        var (exitCode, output) = Run(Options, "--listen", "http://127.0.0.1:0");
        Assert.Equal(1, exitCode);
        // The path is escaped because its dots and backslashes would mean something else in a
        // pattern. The ending lets no second line follow.
        Assert.Matches(
            $"^serve: The database {Regex.Escape(file)} is damaged: .*server.db-wal.*backup.*docs/server.md[^\\n]*$",
            output
        );
    }

    /// <summary>Writes nonsense over the first page of the table, as a failing disk might.</summary>
    private void Damage(string table)
    {
        var file = DatabaseFile.PathIn(Options.DataFolder);
        long page,
            size;
        using (var sqlite = new SqliteConnection($"Data Source={file}"))
        {
            sqlite.Open();
            using var query = sqlite.CreateCommand();
            // Moves the pages waiting in the write-ahead log into the main file and empties the
            // log. Otherwise a newer copy of the page there could hide the damage.
            query.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            query.ExecuteNonQuery();
            query.CommandText = $"SELECT rootpage FROM sqlite_master WHERE name = '{table}'";
            page = (long)query.ExecuteScalar()!;
            query.CommandText = "PRAGMA page_size";
            size = (long)query.ExecuteScalar()!;
        }
        // A disposed connection stays open in the pool; clearing the pools lets go of the file
        // before it is overwritten.
        SqliteConnection.ClearAllPools();
        using var bytes = File.OpenWrite(file);
        // SQLite numbers its pages from 1: with pages of 4096 bytes, page 5 starts at byte 16384.
        bytes.Position = (page - 1) * size;
        bytes.Write(Enumerable.Repeat((byte)0xFF, (int)size).ToArray());
    }

    private string Operate(params string[] arguments)
    {
        var (exitCode, output) = Run(Options, ["admin", .. arguments]);
        // The output serves as the failure message, so a command that fails shows its reason in
        // the test report.
        Assert.True(exitCode == 0, output);
        return output;
    }

    private static (int ExitCode, string Output) Run(ServerOptions options, params string[] arguments)
    {
        var (exitCode, output) = ServerProcess.Run(options, arguments);
        // Trimmed so that tests can compare whole lines without the line break at the end.
        return (exitCode, output.Trim());
    }
}
