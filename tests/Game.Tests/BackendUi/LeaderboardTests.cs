/*
 * Checks how the two leaderboards append the viewer's own row and how a place is drawn. The first
 * test builds player and clan results from one space-separated list of ids and expects `WithOwn`
 * to give the same order for both. The second spawns a `PlaceDrawer` and reads its child pictures
 * and label, so it needs the sandbox's scene.
 */
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Game.Tests;

public sealed class LeaderboardTests : IDisposable
{
    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("ann", "ann bob cid", "ann bob cid")]
    [InlineData("dan", "ann bob cid", "ann bob cid dan")]
    [InlineData("", "ann bob cid", "ann bob cid")]
    [InlineData(null, "ann bob", "ann bob")]
    public void The_viewers_own_row_comes_last_only_when_the_board_lacks_it(string? own, string board, string shown)
    {
        // Entries take zero-based positions from their index in the string. A null `own` leaves
        // `ProfileResult` null, which must add no row, just as an empty id must not.
        var players = new GetLeaderboardResult
        {
            ProfileResult = own is null ? null : new() { BackendId = own, Position = 149 },
            Leaderboards =
            [
                .. board
                    .Split(' ')
                    .Select((id, place) => new PlayerLeaderboardEntry { BackendId = id, Position = place }),
            ],
        };
        var clans = new GetClanLeaderboardResult
        {
            ProfileResult = own is null ? null : new() { ClanId = own },
            Leaderboards = [.. board.Split(' ').Select(id => new ClanLeaderboardEntry { ClanId = id })],
        };
        Assert.Equal(shown, string.Join(' ', PlayerLeaderboard.WithOwn(players).Select(entry => entry.BackendId)));
        Assert.Equal(shown, string.Join(' ', ClanLeaderboard.WithOwn(clans).Select(entry => entry.ClanId)));
    }

    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(2, 2, "")]
    [InlineData(3, -1, "4")]
    [InlineData(149, -1, "150")]
    public void The_first_three_places_have_cups_and_the_rest_their_numbers(int place, int cup, string number)
    {
        var drawer = new PlaceDrawer();
        Scenes.Spawn(Ui.Screen(drawer.Root));
        drawer.Draw(place);
        // Places count from zero: 2 shows the third cup and an empty label, while 3 shows "4" and
        // no cup, for which `FindIndex` gives -1.
        var cups = drawer.Root.Owner.Children.Select(child => child.Get<Picture>()).OfType<Picture>().ToList();
        Assert.Equal(cup, cups.FindIndex(each => each.Shown));
        Assert.Equal(
            number,
            drawer.Root.Owner.Children.Select(child => child.Get<Label>()).OfType<Label>().Single().Text
        );
    }
}
