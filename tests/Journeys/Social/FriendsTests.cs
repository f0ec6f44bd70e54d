using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;

namespace Krvl.Journeys;

public sealed class FriendsTests : IDisposable
{
    private const string Password = "mud42";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_players_become_friends_meet_in_a_locked_room_through_the_friends_panel_and_write_from_the_garage()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));

        // Ann asks Bob by his id; he accepts in the friends window.
        ann.Click("friends_open");
        ann.Type("friends_add_id", bob.Id);
        ann.Click("friends_add");
        ann.WaitToSee("friends_request_sent");
        OpenFriendsWindow(bob);
        bob.Click("quib_friends_requests");
        bob.ClickWhenShown("quib_friends_accept");
        bob.Tap(Key.Escape);
        bob.Tap(Key.Escape);

        // Bob opens a locked room; Ann's panel shows him in it, and the server lets her in only with the password.
        bob.CreateRoom("MAP8", () => bob.Type("room_password_optional", Password));
        world.Until(() => ann.Sees("friends_join_Bob"), seconds: bl_FriendList.UpdateEvery + 5, what: "Bob's room");
        Assert.Contains(bob.RoomName, ann.Read("friend_Bob"));
        ann.Click("friends_join_Bob");
        ann.Type("room_password", "wrong");
        ann.Click("room_join");
        ann.WaitToSee("room_wrong_password");
        ann.Type("room_password", Password);
        ann.Click("room_join");
        ann.WaitForCar();
        Assert.Equal(bob.RoomName, ann.RoomName);

        // Back in the garage, Ann writes to Bob from the friends window, and he reads it in his dialogs.
        ann.LeaveToGarage();
        bob.LeaveToGarage();
        OpenFriendsWindow(ann);
        ann.ClickWhenShown("quib_friends_write");
        ann.Type("quib_chat_input", "Winch me out at the ford?");
        ann.Click("quib_chat_send");
        ann.WaitToSee("Winch me out at the ford?");
        OpenFriendsWindow(bob);
        bob.Click("quib_friends_messages");
        bob.ClickWhenShown("dialog_Ann");
        bob.WaitToSee("Winch me out at the ford?");
        bob.AssertTextFits();

        // Each is on the other's friends board, though neither has delivered yet.
        foreach (var (player, friend) in new[] { (ann, "Bob"), (bob, "Ann") })
        {
            player.Tap(Key.Escape);
            player.Click("LeaderboardsWindow");
            player.Click("quib_board_friends");
            player.WaitToSee(friend);
        }
    }

    private static void OpenFriendsWindow(TestPlayer player)
    {
        player.Click("quib_hub");
        player.Click("FriendsWindow");
        player.Step(2);
    }
}
