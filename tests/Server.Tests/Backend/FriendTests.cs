/*
 * Plays friendships between signed-in test clients: a request, its acceptance and removal, the
 * list that a client keeps, and the limit on waiting requests. Clients act through Friends, and
 * Standing then reads the relation back from one side, so both sides can be compared. The class is
 * abstract and passes its optional Postgres to BackendTest, so a derived class settles what the
 * tests run on.
 */
namespace Krvl.Server.Tests;

public abstract class FriendTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public void A_request_waits_on_both_sides_until_it_is_accepted_and_removing_ends_it_for_both()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        bob.Friends.OnFriendAccepted += bob.Note<AcceptFriendResult>("accepted");
        bob.Friends.OnFriendAdded += bob.Note<AddFriendResult>("added");
        bob.Friends.OnFriendDeclined += bob.Note<RemoveFriendResult>("declined");

        ann.Ok<SendFriendsRequestResult>(done => ann.Friends.SendFriendsRequest(bob.Id, done));
        Assert.Equal(("sent", "received"), (Standing(ann, bob), Standing(bob, ann)));
        Assert.Equal("Ann", bob.Ok<GetFriendsResult>(bob.Friends.GetRequestedFriends).Friends.Single().DisplayName);
        // The request is Ann's own, so she has none from Bob to accept; only the receiver can turn
        // it into a friendship.
        Assert.Equal(NotFound, ann.Fails<AcceptFriendResult>(done => ann.Friends.AcceptFriend(bob.Id, done)));
        Assert.Equal(
            AgainstRules,
            ann.Fails<SendFriendsRequestResult>(done => ann.Friends.SendFriendsRequest(ann.Id, done))
        );

        bob.Ok<AcceptFriendResult>(done => bob.Friends.AcceptFriend(ann.Id, done));
        // The order counts: the caller's callback hears first, then the accepted event, then the
        // added one.
        Assert.Equal(["callback", "accepted", "added"], bob.Heard);
        Assert.Equal(bob.Id, ann.Ok<GetFriendsResult>(ann.Friends.GetFriends).Friends.Single().ProfileID);

        // By now the two are friends, so declining ends a settled friendship too, and on both
        // sides.
        bob.Ok<RemoveFriendResult>(done => bob.Friends.DeclineFriendRequest(ann.Id, done));
        Assert.Equal(["callback", "declined"], bob.Heard);
        Assert.Equal(("", ""), (Standing(ann, bob), Standing(bob, ann)));

        var root = Operator("Root");
        root.Ok<AddFriendResult>(done => root.Friends.ForceAddFriend(ann.Id, done));
        Assert.Equal("friend", Standing(ann, root));
    }

    [Fact]
    public void The_cached_list_is_read_only_when_none_is_held_and_goes_at_logout()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        var reads = 0;
        ann.Friends.OnFriendsListUpdated += () =>
        {
            // This handler asks again from inside the update. If an empty list counted as none
            // held, IsFriend would start another read each time; the bound turns that endless loop
            // into a failure.
            Assert.True(++reads < 10, "The reads never end.");
            ann.Friends.IsFriend(bob.Id);
        };

        Assert.False(ann.Friends.IsFriend(bob.Id));
        ann.Settle();
        Assert.Equal(1, reads);

        ann.Friends.SendFriendsRequest(bob.Id);
        ann.Friends.GetFriendsList();
        ann.Settle();
        // Bob has not answered yet, so the cached list counts a request that is still waiting.
        Assert.True(ann.Friends.IsFriend(bob.Id));
        ann.Friends.GetFriendsList();
        // Logging out before Settle leaves the read under way; its late answer must not bring the
        // list back.
        ann.Auth.Logout();
        ann.Settle();
        Assert.False(ann.Friends.IsFriend(bob.Id));
    }

    [Fact]
    public async Task Requests_from_strangers_leave_room_for_friends_of_ones_own_choice()
    {
        var (ann, bob, eve) = (Player("Ann"), Player("Bob"), Player("Eve"));
        // Writes 200 received requests straight into the database, on Ann's side only, each with a
        // new player as its sender.
        await Admin.Use<Database>(db =>
            db.Friendships.AddRangeAsync(
                Enumerable
                    .Range(0, 200)
                    .Select(number => new Friendship
                    {
                        PlayerId = ann.Id,
                        FriendId = $"{number}",
                        Friend = new() { Id = $"{number}" },
                        State = FriendState.Received,
                    })
            )
        );

        Assert.Equal(
            AgainstRules,
            eve.Fails<SendFriendsRequestResult>(done => eve.Friends.SendFriendsRequest(ann.Id, done))
        );
        ann.Ok<SendFriendsRequestResult>(done => ann.Friends.SendFriendsRequest(bob.Id, done));
        bob.Ok<AcceptFriendResult>(done => bob.Friends.AcceptFriend(ann.Id, done));
        // Eve's empty standing shows that the refused request left nothing behind.
        Assert.Equal(("friend", ""), (Standing(ann, bob), Standing(eve, ann)));
    }

    /// <summary>
    /// Joins the flags seen from the viewer's side, so two set at once would give a text such as
    /// "friendsent" and fail the comparison.
    /// </summary>
    private static string Standing(TestClient viewer, TestClient other)
    {
        var standing = viewer.Ok<IsInFriendsResult>(done => viewer.Friends.IsInFriends(other.Id, done));
        return (standing.ExistAsAcceptedFriend ? "friend" : "")
            + (standing.ExistAsRequestedFriend ? "received" : "")
            + (standing.WaitForUserAccept ? "sent" : "");
    }
}
