using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// Two real programs in two real windows become friends and meet: Ann asks Bob by his id in the garage's friends
/// panel, he accepts in the friends window, goes into a room, and she follows him there from the panel. Back in the
/// garage they write to each other, and each finds the other on the friends board. A guide without a window, with a
/// friend of its own, goes through the same screens to show where the buttons are.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class FriendsWindowTests : TwoWindowJourney
{
    private const string LoggedIn = "User with ID ";

    [LinuxFact]
    public void Ann_asks_Bob_by_his_id_he_accepts_she_follows_him_into_his_room_and_back_in_the_garage_they_write_and_see_each_other_on_the_board()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        var guide = Guest(server, "Guide");
        var helper = Guest(server, "Helper");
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

        // Both go back to the garage from the room's menu, where the guide's friend shows it.
        helper.WaitForCar().Tap(Key.Escape);
        var toGarage = new WindowGuide(world, annScreen, helper).At("menu_garage");
        var toGarageBob = new WindowGuide(world, bobScreen, helper).At("menu_garage");
        foreach (var (program, screen, click) in new[] { (ann, annScreen, toGarage), (bob, bobScreen, toGarageBob) })
            program.WaitUntil(
                () => program.Output.Count(line => line == $"scene: {SceneNames.Garage}") == 2,
                "the garage after the room",
                () =>
                {
                    Patiently(() => screen.Press("Escape"));
                    click();
                }
            );
        ann.WaitForLine("shown: Garage");
        foreach (var screen in new[] { annScreen, bobScreen })
            Patiently(() => screen.Press("Escape"));

        // Bob writes to Ann from the friends panel: Requests and messages, Friends, Write, and the text by keys.
        var guideScreen = new WindowGuide(world, bobScreen, guide);
        guide.Tap(Key.Escape);
        world.Pass(1);
        Patiently(guideScreen.Clicking("friends_open"));
        Patiently(guideScreen.Clicking("friends_requests"));
        Patiently(guideScreen.Clicking("quib_friends_tab"));
        Patiently(guideScreen.Clicking("quib_friends_write"));
        Patiently(guideScreen.Clicking("quib_chat_input"));
        Patiently(() => bobScreen.Work("type", "--delay", "60", "See you at the sawmill"));
        Patiently(() => bobScreen.Press("Return"));

        // Ann reads it in her dialogs, where the guide has one with its friend, and answers.
        helper.Do(() =>
            QuibModule
                .Get<QuibChat>()
                .GetOrCreateChatWithUser(guideId)
                .SendMessage(MessageBody.SimpleFromText("Hi", QuibModule.Get<QuibProfile>()))
        );
        world.Pass(2);
        guide.Tap(Key.Escape);
        guide.Tap(Key.Escape);
        world.Pass(1);
        var annGuide = new WindowGuide(world, annScreen, guide);
        Patiently(annGuide.Clicking("friends_open"));
        Patiently(annGuide.Clicking("friends_requests"));
        Patiently(annGuide.Clicking("quib_friends_messages"));
        Patiently(annGuide.Clicking("dialog_Helper"));
        const string Read = "chat: 1 messages, the newest from ",
            Came = "chat: a message from ";
        ann.WaitUntil(() => ann.Output.Any(line => line.StartsWith(Read, StringComparison.Ordinal)), "Bob's message");
        Patiently(annGuide.Clicking("quib_chat_input"));
        Patiently(() => annScreen.Work("type", "--delay", "60", "On my way"));
        Patiently(() => annScreen.Press("Return"));
        bob.WaitUntil(() => bob.Output.Any(line => line.StartsWith(Came, StringComparison.Ordinal)), "Ann's answer");
        Photograph("chat");

        // The server keeps what each typed, under the name of whoever typed it.
        Operator.Administer(annScreen, "role", guideId, "operator");
        var annId = ann.WaitForLine(LoggedIn)[LoggedIn.Length..].Split(' ')[0];
        TableResult? rows = null;
        guide.Do(() =>
            QuibClient
                .Current.Api<ApiCloud>()
                .GetDataFromTable(new(QuibConstants.ChatTablePrefix + ChatIds.Private(annId, bobId), 10))
                .Send(table => rows = table)
        );
        world.Until(() => rows is not null, what: "the chat read by the operator");
        var messages = rows!.value.Select(row => FlatJson.Read<MessageBody>(row.RawData)!).ToList();
        Assert.Equal(
            [(annId, "On my way"), (bobId, "See you at the sawmill")],
            messages.Select(message => (message.SenderID, message.Body))
        );
        var (annName, bobName) = (messages[0].SenderName, messages[1].SenderName);
        // Each window shows the other's message under the name that the server stamped.
        Assert.Contains(Read + bobName, ann.Output);
        Assert.Contains(Came + annName, bob.Output);

        // Each finds the other on the friends board, in the hub's leaderboards.
        foreach (var screen in new[] { annScreen, bobScreen })
        foreach (var _ in new[] { 1, 2 })
            Patiently(() => screen.Press("Escape"));
        guide.Tap(Key.Escape);
        guide.Tap(Key.Escape);
        world.Pass(1);
        var (forAnn, forBob) = (new WindowGuide(world, annScreen, guide), new WindowGuide(world, bobScreen, guide));
        List<(Action Ann, Action Bob)> steps = [];
        foreach (var what in new[] { "quib_hub", "LeaderboardsWindow", "quib_board_friends" })
        {
            steps.Add((forAnn.At(what), forBob.At(what)));
            guide.Click(what);
            world.Pass(0.5);
        }
        foreach (var (annStep, bobStep) in steps)
        {
            annStep();
            bobStep();
        }
        const string Board = "board friends: ";
        foreach (var program in new[] { ann, bob })
        {
            program.WaitUntil(
                () => program.Output.Any(line => line.StartsWith(Board, StringComparison.Ordinal)),
                "the friends board"
            );
            var names = program.Output.First(line => line.StartsWith(Board, StringComparison.Ordinal))[Board.Length..];
            Assert.Equal(new[] { annName, bobName }.Order(), names.Split(", ").Order());
        }
        Photograph("board");
        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    /// <summary>Keeps both windows' pictures in the temporary folder, to show what they show.</summary>
    private void Photograph(string what)
    {
        foreach (var (name, screen) in new[] { ("ann", annScreen), ("bob", bobScreen) })
        {
            var start = new System.Diagnostics.ProcessStartInfo(
                "import",
                ["-window", "root", Path.Combine(Path.GetTempPath(), $"friends-journey-{what}-{name}.png")]
            );
            start.Environment["DISPLAY"] = screen.Display;
            System.Diagnostics.Process.Start(start)!.WaitForExit();
        }
    }
}
