/*
 * Checks how the server referees a match: who takes part, which notes count, and what statement
 * each player gets at the end. The clients only send notes through Room.Note; the tests compare
 * the lines that visitors heard and their Standings with what the server should have accepted.
 * Most steps are separated by Pass, whose virtual seconds are also the times measured in the
 * statements.
 */
namespace Krvl.Online.Tests;

public sealed class MatchTests : RoomsFixture
{
    /// <summary>
    /// This replaces Yard's properties as a whole, so the room has no map or day.
    /// </summary>
    private static readonly RoomSetup Race = Yard with { Properties = new() { [MatchKinds.Key] = MatchKinds.Race } };

    [Fact]
    public void Places_follow_the_order_in_which_the_server_hears_the_finishes_and_each_player_ends_once()
    {
        var ann = Host("Ann", Race);
        Visitor[] field = [ann, Guest("Bob"), Guest("Cat"), Guest("Dan")];
        ann.Room.StartMatch();
        Pass();
        // A second start during a match must change nothing, which the single "match of" line
        // shows.
        ann.Room.StartMatch();
        Pass(2);

        // All in one frame, as two cars that cross the line together: each still gets a place of its own.
        foreach (var player in field[1..].Append(ann))
            player.Room.Note(MatchMoment.Finished);
        // Bob's second finish must give neither another statement nor another line.
        field[1].Room.Note(MatchMoment.Finished);
        Pass();

        Assert.All(field, each =>
            Assert.Single(each.Heard, line => line.StartsWith("match of", StringComparison.Ordinal))
        );
        Assert.Contains("match of Ann Bob Cat Dan", ann.Heard);
        var places = field.Select(each => Assert.Single(each.Standings).Statement).ToArray();
        // Sorted, because the test asks only that the four places differ, not who gets which.
        Assert.Equal([0, 1, 2, 3], places.Select(each => each.Before).Order());
        Assert.All(places, each =>
            Assert.Equal((MatchKinds.Race, 4, MatchMoment.Finished), (each.Kind, each.Starters, each.Moment))
        );
        Assert.All(places, each => Assert.Equal(3 - each.Before, each.StillIn));
        // About 0.3 and 2 seconds have passed since the first start.
        Assert.InRange(places[1].Seconds, 2, 2.5);
        Assert.Single(ann.Heard, line => line == "Finished Bob by Bob");
    }

    [Fact]
    public void Only_the_one_who_is_it_passes_it_on_the_master_draws_when_nobody_is_and_late_comers_tell_nothing()
    {
        var ann = Host("Ann", Yard with { Properties = new() { [MatchKinds.Key] = MatchKinds.TagChase } });
        var (bob, cat) = (Guest("Bob"), Guest("Cat"));
        ann.Room.StartMatch();
        Pass();
        var dan = Guest("Dan");
        // A note takes a player from the sender's own room, so each client looks the target up for
        // itself.
        RoomPlayer Of(Visitor player, string id) => player.Room.Players.Single(each => each.Id == id);

        // Nobody is it yet and Bob is not the master, so this does not count; Ann's draw after it
        // does.
        bob.Room.Note(MatchMoment.Tagged, Of(bob, "Cat"));
        ann.Room.Note(MatchMoment.Tagged, Of(ann, "Bob"));
        Pass(10);
        // Neither counts: Ann is not it, and Dan came after the start.
        ann.Room.Note(MatchMoment.Tagged, Of(ann, "Cat"));
        bob.Room.Note(MatchMoment.Tagged, Of(bob, "Dan"));
        Pass();
        bob.Room.Note(MatchMoment.Tagged, Of(bob, "Cat"));
        Pass(20);
        dan.Room.Note(MatchMoment.Out);
        cat.Room.Note(MatchMoment.Out);
        Pass();
        ann.Room.Note(MatchMoment.Out);
        Pass();
        bob.Room.Note(MatchMoment.Finished);
        Pass();

        Assert.Equal(
            ["Tagged Bob by Ann", "Tagged Cat by Bob", "Out Cat by Cat", "Out Ann by Ann", "Finished Bob by Bob"],
            Notes(dan)
        );
        Assert.Empty(dan.Standings);
        var (first, second, winner) = (
            Assert.Single(cat.Standings).Statement,
            Assert.Single(ann.Standings).Statement,
            Assert.Single(bob.Standings).Statement
        );
        // Cat was it from Bob's tag until going out, 20 seconds later; Bob for the 10 seconds and
        // the short Pass before that tag.
        Assert.InRange(first.ItSeconds, 20, 20.5);
        Assert.InRange(winner.ItSeconds, 10, 10.5);
        Assert.Equal(0, second.ItSeconds);
        // With three starters, those who ended before and those still in add up to two each time.
        Assert.Equal(
            [(0, 2), (1, 1), (2, 0)],
            [(first.Ended, first.StillIn), (second.Ended, second.StillIn), (winner.Ended, winner.StillIn)]
        );
    }

    private static string[] Notes(Visitor visitor) =>
        [.. visitor.Heard.Where(line => line.Contains(" by ", StringComparison.Ordinal))];
}
