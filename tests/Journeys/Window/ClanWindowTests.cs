using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// A clan's life in two real windows, on the server that the first one runs. Two games without a window on the same
/// server keep a clan of their own through the same screens, to show where the buttons are, and ask the server whether
/// each step in the windows took.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class ClanWindowTests : TwoWindowJourney
{
    private const string LoggedIn = "User with ID ";

    [LinuxFact]
    public void Ann_founds_a_clan_Bob_asks_in_she_takes_him_and_hands_it_over_leaves_and_he_removes_it()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        var (guide, scout) = (Guest(server, "Guide"), Guest(server, "Scout"));
        ann.ReachGarage();
        bob.ReachGarage();

        var mud = FoundMudAndGuides(ann, guide, scout);

        // Bob finds MUD and asks in; the scout asks the guide's clan in the same place.
        scout.Tap(Key.Escape);
        Both(scout, bobScreen, "garage_clan");
        Both(scout, bobScreen, "clan_tab_search");
        // The list comes in a new order in each game; the search for the tag leaves one row.
        Fill(scout, bobScreen, "clan_search", "MUD");
        scout.Type("clan_search", "MUD");
        Both(scout, bobScreen, "clan_search_go");
        scout.WaitToSee("ClanSearchResult MUD");
        bobScreen.Click(scout.Reach(scout.Find<Widget>("clan_join", near: "ClanSearchResult MUD")));
        Await(guide, () => bob.Output.Any(line => line.Contains("Join success")), "Bob's request");
        Patiently(() => bobScreen.Press("Return"));
        Patiently(() => bobScreen.Press("Escape"));
        scout.Type("clan_search", "GUIDE");
        scout.Click("clan_search_go");
        scout.WaitToSee("ClanSearchResult GUIDE");
        scout.Click("clan_join", near: "ClanSearchResult GUIDE");
        scout.ClickWhenShown("ok");
        scout.Tap(Key.Escape);

        // Ann takes Bob in from her requests, where the guide's shows the scout.
        Both(guide, annScreen, "garage_clan");
        Both(guide, annScreen, "clan_tab_requests");
        guide.WaitToSee("clan_accept_request");
        annScreen.Click(guide.Reach(guide.Find<Widget>("clan_accept_request")));
        Await(guide, () => Members(guide, mud) == 2, "Bob in MUD");
        guide.Click("clan_accept_request");

        HandOverLeaveAndRemove(ann, bob, guide, scout, mud);

        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    [LinuxFact]
    public void Ann_founds_raises_and_colours_a_clan_invites_Bob_in_a_room_where_each_sees_the_tag_on_the_other_s_truck()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        var (guide, scout) = (Guest(server, "Guide"), Guest(server, "Scout"));
        ann.ReachGarage();
        bob.ReachGarage();
        var bobId = bob.WaitForLine(LoggedIn)[LoggedIn.Length..].Split(' ')[0];
        var mud = FoundMudAndGuides(ann, guide, scout);
        var guides = Find(guide, "GUIDE")!;
        Patiently(() => annScreen.Press("Escape"));

        // For an event's prize the operator grants both clans the points of level 3; their leaders have the gold.
        var gold = (ClanLevels.Of(2).Price + ClanLevels.Of(3).Price).ToString(CultureInfo.InvariantCulture);
        Operator.Administer(
            annScreen,
            "grant",
            "currency",
            new WindowAccount(annScreen).Account("BackendId"),
            "OM",
            gold
        );
        Operator.Administer(annScreen, "grant", "currency", guide.Id, "OM", gold);
        foreach (var tag in new[] { "MUD", "GUIDE" })
            Operator.Administer(annScreen, "grant", "clan-points", tag, $"{ClanLevels.Of(3).Points}");

        // Ann raises MUD twice from its page and chooses a purple, as the guide does with its own clan.
        Both(guide, annScreen, "garage_clan");
        foreach (var level in new[] { 2, 3 })
        {
            Both(guide, annScreen, "clan_upgrade");
            Await(guide, () => Look(guide, mud)?.CurrentLvl == level, $"MUD at level {level}");
        }
        Both(guide, annScreen, "clan_colour");
        var purple = guide.Ask(() =>
        {
            var slider = WidgetSearch.Require<Slider>("hue_slider");
            var along = Scalar.Mix(slider.Track.X, slider.Track.Right, Scalar.Progress(slider.Min, slider.Max, 80));
            return slider.ToScreen(new(along, slider.Area.Centre.Y));
        });
        Patiently(() => annScreen.Click(purple));
        // The guide's clan takes a green, so that only MUD's tags are drawn in the purple.
        guide.Slide("hue_slider", 240);
        Both(guide, annScreen, "save");
        var colour = Await(
            guide,
            () => Look(guide, mud)?.Color is { } chosen && chosen != ClanLevels.DefaultColour ? chosen : null,
            "MUD's colour"
        );
        Patiently(() => annScreen.Press("Escape"));
        guide.Tap(Key.Escape);

        // Ann goes into a room with the garage's Play; the guide joins her room, and Bob's Play takes it, as it has space.
        guide.LogInAgain();
        var play = guide.Reach(guide.Find<Widget>("play"));
        EnterByPlay(ann, play, times: 1);
        Live(
            () => guide.Ask(() => Rooms.State == RoomsState.Browsing && Rooms.Lobby.Rooms.Count == 1),
            "Ann's room in the guide's lobby",
            seconds: 120
        );
        guide.OpenRooms().ClickWhenShown(guide.Ask(() => Rooms.Lobby.Rooms[0].Name));
        Watching(() => Live(() => guide.CarsInSight.Count == 2, "Ann's truck in the guide's game", seconds: 120));
        EnterByPlay(bob, play, times: 1);
        Live(() => guide.CarsInSight.Count == 3, "Bob's truck in the guide's game", seconds: 120);

        // Ann invites Bob from the room's list of players, where the guide, who leads a clan too, shows the way.
        var bobName = guide.Ask(() => Rooms.Current!.Players.Single(player => player.Id == bobId).PlainName);
        guide.Tap(Key.Tab);
        Patiently(() => annScreen.Press("Tab"));
        guide.WaitToSee("players_actions");
        var actions = guide.Reach(guide.Find<Widget>("players_actions", near: bobName));
        Patiently(() => annScreen.Click(actions));
        guide.ClickAt(actions);
        Live(() => guide.Sees("clan_invite"), "the invitation in the guide's game", seconds: 120);
        Pace(2);
        Patiently(() => annScreen.Click(guide.Reach(guide.Find<Widget>("clan_invite"))));
        Pace(2);
        guide.Tap(Key.Escape);
        guide.Tap(Key.Tab);
        Patiently(() => annScreen.Press("Escape"));
        Patiently(() => annScreen.Press("Tab"));
        var scoutId = scout.Id;
        guide.Do(() => QuibModule.Get<QuibClan>().InviteUser(guides, scoutId));

        // Bob goes back to the garage, takes the invitation in his clan window, and comes back into the room.
        var toGarage = MenuItem(guide, "menu_garage");
        bob.WaitUntil(
            () => bob.Output.Count(line => line == $"scene: {SceneNames.Garage}") == 2,
            "Bob's garage",
            () =>
            {
                Patiently(() => bobScreen.Press("Escape"));
                Patiently(() => bobScreen.Click(toGarage));
                Pace(0.5);
            }
        );
        bob.WaitUntil(() => bob.Output.Count(line => line == $"shown: {SceneNames.Garage}") == 2, "Bob's garage shown");
        Patiently(() => bobScreen.Press("Escape"));
        scout.Tap(Key.Escape);
        Both(scout, bobScreen, "garage_clan");
        Both(scout, bobScreen, "clan_tab_invitations");
        scout.WaitToSee("clan_accept_invitation");
        Pace(1);
        Patiently(() => bobScreen.Click(scout.Reach(scout.Find<Widget>("clan_accept_invitation"))));
        Live(() => Members(guide, mud) == 2, "Bob in MUD", seconds: 120);
        scout.Click("clan_accept_invitation");
        scout.ClickWhenShown("ok");
        scout.Tap(Key.Escape);
        Patiently(() => bobScreen.Press("Return"));
        Patiently(() => bobScreen.Press("Escape"));
        EnterByPlay(bob, play, times: 2);
        Live(() => guide.CarsInSight.Count == 3, "Bob's truck again in the guide's game", seconds: 120);

        // Each window draws MUD's tag in its colour over the other's truck.
        Pace(3);
        var chosen = Convert.FromHexString(colour);
        Assert.True(IsPurple(chosen[0], chosen[1], chosen[2]), $"#{colour} is no purple");
        // Bob, who came last, sees Ann's truck ahead; he drives on past her, and then she sees his.
        var bobSees = LookingAround(bobScreen);
        bobScreen.Work("keydown", "w");
        Pace(2);
        bobScreen.Work("keyup", "w");
        Pace(3);
        var drawn = new[] { LookingAround(annScreen), bobSees };
        Assert.True(drawn.All(pixels => pixels > 20), $"MUD's tags in #{colour}: {string.Join(", ", drawn)} pixels");

        // Both go back to the garage, where Ann opens MUD's page again.
        foreach (var (program, screen) in new[] { (ann, annScreen), (bob, bobScreen) })
            program.WaitUntil(
                () => program.Output.Count(line => line == $"shown: {SceneNames.Garage}") >= (program == ann ? 2 : 3),
                "the garage",
                () =>
                {
                    Patiently(() => screen.Press("Escape"));
                    Patiently(() => screen.Click(toGarage));
                    Pace(0.5);
                }
            );
        // The rooms may have sent the guide back already, having heard nothing from a game stepped slowly meanwhile,
        // with a word about it over the garage; the guide starts afresh either way.
        if (guide.Ask(() => MultiplayerInGame.Instance is not null))
            guide.LeaveToGarage();
        guide.LogInAgain();
        Patiently(() => annScreen.Press("Escape"));
        Patiently(() => bobScreen.Press("Escape"));
        Both(guide, annScreen, "garage_clan");
        HandOverLeaveAndRemove(ann, bob, guide, scout, mud);

        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    /// <summary>Clicks Play in the window, and waits until it is in the room, for the time that it says so.</summary>
    private void EnterByPlay(RealProgram program, Vector2 play, int times)
    {
        program.ClickPlay(play, () => Pace(0.5));
        program.WaitUntil(
            () => program.Output.Count(line => line == $"scene: {RiverValley.Map.Scene}") == times,
            "the room",
            () => Pace(0.5)
        );
    }

    /// <summary>Steps the games without a window in real time for so many seconds.</summary>
    private void Pace(double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Live(() => clock.Elapsed.TotalSeconds >= seconds, "a pause", seconds + 10);
    }

    /// <summary>Where the room's menu has the item, as the guide's game shows it; the guide's menu is closed again.</summary>
    private static Vector2 MenuItem(TestPlayer guide, string item)
    {
        guide.Tap(Key.Escape);
        if (!guide.Sees(item))
            guide.Tap(Key.Escape);
        guide.WaitToSee(item);
        var place = guide.Reach(guide.Find<Widget>(item));
        guide.Tap(Key.Escape);
        return place;
    }

    /// <summary>
    /// Turns the window's camera around the truck, by dragging over the world as a player does, and tells the most
    /// pixels of the tag's purple that one view had.
    /// </summary>
    private static int LookingAround(VirtualScreen screen)
    {
        var most = Drawn(screen);
        for (var turn = 0; turn < 8 && most <= 20; turn++)
        {
            screen.Work("mousemove", "200", "450", "mousedown", "1");
            for (var step = 0; step < 10; step++)
                screen.Work("mousemove_relative", "--", "80", "0");
            screen.Work("mouseup", "1");
            Thread.Sleep(300);
            most = Math.Max(most, Drawn(screen));
        }
        return most;
    }

    /// <summary>
    /// How many pixels of the world's part of the window are purple, as a tag's letters are drawn in it, shaded and
    /// smoothed: between the HUD's top row and its controls, right of the chat's lines, which name players with their
    /// tags too, and left of the minimap.
    /// </summary>
    private static int Drawn(VirtualScreen screen)
    {
        var picture = ImageFiles.Decode(File.ReadAllBytes(Photograph("tags", screen)))!;
        var pixels = picture.Pixels;
        var count = 0;
        for (var y = 130; y < 560; y++)
        for (var x = 360; x < 1090; x++)
        {
            var pixel = pixels[y * picture.Width + x];
            count += IsPurple((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16)) ? 1 : 0;
        }
        return count;
    }

    private static bool IsPurple(int red, int green, int blue) =>
        red > 100 && blue > 100 && green < 0.45f * Math.Min(red, blue);

    /// <summary>
    /// Ann founds MUD in her window, where the scout, without a clan, shows the form; the guide founds a clan of its own,
    /// GUIDE, whose windows are laid out as Ann's. Returns MUD's id.
    /// </summary>
    private string FoundMudAndGuides(RealProgram ann, TestPlayer guide, TestPlayer scout)
    {
        // Ann founds MUD in her window, where the scout, without a clan, shows the form.
        Both(scout, annScreen, "garage_clan");
        Both(scout, annScreen, "clan_create_open");
        Fill(scout, annScreen, "clan_create_name_label", "Mud Haulers");
        Fill(scout, annScreen, "clan_create_tag_label", "mud");
        Fill(scout, annScreen, "clan_create_description_label", "We haul logs");
        annScreen.Click(scout.Reach(scout.Find<Widget>("clan_create")));
        var mud = Await(guide, () => Find(guide, "MUD"), "MUD on the server");
        ann.WaitUntil(() => ann.Output.Any(line => line.Contains("Valid full: True")), "Ann's request");
        Patiently(() => annScreen.Press("Return"));

        // The guide founds a clan of its own, whose windows are laid out as Ann's.
        guide.Click("garage_clan");
        guide.ClickWhenShown("clan_create_open");
        guide.Type("clan_create_name_label", "Guides");
        guide.Type("clan_create_tag_label", "GUIDE");
        guide.Type("clan_create_description_label", "We show the way");
        guide.Click("clan_create");
        guide.ClickWhenShown("ok");
        guide.WaitToSee("clan_remove");
        guide.Tap(Key.Escape);
        return mud;
    }

    /// <summary>
    /// From the clan windows open on MUD's page in Ann's window and on the guide's: Ann hands MUD over to Bob, leaves it,
    /// and Bob removes it. The scout is the member of the guide's clan, which follows the same road to show the buttons.
    /// </summary>
    private void HandOverLeaveAndRemove(
        RealProgram ann,
        RealProgram bob,
        TestPlayer guide,
        TestPlayer scout,
        string mud
    )
    {
        // Ann hands MUD over to Bob from her members, where the guide's shows the scout with the crown.
        var founder = Leader(guide, mud);
        Both(guide, annScreen, "clan_tab_members");
        var told = Confirming(ann, annScreen, guide, "clan_transfer");
        Await(guide, () => Leader(guide, mud) is { Length: > 0 } leader && leader != founder, "Bob leads MUD");
        ann.WaitUntil(
            () => ann.Output.Any(line => line.Contains("New Leader: ", StringComparison.Ordinal)),
            "Ann told"
        );
        told();

        // Ann, now a member, leaves from her clan page, where the guide, now a member too, shows Leave.
        Both(guide, annScreen, "garage_clan");
        Both(guide, annScreen, "clan_tab_general");
        told = Confirming(ann, annScreen, guide, "clan_leave");
        Await(guide, () => Members(guide, mud) == 1, "Ann out of MUD");
        told();

        // Bob, MUD's leader, removes it, where the scout, who leads the guide's clan now, shows Remove.
        Both(scout, bobScreen, "garage_clan");
        Both(scout, bobScreen, "clan_tab_general");
        told = Confirming(bob, bobScreen, scout, "clan_remove");
        Await(guide, () => Find(guide, "MUD") is null, "MUD removed");
        told();
    }

    /// <summary>
    /// Clicks the button in the window, where the helper's game shows it, and answers Yes to the question that it asks,
    /// as the helper does to its own. Returns what closes the window's answer, where the helper's was.
    /// </summary>
    private static Action Confirming(RealProgram program, VirtualScreen screen, TestPlayer helper, string button)
    {
        helper.WaitToSee(button);
        Opening(program, "YesNoPopup", () => Patiently(() => screen.Click(helper.Reach(helper.Find<Widget>(button)))));
        helper.Click(button);
        helper.WaitToSee("quib_yes");
        var yes = helper.Reach(helper.Find<Widget>("quib_yes"));
        Patiently(() => screen.Click(yes));
        helper.ClickAt(yes);
        helper.WaitToSee("ok");
        var ok = helper.Reach(helper.Find<Widget>("ok"));
        helper.ClickAt(ok);
        return () => Patiently(() => screen.Click(ok));
    }

    /// <summary>Shows the widget in the helper's game, and clicks it in the window where the helper shows it and then in the helper's game.</summary>
    private static void Both(TestPlayer helper, VirtualScreen screen, string what)
    {
        helper.WaitToSee(what);
        Patiently(() => screen.Click(helper.Reach(helper.Find<Widget>(what))));
        helper.Click(what);
        helper.Step(2);
    }

    /// <summary>Does what opens the window in the program, and waits until the program has shown it, so that a key reaches it.</summary>
    private static void Opening(RealProgram program, string window, Action act)
    {
        var before = Shown(program, window);
        act();
        program.WaitUntil(() => Shown(program, window) > before, $"the {window}");
    }

    private static int Shown(RealProgram program, string window) =>
        program.Output.Count(line => line.Contains($"window: {window}", StringComparison.Ordinal));

    /// <summary>Types into the field in the window, where the helper's game shows it.</summary>
    private static void Fill(TestPlayer helper, VirtualScreen screen, string field, string text)
    {
        helper.WaitToSee(field);
        Patiently(() => screen.Click(helper.Reach(helper.Find<TextField>(field))));
        // Key by key, as a player types, so that each reaches the window as its own key press.
        Patiently(() =>
            screen.Work(["key", "--delay", "60", .. text.Select(letter => letter == ' ' ? "space" : $"{letter}")])
        );
    }

    /// <summary>Asks the server through the helper's game, at the windows' pace, until the answer is there.</summary>
    private T Await<T>(TestPlayer helper, Func<T?> question, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (question() is not { } answer || answer.Equals(false))
        {
            if (clock.Elapsed.TotalSeconds > 40)
            {
                Photograph();
                Assert.Fail($"After 40 s it still isn't so: {what}");
            }
            world.Step();
            Thread.Sleep(300);
        }
        Thread.Sleep(1200);
        return question()!;
    }

    /// <summary>Does the step, and keeps both windows' pictures if it fails.</summary>
    private void Watching(Action step)
    {
        try
        {
            step();
        }
        catch
        {
            Photograph();
            throw;
        }
    }

    /// <summary>Keeps both windows' pictures in the temporary folder, to show where the journey stopped.</summary>
    private void Photograph()
    {
        Photograph("ann", annScreen);
        Photograph("bob", bobScreen);
    }

    /// <summary>Keeps the window's picture in the temporary folder, and tells where.</summary>
    private static string Photograph(string name, VirtualScreen screen)
    {
        var file = Path.Combine(Path.GetTempPath(), $"clans-window-{name}-{screen.Display.TrimStart(':')}.png");
        var start = new System.Diagnostics.ProcessStartInfo("import", ["-window", "root", file]);
        start.Environment["DISPLAY"] = screen.Display;
        System.Diagnostics.Process.Start(start)!.WaitForExit();
        return file;
    }

    private static JSONData? Look(TestPlayer helper, string clan) =>
        Asked<GetClanInfoResult, JSONData?>(
            helper,
            done => QuibModule.Get<QuibClan>().GetClanInfo(clan, done),
            info => info.Info.JSON
        );

    private static string? Find(TestPlayer helper, string tag) =>
        Asked<GetClanListResult, string?>(
            helper,
            done => QuibModule.Get<QuibClan>().SearchClanByName(tag, done),
            clans => clans.Clans.Keys.FirstOrDefault()
        );

    private static string? Leader(TestPlayer helper, string clan) =>
        Asked<GetClanInfoResult, string?>(
            helper,
            done => QuibModule.Get<QuibClan>().GetClanInfo(clan, done),
            info => info.Info.AdminID
        );

    private static int Members(TestPlayer helper, string clan) =>
        Asked<GetClanInfoResult, int>(
            helper,
            done => QuibModule.Get<QuibClan>().GetClanInfo(clan, done),
            info => info.Info.MembersCount
        );

    /// <summary>One request from the helper's game, waited for.</summary>
    private static TAnswer Asked<TResult, TAnswer>(
        TestPlayer helper,
        Action<Action<TResult>> request,
        Func<TResult, TAnswer> read
    )
        where TResult : QuibResult
    {
        TResult? result = null;
        helper.Do(() => request(reply => result = reply));
        helper.World.Until(() => result is not null, what: "the server's answer");
        return result!.IsSuccess ? read(result) : default!;
    }
}
