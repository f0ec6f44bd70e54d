using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>The real program in a real window. A game without a window goes ahead of it, to show where the buttons are.</summary>
public sealed class MainRoadTests
{
    [LinuxFact]
    public void A_new_player_gets_from_the_consent_question_to_the_garage_and_is_remembered()
    {
        using var world = new TestWorld();
        using var screen = new VirtualScreen();
        var guide = world.NewDevice("Guide").Start();

        using (var game = new RealProgram(screen))
        {
            game.WaitForScene(SceneNames.Consent);
            game.WaitUntil(
                () => Setting("settings.json", "\"result_gdpr\": 1"),
                "the stored answer",
                Clicking("consent_no")
            );
            Assert.True(Setting("settings.json", "\"result_gdpr_sdk\": 0"));
            game.WaitForScene(SceneNames.Launcher, Clicking("continue"));

            game.WaitUntil(() => Setting("account.json", "BackendId"), "a new account", Clicking("launcher_play_here"));
            var name = Clicking("name");
            game.WaitForScene(SceneNames.Garage, () =>
            {
                name();
                screen.Press("ctrl+a");
                screen.Type("Ann");
                screen.Press("Return");
            });
            game.AssertNoErrors();
        }

        using var again = new RealProgram(screen);
        again.WaitForScene(SceneNames.Garage);
        Assert.DoesNotContain($"scene: {SceneNames.Consent}", again.Output);
        Assert.True(Setting("account.json", "\"PlayerNam\": \"Ann\""));
        again.AssertNoErrors();

        // The guide clicks now; the real mouse clicks at the same place whenever the result is called.
        Action Clicking(string what)
        {
            guide.WaitToSee(what);
            world.Pass(0.5);
            var place = guide.Reach(guide.Find<Widget>(what));
            guide.ClickAt(place);
            return () => screen.Click(place);
        }

        bool Setting(string store, string text) =>
            screen.Home.Locate($"KRVL/{store}") is var file
            && File.Exists(file)
            && File.ReadAllText(file).Contains(text);
    }
}
