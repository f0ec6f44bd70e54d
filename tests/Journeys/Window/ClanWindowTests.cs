using Krvl.Game;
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
    [LinuxFact]
    public void Ann_founds_a_clan_Bob_asks_in_she_takes_him_and_hands_it_over_leaves_and_he_removes_it()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        var guide = Guest(server, "Guide");
        var scout = Guest(server, "Scout");
        ann.ReachGarage();
        bob.ReachGarage();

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

        // Ann hands MUD over to Bob from her members, where the guide's shows the scout with the crown.
        var founder = Leader(guide, mud);
        Both(guide, annScreen, "clan_tab_members");
        guide.WaitToSee("clan_transfer");
        Opening(ann, "YesNoPopup", () => annScreen.Click(guide.Reach(guide.Find<Widget>("clan_transfer"))));
        Patiently(() => annScreen.Press("Return"));
        Await(guide, () => Leader(guide, mud) is { Length: > 0 } leader && leader != founder, "Bob leads MUD");
        ann.WaitUntil(
            () => ann.Output.Any(line => line.Contains("New Leader: ", StringComparison.Ordinal)),
            "Ann told"
        );
        Patiently(() => annScreen.Press("Return"));
        guide.Click("clan_transfer");
        guide.ClickWhenShown("quib_yes");
        guide.ClickWhenShown("ok");

        // Ann, now a member, leaves from her clan page, where the guide, now a member too, shows Leave.
        Both(guide, annScreen, "garage_clan");
        Both(guide, annScreen, "clan_tab_general");
        guide.WaitToSee("clan_leave");
        Opening(ann, "YesNoPopup", () =>
            Patiently(() => annScreen.Click(guide.Reach(guide.Find<Widget>("clan_leave"))))
        );
        Patiently(() => annScreen.Press("Return"));
        Await(guide, () => Members(guide, mud) == 1, "Ann out of MUD");
        Patiently(() => annScreen.Press("Return"));

        // Bob, MUD's leader, removes it, where the scout, who leads the guide's clan now, shows Remove.
        Both(scout, bobScreen, "garage_clan");
        Both(scout, bobScreen, "clan_tab_general");
        scout.WaitToSee("clan_remove");
        Opening(bob, "YesNoPopup", () =>
            Patiently(() => bobScreen.Click(scout.Reach(scout.Find<Widget>("clan_remove"))))
        );
        Patiently(() => bobScreen.Press("Return"));
        Await(guide, () => Find(guide, "MUD") is null, "MUD removed");
        Patiently(() => bobScreen.Press("Return"));

        ann.AssertNoErrors();
        bob.AssertNoErrors();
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

    /// <summary>Keeps both windows' pictures in the temporary folder, to show where the journey stopped.</summary>
    private void Photograph()
    {
        foreach (var (name, screen) in new[] { ("ann", annScreen), ("bob", bobScreen) })
        {
            var start = new System.Diagnostics.ProcessStartInfo(
                "import",
                ["-window", "root", Path.Combine(Path.GetTempPath(), $"clan-journey-{name}.png")]
            );
            start.Environment["DISPLAY"] = screen.Display;
            System.Diagnostics.Process.Start(start)!.WaitForExit();
        }
    }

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
