/*
 * Checks boards, weekly prizes, reported statistics and tournaments by sending in deliveries and
 * moving the clock over the end of the week. The clock starts on a Wednesday at ten, so RestOfWeek
 * from an unmoved clock lands exactly on Monday, and a test that has already passed some time must
 * take it off. Positions on a board count from 0, while the position in a finished tournament
 * counts from 1. The tests run through subclasses, which choose the Postgres or null.
 */
namespace Krvl.Server.Tests;

public abstract class CompetitionTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    /// <summary>From the clock's Wednesday morning to the first moment of Monday.</summary>
    private static readonly TimeSpan RestOfWeek = TimeSpan.FromDays(4) + TimeSpan.FromHours(14);

    [Fact]
    public void A_board_ranks_the_earlier_of_equals_first_and_starts_afresh_on_Monday()
    {
        var (ann, bob, cat, dan) = (Player("Ann"), Player("Bob"), Player("Cat"), Player("Dan"));
        bob.Report("AllGruz", 2);
        // Without this second Bob and Ann would score 2 at the same moment, and nothing would make
        // Bob the earlier. Ann and Cat may share a moment, since their scores differ.
        Pass(Second);
        ann.Report("AllGruz", 2);
        cat.Report("AllGruz", 3);
        GetLeaderboardResult Board(TestClient viewer, string name) =>
            viewer.Ok<GetLeaderboardResult>(done => viewer.Boards.GetLeadearboardByStatistic(name, done));

        Assert.Equal(["Cat", "Bob", "Ann"], Board(ann, "AllGruz").Leaderboards.Select(row => row.DisplayName));
        // The viewer's own row comes beside the list and must be the same row as in it.
        Assert.Equal(Board(ann, "AllGruz").Leaderboards[2], Board(ann, "AllGruz").ProfileResult);
        // Dan has no score, so he is shown with 0 and placed after the three who have one.
        Assert.Equal(
            (0, 3),
            (Board(dan, "AllGruz").ProfileResult!.StatValue, Board(dan, "AllGruz").ProfileResult!.Position)
        );
        Assert.Equal("Bob", dan.Send(new FetchBoard("AllGruz", 1, 1)).Single().DisplayName);
        // Each delivery brought 100 experience, so three make 300 and two make 200, and Dan, with
        // none, is not listed.
        Assert.Equal(
            [300, 200, 200],
            ann.Ok<GetLeaderboardResult>(ann.Boards.GetLevelLeadearboard).Leaderboards.Select(row => row.StatValue)
        );
        Assert.Equal(3, ann.Ok<GetLeaderboardResult>(ann.Boards.GetLevelLeadearboardAroundPlayer).Leaderboards.Count);

        // Ann asks both, but only Bob accepts, so Cat must be missing from the friends board
        // despite her better score.
        ann.Call("SendFriendRequest", new { friendID = bob.Id });
        ann.Call("SendFriendRequest", new { friendID = cat.Id });
        bob.Call("AcceptFriend", new { friendID = ann.Id });
        Assert.Equal(
            ["Bob", "Ann"],
            ann.Ok<GetLeaderboardResult>(ann.Boards.GetFriendsLeadearboard).Leaderboards.Select(row => row.DisplayName)
        );
        var asFunction = bob.Quib.Api<ApiLeaderboard>().GetFriendsLeaderboard(new(bob.Id, "AllGruz", 5));
        Assert.Equal(2, bob.Ask(asFunction).Leaderboards.Count);

        // Cat is an ordinary player, so this clears her own weekly score and no one else's: two
        // rows are left below, while the all-time board still holds all three.
        cat.Ok<ResetPlayersStatisticsResult>(cat.Boards.ResetAllPlayersStatistics);
        // One second has already passed, so taking off two stops one second short of Monday.
        Pass(RestOfWeek - 2 * Second);
        Assert.Equal(2, Board(ann, "AllGruz").Leaderboards.Count);
        Pass(Second);
        Assert.Empty(Board(ann, "AllGruz").Leaderboards);
        Assert.Equal(3, Board(ann, "AllGruzAT").Leaderboards.Count);

        // Friends who have not scored in the new week are still on the friends board, by name, and so is the viewer.
        var friends = ann.Ok<GetLeaderboardResult>(ann.Boards.GetFriendsLeadearboard);
        // Both have 0 now, so the name decides, and Ann comes before Bob.
        Assert.Equal(
            [("Ann", 0, 0), ("Bob", 0, 1)],
            friends.Leaderboards.Select(row => (row.DisplayName, row.StatValue, row.Position))
        );
        Assert.Equal(friends.Leaderboards[0], friends.ProfileResult);
        bob.Report("AllGruz", 1);
        Assert.Equal(
            ["Bob", "Ann"],
            ann.Ok<GetLeaderboardResult>(ann.Boards.GetFriendsLeadearboard).Leaderboards.Select(row => row.DisplayName)
        );
    }

    [Fact]
    public async Task A_weeks_best_are_paid_at_its_end_unasked_once_passing_over_the_banned_and_blocks_stay()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        // Ann leads with 9, but she is banned below, so Cat's 7 takes the first prize and Bob's 5
        // the second. Bob is also first in ForestGruz.
        ann.Report("AllGruz", 9);
        bob.Report("AllGruz", 5);
        bob.Report("ForestGruz", 5);
        cat.Report("AllGruz", 7);
        await Admin.Use<Statistics>(statistics => statistics.Add(cat.Id, StatisticNames.ChatBlocks, 1));
        // The week is still running, so there is nothing to pay yet.
        Assert.Empty(ann.Call(LeaderboardFunctions.ClaimBoardPrizes).Paid);
        // Thirty days reach well past the end of the week, so the ban is in force when prizes are
        // given.
        await Admin.Ban(ann.Id, "Lying", TimeSpan.FromDays(30));

        // Nobody asks: the server pays at the week's end by itself.
        var (money, gold, catGold) = (bob.Money, bob.Gold, cat.Gold);
        // Prizes are indexed from 0, so Bob gets the second of AllDeliveries and the first of
        // OneCargo.
        var paidGold = BoardPrizes.AllDeliveries[1].Gold + BoardPrizes.OneCargo[0].Gold;
        Time.Advance(RestOfWeek);
        // The server pays in the background, so the test looks again every 50 milliseconds of real
        // time. After twenty seconds it gives up, and the assert below fails instead of the test
        // hanging.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (bob.Gold == gold && waited.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(50);
        Assert.Equal((money, gold + paidGold), (bob.Money, bob.Gold));
        Assert.Equal(catGold + BoardPrizes.AllDeliveries[0].Gold, cat.Gold);

        // Each is told once what was paid, and a later look pays nothing again.
        Assert.Equal(
            [new("AllGruz", 1, BoardPrizes.AllDeliveries[1]), new("ForestGruz", 0, BoardPrizes.OneCargo[0])],
            bob.Call(LeaderboardFunctions.ClaimBoardPrizes).Paid
        );
        Assert.Empty(bob.Call(LeaderboardFunctions.ClaimBoardPrizes).Paid);
        // Several more of the server's own looks go by, and none may pay the finished week again.
        Pass(PeriodEnds.LookEvery * 3);
        Assert.Equal((money, gold + paidGold), (bob.Money, bob.Gold));
        Assert.Equal(BoardPrizes.AllDeliveries[0], cat.Call(LeaderboardFunctions.ClaimBoardPrizes).Paid.Single().Prize);
        // The week's end clears weekly scores, but a count of chat blocks must outlive it.
        Assert.Equal(
            1,
            await Admin.Use((Statistics statistics) => statistics.Value(cat.Id, StatisticNames.ChatBlocks))
        );
    }

    [Fact]
    public async Task Sums_are_capped_for_each_day_bests_are_kept_and_a_bad_update_spoils_the_whole_report()
    {
        var ann = Player("Ann");
        // Values come back in the order asked, and a statistic with no value is left out: below,
        // four names give three values because WinsSG was not reported.
        IEnumerable<int> Values(params string[] names) =>
            ann.Send(new FetchStatistics(names)).Select(each => each.Value);
        // The highest is kept. It is offered second, so keeping merely the first or the last offer
        // would fail.
        foreach (var seconds in (int[])[-80, -75, -90])
            await Admin.Use<Statistics>(statistics => statistics.Offer(ann.Id, "BestTimeSGAT", seconds));
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.UpdateStatisticPoint("GasGruz", 40, done));
        ann.Ok<UpdateStatisticResult>(done => ann.Boards.AddStatisticPoint("GasGruz", 2, done));
        // The largest int is cut to the day's cap of 1440 and does not overflow the sum.
        ann.Report("TimeInGame", int.MaxValue);
        Assert.Equal([1440, 42, -75], Values("TimeInGame", "WinsSG", "GasGruz", "BestTimeSGAT"));

        (StatisticUpdate Update, BackendErrorCode Why)[] bad =
        [
            (new("Unknown", 1), NotFound),
            (new("PlayerExp", 1), Forbidden),
            (new("ClanRating", 1), Forbidden),
            (new("BestTimeSG", -75), Forbidden),
            (new("DistanseCar", -1), Malformed),
        ];
        // Each report pairs a good GasGruz point with one bad update. GasGruz is still 42 at the
        // end, so the good half was not kept either.
        Assert.All(bad, each =>
            Assert.Equal(each.Why, ann.Refused(new ReportStatistics(new("GasGruz", 1), each.Update)).Code)
        );
        // Thursday is in the same week but has its own cap, so 5 more are added to 1440.
        Pass(TimeSpan.FromDays(1));
        ann.Report("TimeInGame", 5);
        Assert.Equal([1445, 42], Values("TimeInGame", "GasGruz"));
    }

    [Fact]
    public void Deliveries_score_in_a_tournament_whose_winner_is_paid_once_and_moves_up()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        Assert.False(ann.Ok<GetTournamentStateResult>(ann.Tournament.GetPlayerCurrentTournamentState).Joined);
        Assert.All([bob, ann], player =>
            Assert.Equal(
                "Bronze",
                player.Ok<JoinTournamentResult>(player.Tournament.FindAndJoinTournament).JoinedTournamentID
            )
        );
        ann.Report("AllGruz", 1);

        var state = bob.Ok<GetTournamentStateResult>(bob.Tournament.GetPlayerCurrentTournamentState);
        // One delivery is worth 10 tournament points, and Bob is listed with 0 as soon as he has
        // joined.
        Assert.Equal([("Ann", 10), ("Bob", 0)], state.Leaderboard.Select(row => (row.DisplayName, row.StatValue)));
        Assert.Equal(RestOfWeek.TotalMilliseconds, state.TimeLeft);
        Assert.Equal(AgainstRules, ann.Fails<FinishTournamentResult>(ann.Tournament.FinishTournament));

        Pass(RestOfWeek);
        // These two deliveries come after the end. If they counted in the finished tournament, Bob
        // would have 20 points against Ann's 10 and would win.
        bob.Report("AllGruz", 2);
        ann.NoteBalances();
        var finish = ann.Ok<FinishTournamentResult>(ann.Tournament.FinishTournament);
        Assert.Equal((1, "Silver"), (finish.Position, finish.NewTournamentID));
        // Her gold holds the first place of the week's deliveries too, which the server paid as the week ended.
        Assert.Equal(["callback", "VM 11000", $"OM {15 + BoardPrizes.AllDeliveries[0].Gold}"], ann.Heard);
        Assert.Equal(AgainstRules, ann.Fails<FinishTournamentResult>(ann.Tournament.FinishTournament));
        Assert.Equal("Silver", ann.Ok<JoinTournamentResult>(ann.Tournament.FindAndJoinTournament).JoinedTournamentID);

        finish = bob.Ok<FinishTournamentResult>(bob.Tournament.FinishTournament);
        // The second place moves nowhere and wins nothing, so Bob stays in Bronze with no prize.
        Assert.Equal((2, "Bronze", null), (finish.Position, finish.NewTournamentID, finish.Prize));
    }

    [Fact]
    public void The_ladder_can_be_read_and_leaving_forfeits_the_points()
    {
        var ann = Operator("Ann");
        // Ann is alone in her tournament, so the single row is hers.
        int Points() =>
            ann.Ok<GetTournamentStateResult>(ann.Tournament.GetPlayerCurrentTournamentState)
                .Leaderboard.Single()
                .StatValue;
        var lowest = ann.Ok<GetAllTournamentsResult>(ann.Tournament.GetAllTournaments)
            .Tournaments.Tournaments.Values.Single(each => each.IsDefault);
        // One step up from the default tournament and one step down again must lead back to
        // Bronze.
        Assert.Equal(
            "Bronze",
            ann.Ok<GetTournamentDataResult>(done =>
                ann.Tournament.GetTournamentByID(lowest.NextTournamentID, done)
            ).Tournament.DowngradeTournamentID
        );

        ann.Ok<JoinTournamentResult>(ann.Tournament.FindAndJoinTournament);
        ann.Ok<UpdateTournamentPointResult>(done => ann.Tournament.UpdateTournamentPoint(30, done));
        ann.Ok<UpdateTournamentPointResult>(done => ann.Tournament.AddTournamentPoint(5, done));
        Assert.Equal(35, Points());
        ann.Ok<LeaveTournamentResult>(ann.Tournament.LeaveCurrentTournament);
        // Joining again after leaving must start from 0, not bring the 35 points back.
        ann.Ok<JoinTournamentResult>(ann.Tournament.FindAndJoinTournament);
        Assert.Equal(0, Points());
    }

    [Fact]
    public async Task A_liar_gets_a_long_days_experience_at_most_and_a_ban_takes_their_places_away()
    {
        var (ann, eve) = (Player("Ann"), Player("Eve"));
        Assert.All([ann, eve], player => player.Ok<JoinTournamentResult>(player.Tournament.FindAndJoinTournament));
        ann.Report("AllGruz", 1);
        // The second round repeats the report after a reset, which must not open the day's caps
        // again.
        for (var round = 0; round < 2; round++)
        {
            // Takes in the sums a player may report, leaving out what only the server writes and
            // what keeps a best value.
            foreach (
                var rule in StatisticRule.All.Values.Where(rule => rule is { ServerOnly: false, KeepsBest: false })
            )
                eve.Send(new ReportStatistics(new StatisticUpdate(rule.Name, int.MaxValue)));
            eve.Ok<ResetPlayersStatisticsResult>(eve.Boards.ResetAllPlayersStatistics);
        }
        Assert.Equal(19_000, eve.Ok<QuibGetLevelDataResult>(eve.Profile.GetPlayerLevelData).LevelInfo.CurrentExp);

        GetLeaderboardResult Board() =>
            ann.Ok<GetLeaderboardResult>(done => ann.Boards.GetLeadearboardAroundUserByStatistic("AllGruzAT", done));
        // Five days outlast the four days and fourteen hours to Monday, so Eve is still banned
        // when the tournament is finished.
        await Admin.Ban(eve.Id, "Lying", TimeSpan.FromDays(5));
        Assert.Equal(Board().ProfileResult, Board().Leaderboards.Single());
        Pass(RestOfWeek);
        Assert.Equal(1, ann.Ok<FinishTournamentResult>(ann.Tournament.FinishTournament).Position);
        Pass(TimeSpan.FromDays(1));
        // A day later the ban is over, and Eve is back ahead of Ann, whose position 1 is the
        // second place.
        Assert.Equal(1, Board().ProfileResult!.Position);
    }
}
