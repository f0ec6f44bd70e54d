/*
 * Checks bans, chat blocks, reports and roles from both sides: Admin acts as the operator, and
 * test clients show what the players then meet. Call and Refused yield the server's error code,
 * while Send expects an answer. Time matters in most of these tests, so they move the shared clock
 * with Pass to see whether a punishment has ended or still holds.
 */
namespace Krvl.Server.Tests;

public abstract class ModerationTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public async Task A_device_ban_meets_every_account_on_that_device_until_it_is_lifted()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        // Bob sends Ann's device id later on, to show that the ban follows the device in the
        // request and not the account that sends it.
        var annsDevice = new { xyz789 = ann.Quib.Device.Id };
        Assert.Equal(None, ann.Call("Bd8Xk0Yb", annsDevice));

        await Admin.BanDevices(ann.Id, "Cheating");
        Assert.Equal(Banned, bob.Call("Bd8Xk0Yb", annsDevice));
        Assert.Equal(None, bob.Call("Bd8Xk0Yb", new { xyz789 = bob.Quib.Device.Id }));

        await Admin.UnbanDevices(ann.Id);
        Assert.Equal(None, ann.Call("Bd8Xk0Yb", annsDevice));
    }

    [Fact]
    public async Task A_ban_stops_a_running_login_and_the_next_one_and_tells_its_reason_and_end()
    {
        var ann = Player("Ann");
        await Admin.Ban(ann.Id, "Ramming", TimeSpan.FromHours(2));

        // Ann's login is still open, so this shows that the ban is checked on ordinary requests
        // and not only when logging in.
        Assert.Equal(Banned, ann.Refused(new FetchInventory()).Code);
        var login = ann.Run<QuibLoginResult>(ann.Auth.LoginWithAndroidID);
        Assert.Equal((1002, "Banned"), (login.Error.ErrorCode, login.Error.Stack));
        // Details maps the reason to the end of the ban in UTC. The tests' clock starts at 10:00,
        // and two hours later is 12:00.
        Assert.Equal(["2030-06-12T12:00:00.0000000Z"], login.BackendError!.Details["Ramming"]);

        // Exactly the length of the ban passes, so it must no longer hold at its very end.
        Pass(TimeSpan.FromHours(2));
        ann.LogIn();
    }

    [Fact]
    public async Task Only_a_moderator_bans_and_never_an_operator_nor_for_less_than_an_earlier_ban()
    {
        var (ann, bob, mod, root) = (Player("Ann"), Player("Bob"), Player("Mod"), Operator("Root"));
        await Admin.SetRole(mod.Id, Access.Moderator);
        bool IsModerator(string id) => bob.Send(new CheckModerator(id)).IsModerator;
        Assert.Equal((true, false), (IsModerator(mod.Id), IsModerator(ann.Id)));

        Assert.Equal(Forbidden, bob.Call("BanP", new BanOrder(ann.Id, 1, "Spite")));
        Assert.Equal(Forbidden, mod.Call("BanP", new BanOrder(root.Id, 1, "Mutiny")));
        Assert.Equal(Malformed, mod.Call("BanP", new BanOrder(ann.Id, 0, "Ramming")));
        Assert.Equal(None, mod.Call("BanP", new BanOrder(ann.Id, 5, "Ramming")));
        // Accepted, but without effect on the longer ban: after two hours this one hour would be
        // over, while the five for ramming still run.
        Assert.Equal(None, mod.Call("BanP", new BanOrder(ann.Id, 1, "A favour")));
        Pass(TimeSpan.FromHours(2));
        Assert.Contains("Ramming", ann.Refused(new FetchInventory()).Details.Keys);

        await Admin.Ban(mod.Id, "Abuse");
        Assert.False(IsModerator(mod.Id));
    }

    [Fact]
    public async Task A_block_outlasts_resets_and_weeks_and_only_the_operator_lifts_it()
    {
        var ann = Player("Ann");
        ann.Report("BlockedChat", 1);

        ann.Ok<ResetPlayersStatisticsResult>(ann.Boards.ResetAllPlayersStatistics);
        // The server answers the reset and the zero without an error, yet neither lowers the
        // value, as the read after the wait shows.
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.UpdateStatisticPoint("BlockedChat", 0, done));
        Assert.Equal(Malformed, ann.Refused(new ReportStatistics(new StatisticUpdate("BlockedChat", -1))).Code);
        // The clock starts on a Wednesday, so six days lead into the next calendar week.
        Pass(TimeSpan.FromDays(6));
        Assert.Equal(1, ann.Send(new FetchStatistics("BlockedChat")).Single().Value);

        await Admin.Pardon(ann.Id);
        Assert.Equal(0, ann.Send(new FetchStatistics("BlockedChat")).Single().Value);
    }

    [Fact]
    public async Task The_operator_sees_reports_and_a_tag_brings_the_role_and_is_public()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        ann.Send(new FileReport(bob.Id, "Blocks the ford"));
        await Admin.SetTag(bob.Id, ModeratorTag.Admin);

        // Part of a name in another case is enough to find Bob, and Single makes sure that nobody
        // else is found.
        var seen = await Admin.Inspect((await Admin.Find("bo")).Single().Id);
        Assert.Equal("Blocks the ford", seen.Complaints.Single().Comment);
        Assert.Equal(Access.Moderator, seen.Account.Role);
        Assert.Contains(">admin<", ann.Send(new FetchReadOnlyData(bob.Id))["tag_player"].ToLowerInvariant());
    }
}
