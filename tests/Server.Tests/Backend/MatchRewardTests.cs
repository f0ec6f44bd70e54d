/*
 * Plays whole races, chases and survival matches with several clients and then claims their pay.
 * Table seats the players and gives back a Room; Start opens the match, Tag and End report moments
 * to the rooms server, and Pass moves the clock between them. End returns the token of the
 * player's standing, which goes along with each claim and decides the pay, whatever place, size or
 * amount the claim itself states. The order of the calls is therefore the result of the match.
 */
using System.Diagnostics;

namespace Krvl.Server.Tests;

/// <summary>Matches played on the server's own rooms, and paid by what those rooms recorded.</summary>
public abstract class MatchRewardTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public async Task A_race_pays_the_place_that_the_record_gives_once_to_the_one_who_finished_and_doubles_that_once()
    {
        using var race = Table(MatchKinds.Race, "Ann", "Bob", "Cat", "Dan");
        // Eve has an account but no seat in the race, so she can try a token from a match she was
        // never in.
        var (ann, bob, cat, eve) = (race["Ann"], race["Bob"], race["Cat"], Player("Eve"));
        // Nine earlier wins make this race Bob's tenth: the all-time count ends at 10, while the
        // other count, which is not set here, ends at 1.
        await Admin.Use<Statistics>(stats => stats.Add(bob.Id, StatisticNames.AllTime(StatisticNames.RaceWins), 9));
        race.Start("Ann");
        // The lead-in is not part of the racing time. The remaining 65.9 seconds are cut to whole
        // seconds, not rounded, and kept as a negative number: BestTimeSG is -65.
        Pass(TimeSpan.FromSeconds(MatchPayouts.RaceLeadIn + 65.9));
        // A tuple is evaluated from left to right, so Bob finishes first and Ann second; swapping
        // the two would swap their pay.
        var (bobs, anns) = (race.End("Bob", MatchMoment.Finished), race.End("Ann", MatchMoment.Finished));
        var cats = race.End("Cat", MatchMoment.Died);
        Assert.Null(cats);
        var money = (ann.Money, bob.Money);

        // Ann says that she won a race of ten; the record says second of four.
        var annsPay = Race(ann, new PlaceClaim(1, 10, vip: true, anns));
        var bobsPay = Race(bob, new PlaceClaim(1, 4, vip: false, bobs));
        Assert.Equal(
            (MatchPayouts.ForRace(2, 4), MatchPayouts.ForRace(1, 4)),
            (annsPay.messageValue, bobsPay.messageValue)
        );
        Assert.Equal((money.Item1 + annsPay.messageValue, money.Item2 + bobsPay.messageValue), (ann.Money, bob.Money));
        // A repeated claim gets the first reply again, marked as a repeat. That it adds no money
        // shows in the final balance below.
        Assert.Equal(bobsPay with { isRepeat = true }, Race(bob, new PlaceClaim(1, 4, false, bobs)));

        // Nobody is paid by another's statement, a forged one, or one of another kind of match.
        var forged = bobs![..^4] + (bobs[^4] == 'A' ? "B" : "A") + bobs[^3..];
        // The forged token differs from Bob's in its fourth character from the end. An A there
        // becomes B and anything else becomes A, so the two can never be equal.
        Assert.All([(cat, bobs), (eve, anns), (bob, forged), (cat, "not a token")], each =>
            Assert.Equal(
                Forbidden,
                each.Item1.Refusal(MatchFunctions.ClaimRacePay, new PlaceClaim(1, 4, false, each.Item2))
            )
        );

        // Doubling pays the amount asked for, but no more than the race paid: Bob asks for a
        // million and gets his pay once more, Ann asks for 200 and gets 200.
        var doubled = Double(bob, new DoubleClaim(1_000_000, bobs));
        Assert.Equal(bobsPay.messageValue, doubled.messageValue);
        Assert.Equal(doubled with { isRepeat = true }, Double(bob, new DoubleClaim(1_000_000, bobs)));
        Assert.Equal(200, Double(ann, new DoubleClaim(200, anns)).messageValue);
        // One pay and one doubling; the repeated claim and the repeated doubling have added
        // nothing.
        Assert.Equal(money.Item2 + 2 * bobsPay.messageValue, bob.Money);

        // The race's statistics, its prize and its task are the server's to write.
        Assert.Equal(
            [("BestTimeSG", -65), ("WinsSG", 1), ("WinsSGAT", 10)],
            bob.Send(new FetchStatistics(["BestTimeSG", "WinsSG", "WinsSGAT"]))
                .Select(each => (each.StatisticName, each.Value))
        );
        Assert.Contains(MatchPayouts.RacePrizes[0].Skin, bob.Owned);
        // Ann claimed first place but came second, so no win is written for her. She cannot report
        // one herself either, nor add the point for the task.
        Assert.Empty(ann.Send(new FetchStatistics(["WinsSG"])));
        Assert.Equal(
            Forbidden,
            ann.Refused(new ReportStatistics(new StatisticUpdate(StatisticNames.RaceWins, 1))).Code
        );
        Assert.Equal(
            Forbidden,
            ann.Fails<ModifyTaskPointResult>(done => ann.Tasks.AddTaskPoint(TaskIds.RaceWon, done))
        );
    }

    /// <summary>
    /// Ann finishes 5 seconds after the lead-in and Bob 65 seconds after it. Bob's time is about
    /// that of the paid winner in the test above, so what stands against him is the field of two.
    /// </summary>
    [Fact]
    public void A_race_too_small_or_too_quick_pays_nothing_and_a_finish_that_was_never_paid_has_nothing_to_double()
    {
        using var small = Table(MatchKinds.Race, "Ann", "Bob");
        small.Start("Ann");
        Pass(TimeSpan.FromSeconds(MatchPayouts.RaceLeadIn + 5));
        var quick = small.End("Ann", MatchMoment.Finished);
        Pass(TimeSpan.FromMinutes(1));
        var slow = small.End("Bob", MatchMoment.Finished);

        Assert.All([(small["Ann"], quick), (small["Bob"], slow)], each =>
            Assert.Equal(
                AgainstRules,
                each.Item1.Refusal(MatchFunctions.ClaimRacePay, new PlaceClaim(1, 2, false, each.Item2))
            )
        );
        // A doubling needs a pay that was made before it, and Bob's claim was refused.
        Assert.Equal(AgainstRules, small["Bob"].Refusal(MatchFunctions.DoubleRacePay, new DoubleClaim(100, slow)));
        Assert.Equal(1_000, small["Bob"].Money);
    }

    [Fact]
    public void The_chase_pays_by_the_players_out_before_and_only_one_who_spent_their_time_as_it_is_out()
    {
        using var chase = Table(MatchKinds.TagChase, "Ann", "Bob", "Cat", "Dan", "Eve");
        var (ann, bob, dan, eve) = (chase["Ann"], chase["Bob"], chase["Dan"], chase["Eve"]);
        chase.Start("Ann");
        var tokens = new Dictionary<string, string?>();
        // Bob and Cat are out 60 seconds after being tagged, Dan after 20. Dan's end comes too
        // early: he is paid nothing, and he does not count for those who stay in longer.
        foreach (var (player, seconds) in new[] { ("Bob", 60), ("Cat", 60), ("Dan", 20) })
        {
            chase.Tag("Ann", player);
            Pass(TimeSpan.FromSeconds(seconds));
            tokens[player] = chase.End(player, MatchMoment.Out);
        }

        // Eve claims the win while Ann still plays; then Ann is the last one left.
        tokens["Eve"] = chase.End("Eve", MatchMoment.Finished);
        // Ann is paid for two players out before her, Bob and Cat; neither Dan's early end nor
        // Eve's claim to have won raises that number.
        tokens["Ann"] = chase.End("Ann", MatchMoment.Finished);
        var money = ann.Money;

        // The claim asks for 7,000 as a vip, and the reply must still be the payout worked out
        // from the standing.
        ClaimReply Claim(TestClient player, string name) =>
            player.Run<ClaimReply>(done =>
                player.Quib.Backend.Send(
                    RewardFunctions.ClaimEarnings,
                    new Claim(7_000, vip: true, match: tokens[name]),
                    done
                )
            );
        Assert.Equal(MatchPayouts.ForChase(0), Claim(bob, "Bob").paid.Money);
        Assert.Equal(MatchPayouts.ForChase(2), Claim(ann, "Ann").paid.Money);
        Assert.True(Claim(ann, "Ann").isRepeat);
        Assert.Equal(money + MatchPayouts.ForChase(2), ann.Money);
        Assert.All([(dan, "Dan"), (eve, "Eve")], each =>
            Assert.Equal(
                AgainstRules,
                each.Item1.Refusal(RewardFunctions.ClaimEarnings, new Claim(7_000, false, match: tokens[each.Item2]))
            )
        );
        // With her own token Eve is refused by the rules of the match; with Ann's she is refused
        // because the standing is not hers.
        Assert.Equal(
            Forbidden,
            eve.Refusal(RewardFunctions.ClaimEarnings, new Claim(7_000, false, match: tokens["Ann"]))
        );
        // The token is Bob's own and valid, but it comes from a chase, so it buys no race pay.
        Assert.Equal(
            AgainstRules,
            bob.Refusal(MatchFunctions.ClaimRacePay, new PlaceClaim(1, 5, false, tokens["Bob"]))
        );
        Assert.Equal(1, Assert.Single(ann.Send(new FetchStatistics(["Dogonylki"]))).Value);
    }

    [Fact]
    public void Survival_pays_by_the_order_of_the_falls_nothing_for_an_early_one_and_doubles_once()
    {
        using var arena = Table(MatchKinds.Survival, "Ann", "Bob", "Cat");
        var (ann, bob, cat) = (arena["Ann"], arena["Bob"], arena["Cat"]);
        arena.Start("Ann");
        Pass(TimeSpan.FromSeconds(MatchPayouts.SurvivalLeadIn + 10));
        // Cat falls 10 seconds after the lead-in and Bob 40 seconds after it. Cat is paid nothing
        // but still counts in the size of the match: Bob is second of three.
        var early = arena.End("Cat", MatchMoment.Out);
        Pass(TimeSpan.FromSeconds(30));
        var (second, winner) = (arena.End("Bob", MatchMoment.Out), arena.End("Ann", MatchMoment.Finished));

        MatchReply Claim(TestClient player, string? token) =>
            player.Run<MatchReply>(done =>
                player.Quib.Backend.Send(MatchFunctions.ClaimSurvivalPay, new PlaceClaim(1, 6, true, token), done)
            );
        Assert.Equal(MatchPayouts.ForSurvival(2, 3), Claim(bob, second).messageValue);
        var won = Claim(ann, winner).messageValue;
        Assert.Equal(MatchPayouts.ForSurvival(1, 3), won);
        Assert.Equal(AgainstRules, cat.Refusal(MatchFunctions.ClaimSurvivalPay, new PlaceClaim(1, 3, false, early)));
        // A survival standing cannot be doubled as a race, even though its own pay was made.
        Assert.Equal(AgainstRules, ann.Refusal(MatchFunctions.DoubleRacePay, new DoubleClaim(won, winner)));
        MatchReply Double() =>
            ann.Run<MatchReply>(done =>
                ann.Quib.Backend.Send(MatchFunctions.DoubleSurvivalPay, new DoubleClaim(won, winner), done)
            );
        var money = ann.Money;
        // Both calls ask for the same doubling; the first pays it, the second is marked as a
        // repeat, and the balance grows by won once.
        var (doubled, again) = (Double(), Double());
        Assert.Equal((won, true, money + won), (doubled.messageValue, again.isRepeat, ann.Money));
    }

    private static MatchReply Race(TestClient player, PlaceClaim claim) =>
        player.Run<MatchReply>(done => player.Quib.Backend.Send(MatchFunctions.ClaimRacePay, claim, done));

    private static MatchReply Double(TestClient player, DoubleClaim claim) =>
        player.Run<MatchReply>(done => player.Quib.Backend.Send(MatchFunctions.DoubleRacePay, claim, done));

    /// <summary>Players in one room of that kind on the server's own rooms, the first its master.</summary>
    private Room Table(string kind, params string[] names)
    {
        var room = new Room();
        foreach (var name in names)
        {
            var player = Player(name);
            var visitor = new Visitor(Time);
            // The seat has to be filled before the first wait, because Until pumps just the
            // clients in Seats; a visitor left out would never get its answer.
            room.Seats[name] = (player, visitor);
            visitor.Client.Connect(new BackendRoomTickets(player.Quib.Backend, player.Log), "1");
            // Until does not serve the player's backend, which the room ticket comes through, so
            // that side is settled first.
            player.Settle();
            room.Until(() => visitor.Client.State == RoomsState.Browsing);
            // The kind travels as a property of the room, set by the one who creates it. The
            // others join by name, so each turn of the loop ends with its player inside the room.
            if (name == names[0])
                visitor.Client.Create(new("Match", 10) { Properties = new() { [MatchKinds.Key] = kind } });
            else
                visitor.Client.Join("Match");
            room.Until(() => visitor.Client.State == RoomsState.Playing);
        }
        // Being in the room is not enough: each client must also have heard of all the others,
        // because Tag looks the tagged player up in the tagger's own list.
        room.Until(() => room.Seats.Values.All(seat => seat.Visitor.Room.Players.Count == names.Length));
        return room;
    }

    private sealed class Room : IDisposable
    {
        public Dictionary<string, (TestClient Player, Visitor Visitor)> Seats { get; } = [];

        public TestClient this[string name] => Seats[name].Player;

        /// <summary>
        /// Waits until all seats have heard of the match, so that no player reports a moment before
        /// its own client knows that the match is on.
        /// </summary>
        public void Start(string master)
        {
            Seats[master].Visitor.Room.StartMatch();
            Until(() =>
                Seats.Values.All(seat =>
                    seat.Visitor.Heard.Any(line => line.StartsWith("match of", StringComparison.Ordinal))
                )
            );
        }

        public void Tag(string it, string tagged)
        {
            var room = Seats[it].Visitor.Room;
            // Players are matched by account id. Single throws if the tagged player is missing
            // from the room.
            room.Note(MatchMoment.Tagged, room.Players.Single(player => player.Id == Seats[tagged].Player.Id));
            // The tag must reach the server before the test calls Pass, or the tagged player's
            // time would be counted from too late.
            Settle(it);
        }

        /// <summary>The token of the standing that the moment brought, if any.</summary>
        public string? End(string name, MatchMoment moment)
        {
            var visitor = Seats[name].Visitor;
            visitor.Room.Note(moment);
            Settle(name);
            // Death brings no standing, so there is nothing to wait for and the result can be
            // null. For other moments a standing that is already there ends the wait, so call End
            // once for each player.
            Until(() => moment is MatchMoment.Died || visitor.Standings.Count > 0);
            return visitor.Standings.LastOrDefault()?.Token;
        }

        /// <summary>
        /// Measures real time, not the clock that Pass moves, so long matches do not use up the
        /// limit of a minute. All seats are pumped in each round, since what one player does may
        /// have to arrive at another. A condition that already holds returns without pumping.
        /// </summary>
        public void Until(Func<bool> condition)
        {
            for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The rooms server does not answer.");
                foreach (var (_, visitor) in Seats.Values)
                {
                    visitor.Client.Pump();
                    visitor.Client.Dispatch();
                }
            }
        }

        public void Dispose()
        {
            foreach (var (_, visitor) in Seats.Values)
                visitor.Client.Dispose();
        }

        /// <summary>Until the server has handled everything that the player sent.</summary>
        private void Settle(string name)
        {
            var client = Seats[name].Visitor.Client;
            // The probe goes out behind the messages already sent, so its answer shows that the
            // server has got past them.
            client.Probe();
            Until(() => !client.IsProbing);
        }
    }
}
