/*
 * Checks the matchmaking queues through test clients that search, poll and record what they hear.
 * Searching creates a player, notes its statuses and match starts in Heard, and starts the search.
 * The tests then move the clock with Pass, and each step makes the waiting clients ask the server
 * again. The order of searches and steps therefore decides who meets whom, and Wire.Lost names the
 * request that is to fail on the way.
 */
namespace Krvl.Server.Tests;

public abstract class MatchmakingTests(Postgres? postgres) : BackendTest(postgres)
{
    /// <summary>
    /// One step of this length brings one round of polling: in the test of ended searches, a client
    /// that still waits sends exactly one request per step.
    /// </summary>
    private static readonly TimeSpan Poll = TimeSpan.FromSeconds(6);

    [Fact]
    public void Players_who_suit_each_other_are_matched_and_the_others_wait_until_they_give_up()
    {
        var ann = Searching(
            "Ann",
            new()
            {
                QueueName = "TimeTrial",
                StringEqualityValue = "MAP8",
                DifferenceValue = 100,
            }
        );
        Pass(Poll);
        Pass(Poll);
        // Slow lies 31 from Ann and 21 from Bob, who himself lies only 10 from Ann, so Ann and Bob
        // make the pair. Three steps follow this search, which is 18 seconds, and the wait of 15
        // runs out in the last one.
        var slow = Searching(
            "Slow",
            new()
            {
                QueueName = "TimeTrial",
                StringEqualityValue = "MAP8",
                DifferenceValue = 131,
                WaitTime = 15,
            }
        );
        // The difference value is the same as Ann's, so only the other map keeps these two apart.
        var elsewhere = Searching(
            "Elsewhere",
            new()
            {
                QueueName = "TimeTrial",
                StringEqualityValue = "MAP1",
                DifferenceValue = 100,
            }
        );
        Pass(Poll);
        Searching(
            "Bob",
            new()
            {
                QueueName = "TimeTrial",
                StringEqualityValue = "MAP8",
                DifferenceValue = 110,
            }
        );
        Pass(Poll);
        Pass(Poll);

        Assert.Equal(
            ["callback", "CreateTicket", "WaitingForPlayers", "WaitingForMatch", "Matched", "match of 2"],
            ann.Heard
        );
        Assert.Equal(["callback", "CreateTicket", "WaitingForMatch", "Canceled", "None"], slow.Heard);
        Assert.Equal(MatchmakingStatus.WaitingForPlayers, elsewhere.Matchmaking.Status);
    }

    [Fact]
    public void A_team_queue_splits_its_players_evenly()
    {
        var ann = Searching("Ann", new() { QueueName = "Convoy" });
        StartMatchResult? match = null;
        // Subscribed before the clock moves, so that the start cannot be missed. If no match
        // comes, the variable stays null and the test fails below.
        ann.Matchmaking.OnMatchStart += started => match = started;
        string[] ids =
        [
            ann.Id,
            .. ((string[])["Bob", "Cat", "Dan"]).Select(name => Searching(name, new() { QueueName = "Convoy" }).Id),
        ];
        Pass(Poll);

        Assert.Equal(ids.Order(), match!.Players.Select(player => player.ProfileID).Order());
        // Counts the players per team whatever the teams are called: four players must give two
        // teams of two.
        Assert.Equal([2, 2], match.Players.CountBy(player => player.Team!).Select(team => team.Value));
        var queues = ann.Ok<GetMatchmakingListResult>(ann.Matchmaking.GetMatchmakingQueuesList).Queues;
        Assert.Equal("Convoy", queues.Single(queue => queue.Mode == MatchmakingMode.Team).QueueName);
        Assert.True(ann.Ok<GetQueueResult>(done => ann.Matchmaking.GetMatchmakingQueue("Duel", done)).Queue!.IsDuel());
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("replaced")]
    [InlineData("replaced in vain")]
    [InlineData("failed")]
    [InlineData("logged out")]
    public void A_search_that_has_ended_leaves_no_ticket_to_be_matched_with(string how)
    {
        var ann = Searching("Ann", new() { QueueName = "Duel" });
        ann.Wire.Lost = how == "failed" ? "FetchSearch" : null;
        // The last branch uses Run and not Ok, because a search in the queue Nowhere is not
        // expected to succeed, yet must still end the earlier one.
        if (how == "cancelled")
            ann.Ok<CancelMatchResult>(done => ann.Matchmaking.CancelMatch("Duel", done));
        else if (how == "logged out")
            ann.Ok<QuibLogoutResult>(ann.Auth.Logout);
        else
            ann.Run<FindMatchResult>(done =>
                ann.Matchmaking.FindMatch(
                    new()
                    {
                        QueueName = how switch
                        {
                            "replaced" => "Convoy",
                            "failed" => "Duel",
                            _ => "Nowhere",
                        },
                    },
                    done
                )
            );
        Assert.Contains("None", ann.Heard);

        var bob = Searching("Bob", new() { QueueName = "Duel" });
        // Emptied so that the count covers the next step alone: the replaced search polls once for
        // Convoy, and an ended one sends nothing.
        ann.Wire.Sent.Clear();
        Pass(Poll);
        Assert.Equal(MatchmakingStatus.WaitingForPlayers, bob.Matchmaking.Status);
        Assert.Equal(how == "replaced" ? 1 : 0, ann.Wire.Sent.Count);
    }

    [Fact]
    public void Polling_outlasts_a_lost_read_and_a_match_that_cannot_be_read_ends_the_search()
    {
        var ann = Searching("Ann", new() { QueueName = "Duel" });
        Searching("Bob", new() { QueueName = "Duel" });
        ann.Wire.Lost = "FetchSearch";
        Pass(Poll);
        // The lost poll left no status and did not end the search. The next poll finds the match
        // with Bob, but reading it fails, hence Canceled and None.
        ann.Wire.Lost = "FetchMatch";
        Pass(Poll);
        Assert.Equal(["callback", "CreateTicket", "Canceled", "None"], ann.Heard);
    }

    private TestClient Searching(string name, FindMatchRequest request)
    {
        var player = Player(name);
        // The handlers are attached before the search starts, as its first statuses would
        // otherwise go unheard.
        player.Matchmaking.OnStatusChanged += status => player.Heard.Add(status.ToString());
        player.Matchmaking.OnMatchStart += match => player.Heard.Add($"match of {match.Players.Count}");
        player.Ok<FindMatchResult>(done => player.Matchmaking.FindMatch(request, done));
        return player;
    }
}
