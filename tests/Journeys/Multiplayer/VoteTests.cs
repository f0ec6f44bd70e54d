/*
 * Checks the vote by which a room puts a player out: how many must agree, who may vote and close,
 * what a kick entails and why a vote may be refused. Most tests fill a room with VeteransOn, skip
 * the half hour that must pass before a vote, start one and answer with the Y key. Send goes past
 * the keys and delivers vote calls straight to the other games. The first player in a room is its
 * master, who closes the vote, so the order of joining matters.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class VoteTests : IDisposable
{
    private const string Map = "MAP11";
    private static readonly TimeSpan HalfAnHour = TimeSpan.FromMinutes(30);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Exactly seventy percent is not enough: 4 players give 2.8 and need 3, 10 give 7 and need 8,
    /// 25 give 17.5 and need 18.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(10, 8)]
    [InlineData(25, 18)]
    public void More_than_seventy_percent_of_the_room_must_agree(int players, int needed) =>
        Assert.Equal(needed, Ballot.VotesNeededAmong(players));

    [Fact]
    public void A_vote_kicks_and_bars_the_room_until_the_next_hour()
    {
        var (ann, bob, cat, dan) = FourAfterHalfAnHour();
        bob.StartVoteOn(dan);
        ann.WaitToSee("Kick Dan ?");
        Assert.True(ann.Sees("Bob started the vote") && !dan.Sees("Kick Dan ?"));
        ann.AssertTextFits();

        // The key stays down while Ann votes, and the throttle at 1 shows that the question does
        // not interrupt her driving.
        ann.KeyDown(Key.W);
        ann.Tap(Key.Y);
        bob.Tap(Key.Y);
        // Bob started the vote but had to press the key like the others, so starting one does not
        // count as a yes. Cat's is the third of the three needed.
        Assert.Equal((1, "2 / 3"), (ann.Car.gaz, cat.Read("vote_tally")));
        cat.Tap(Key.Y);

        dan.WaitToSee("vote_kicked_you");
        dan.Click("ok");
        Assert.Contains(dan.OnServer.Statistics, each => each.StatisticName == "KickedByVoting");
        Assert.True(bob.Sees(bob.Ask(() => Translations.Text("KickedByVoting"))));
        // Dan's way back is refused with a notice while the bar holds, and he stays in the garage.
        dan.OpenRooms().ClickWhenShown(ann.RoomName);
        dan.ClickWhenShown("ok");
        Assert.Equal(SceneNames.Garage, dan.Scene);

        // The bar ends when the clock reaches the next hour, not a full hour after the kick, so
        // half an hour is enough here.
        world.Skip(HalfAnHour);
        dan.Click(ann.RoomName);
        Assert.Equal(ann.RoomName, dan.WaitForCar().RoomName);
    }

    [Fact]
    public void Each_player_votes_once_and_only_until_the_current_master_closes_the_vote()
    {
        var (ann, bob, cat, dan) = FourAfterHalfAnHour();
        cat.StartVoteOn(dan);
        ann.Tap(Key.Y);
        cat.Tap(Key.Y);
        // Cat has voted already and Dan is not the master, so neither the second yes nor the
        // closing call may change anything.
        Send(cat, "OnPlayerVote", true);
        Send(dan, "OnCloseVote", true);
        ann.LeaveToGarage();
        // The votes outlast Ann's departure, hers included. Three players would still need 3, as
        // seventy percent of them is 2.1.
        Assert.Equal("2 / 3", cat.Read("vote_tally"));

        world.Skip(TimeSpan.FromSeconds(VoteController.VoteDurationSeconds));
        cat.WaitToSee("The vote did not pass.");
        // Bob is the master by now, but the vote is already closed, so a late yes and a late
        // closing call must not put Dan out.
        Send(bob, "OnPlayerVote", true);
        Send(bob, "OnCloseVote", true);
        Assert.Equal((Map, false), (dan.Scene, bob.Sees("vote_tally")));
    }

    [Fact]
    public void A_yes_that_reaches_the_master_after_the_minute_is_over_puts_nobody_out()
    {
        // Ann's game is served before the master's, so what she sends reaches the others ahead of his close.
        var ann = world.PlayerInGarage("Ann");
        // Bob is first in the room and so its master, even though Ann's game was created earlier;
        // she joins after him.
        var veterans = world.VeteransOn(Map, "Bob", "Cat", "Dan");
        var (bob, cat, dan) = (veterans[0], veterans[1], veterans[2]);
        ann.Do(() => Stored.DeliveredCargo.Value = 41);
        ann.Join(bob);
        world.Skip(HalfAnHour);
        cat.StartVoteOn(dan);
        bob.Tap(Key.Y);
        cat.Tap(Key.Y);

        // Only the clock moves here. The games run on in the Pass below, so Ann's yes, which would
        // be the third of three, is sent before Bob's game gets to close the vote.
        world.Time.Advance(TimeSpan.FromSeconds(VoteController.VoteDurationSeconds));
        ann.Do(() => RoomView.Find((int)SceneView.Vote)!.CallAll("OnPlayerVote", true));
        world.Pass(1);

        Assert.Equal((Map, false), (dan.Scene, dan.Sees("vote_kicked_you")));
        Assert.True(ann.Sees("The vote did not pass."));
        Assert.DoesNotContain(dan.OnServer.Statistics, each => each.StatisticName == "KickedByVoting");
    }

    [Fact]
    public void A_newcomer_is_not_asked_and_a_moderator_cannot_be_voted_out()
    {
        var voters = world.VeteransOn(Map, "Ann", "Bob", "Cat", "Dan");
        var mod = world.ModeratorInGarage("Mod").Join(voters[0]);
        world.Skip(HalfAnHour);
        // Eve arrives when the half hour is already over, so she is new to the room while the
        // others are not.
        var eve = world.PlayerInGarage("Eve").Join(mod);
        voters[0].Tap(Key.Tab);
        voters[0].Click("players_actions", near: "[ADMIN]Mod");
        voters[0].Click("vote_start");
        voters[1].WaitToSee("vote_tally");
        Assert.False(eve.Sees("vote_tally"));

        foreach (var voter in voters)
            voter.Tap(Key.Y);
        // Eve was not asked, so her yes is sent as a raw call.
        Send(eve, "OnPlayerVote", true);
        // The notice proves that the vote did pass, so the moderator's staying is not for want of
        // votes.
        eve.WaitToSee(eve.Ask(() => Translations.Text("KickedByVoting")));
        world.Pass(0.5);
        Assert.Equal(Map, mod.Scene);
    }

    [Fact]
    public void A_vote_that_cannot_be_held_says_why()
    {
        var players = world.VeteransOn(Map, "Ann", "Bob");
        var (ann, bob) = (players[0], players[1]);
        // Starts a vote and expects the given reason in place of the question; the words double as
        // the failure message.
        void AssertRefused(string words)
        {
            ann.StartVoteOn(bob);
            Assert.True(ann.Sees(words) && !ann.Sees("Kick Bob ?"), words);
        }

        world.Skip(TimeSpan.FromMinutes(29));
        AssertRefused("Wait 30\u00A0minutes");
        world.Skip(TimeSpan.FromMinutes(1));
        AssertRefused("at least 4 players");
        // Nine hours are short of the ten required. There are still only two players, yet this
        // reason is the one shown, so it takes precedence over the number of players.
        ann.Do(() => Stored.LastVoteStarted.Value = Clock.UtcNow.AddHours(-9));
        AssertRefused("10\u00A0hours since your last one");
        // The earlier obstacles all remain, so the switch must be reported ahead of them.
        ann.Game.Flags.votingSystem = false;
        AssertRefused("switched off");
    }

    /// <summary>
    /// Reaches only the other players' games, not the sender's own, and steps twice so that the
    /// call has arrived before the test goes on.
    /// </summary>
    private void Send(TestPlayer sender, string call, params object[] arguments)
    {
        sender.Do(() => RoomView.Find((int)SceneView.Vote)!.CallOthers(call, arguments));
        world.Step(2);
    }

    private (TestPlayer, TestPlayer, TestPlayer, TestPlayer) FourAfterHalfAnHour()
    {
        var players = world.VeteransOn(Map, "Ann", "Bob", "Cat", "Dan");
        // A vote is refused until this time has passed, so tests that start one at once need the
        // skip.
        world.Skip(HalfAnHour);
        return (players[0], players[1], players[2], players[3]);
    }
}
