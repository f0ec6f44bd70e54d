using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// Two real programs in two real windows become friends and meet: Ann asks Bob by his id in the garage's friends
/// panel, he accepts in the friends window, goes into a room, and she follows him there from the panel. A guide without
/// a window, with a friend of its own, goes through the same screens to show where the buttons are.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class FriendsWindowTests : IDisposable
{
    private const string LoggedIn = "User with ID ";

    private readonly TestWorld world = new();
    private readonly VirtualScreen annScreen = new();
    private readonly VirtualScreen bobScreen = new();

    public void Dispose()
    {
        world.Dispose();
        annScreen.Dispose();
        bobScreen.Dispose();
    }

    [LinuxFact]
    public void Ann_asks_Bob_by_his_id_he_accepts_and_she_follows_him_into_his_room_from_the_friends_panel()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = RealProgram.Plain(bobScreen, ["--server-data", annScreen.Home.Locate("KRVL-server")]);
        var guide = world.NewDevice("Guide", server: server).ReachNamePanel().EnterName("Guide", true);
        var helper = world.NewDevice("Helper", server: server).ReachNamePanel().EnterName("Helper", true);
        ann.ReachGarage();
        bob.ReachGarage();
        var bobId = bob.WaitForLine(LoggedIn)[LoggedIn.Length..].Split(' ')[0];
        // The guide's own request waits where Bob's will.
        var guideId = guide.Id;
        helper.Do(() => QuibModule.Get<QuibFriends>().SendFriendsRequest(guideId));

        // Ann: the friends panel, Bob's id, Add friend.
        annScreen.ClickAsShown(guide, "friends_open");
        annScreen.Click(guide.Reach(guide.Find<Widget>("friends_add_id")));
        // What is typed before the field has taken the focus is lost.
        Thread.Sleep(1000);
        annScreen.Type(bobId);
        annScreen.Click(guide.Reach(guide.Find<Widget>("friends_add")));
        guide.Tap(Key.Escape);

        // Bob: the hub, the friends window, its requests, Accept; then back to the garage and into a room.
        bobScreen.ClickAsShown(guide, "quib_hub");
        bobScreen.ClickAsShown(guide, "FriendsWindow");
        bobScreen.ClickAsShown(guide, "quib_friends_requests");
        guide.WaitToSee("quib_friends_accept");
        // Bob's list of requests has come by the time the guide's has.
        Thread.Sleep(1000);
        bobScreen.Click(guide.Reach(guide.Find<Widget>("quib_friends_accept")));
        Thread.Sleep(1500);
        foreach (var _ in new[] { 1, 2 })
        {
            bobScreen.Press("Escape");
            guide.Tap(Key.Escape);
            Thread.Sleep(700);
        }
        guide.WaitToSee("play");
        bobScreen.Click(guide.Reach(guide.Find<Widget>("play")));
        bob.WaitForScene(RiverValley.Map.Scene, () => Patiently(() => bobScreen.Press("Escape")));

        // The guide's friend goes into a room too, so that its panel has a Join where Ann's has one for Bob.
        var helperId = helper.Id;
        guide.Do(() => QuibModule.Get<QuibFriends>().AcceptFriend(helperId));
        helper.QuickMatch();
        guide.Click("friends_open");
        world.Until(() => guide.Sees("friends_join_Helper"), seconds: bl_FriendList.UpdateEvery + 10);
        // Ann's panel has looked again since Bob went in, which it does once a period.
        var looked = System.Diagnostics.Stopwatch.StartNew();
        while (looked.Elapsed.TotalSeconds < bl_FriendList.UpdateEvery * 1.5)
        {
            guide.Step(5);
            Thread.Sleep(80);
        }
        annScreen.Click(guide.Reach(guide.Find<Widget>("friends_join_Helper")));
        ann.WaitForScene(RiverValley.Map.Scene);

        // Bob's room has all three of them: Bob, the guide's friend and Ann.
        world.Until(() => helper.Ask(() => Rooms.Current?.Players.Count) == 3, seconds: 60, what: "three in the room");
        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }
}
