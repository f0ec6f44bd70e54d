/*
 * Checks when the friends badges ask the backend for their counts, and how unread messages are
 * added up. The first test puts a polling badge and a badge that asks once side by side, so that
 * one friend request shows the difference.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;

namespace Krvl.Journeys;

public sealed class BadgeTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_friend_request_reaches_a_polling_badge_within_its_interval_and_a_badge_that_asks_once_on_its_next_showing()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        var annId = ann.Id;
        Widget badges = null!;
        ann.Do(() =>
        {
            badges = Ui.Row(
                Ui.Button(Phrase.Literal("Friends")).WithBadge(new FriendsBadge()),
                Ui.Button(Phrase.Literal("Requests"))
                    .WithBadge(new RequestedFriendsBadge { UpdateLogic = BadgeUpdateType.UPDATE_ONCE })
            );
            Scenes.Spawn(Ui.Screen(badges));
        });
        // Both badges get time to ask before there is a request, so the second has already spent
        // its one question.
        world.Pass(1.5);
        Assert.Equal(("", ""), Counts(ann));

        bob.Do(() => QuibModule.Get<QuibFriends>().SendFriendsRequest(annId));
        world.Pass(2.5);
        Assert.Equal(("1", ""), Counts(ann));

        // Hiding and showing the row is what makes the asking-once badge ask again; the polling
        // one stays at 1.
        ann.Do(badges.Hide);
        ann.Do(badges.Show);
        world.Pass(1);
        Assert.Equal(("1", "1"), Counts(ann));
    }

    /// <summary>
    /// In the second case "many" and the empty text each add 0, so 3 + 0 + 0 gives 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "3", "1" }, 4)]
    [InlineData(new[] { "3", "many", "" }, 3)]
    public void Unread_counts_add_up_and_one_that_is_no_number_counts_as_none(string[] counts, int expected) =>
        Assert.Equal(
            expected,
            UnreadMessageBadge.Sum(counts.Select(count => new MessageDialogObject { UnreadCount = count }))
        );

    /// <summary>What each badge shows; an empty text while its disc is hidden.</summary>
    private static (string Friends, string Requests) Counts(TestPlayer player) =>
        player.Ask(() => (Shown(Scenes.Find<FriendsBadge>()), Shown(Scenes.Find<RequestedFriendsBadge>())));

    /// <summary>
    /// A badge that isn't found reads as an empty text too.
    /// </summary>
    private static string Shown(BaseBadge? badge) => badge is { Back.IsActive: true } ? badge.Count.PlainText : "";
}
