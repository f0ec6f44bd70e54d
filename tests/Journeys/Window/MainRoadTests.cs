using Krvl.Contracts;
using Krvl.Game;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// The real program in a real window, worked with a real mouse and keyboard. A game without a window goes ahead of it to
/// show where the buttons are, and each step is repeated until the log or the stored settings show its outcome.
/// </summary>
public sealed class MainRoadTests : OneWindowJourney
{
    private const int FerretPrice = 12_000;

    private readonly TestPlayer guide;

    public MainRoadTests() => guide = world.NewDevice("Guide").Start();

    [LinuxFact]
    public void A_new_player_signs_up_drives_and_buys_a_truck_after_a_restart()
    {
        using (var game = RealProgram.Plain(screen))
        {
            DeclineAdverts(game);
            SignUp(game);
            game.WaitForScene(DrivingSchool.Map.Scene, Clicking("tutorial_start"));
            DriveAndLeave(game, visitOfGarage: 2);
            game.WaitForScene("MAP8", Escaping + Clicking("play"));
            DriveAndLeave(game, visitOfGarage: 3);
            game.AssertNoErrors();
        }

        Grant(Account("BackendId"), money: 20_000);
        using var again = new RealProgram(screen);
        again.WaitForScene(SceneNames.Garage);
        Assert.DoesNotContain($"scene: {SceneNames.Consent}", again.Output);
        // The garage took the day's prize as it first came up, without its window, as the tutorial was still ahead.
        var money = 21_000 + DailyPrizes.CheckInDay(1).Payout.Money;
        Assert.Equal(("Ann", $"{money}"), (Account("PlayerNam"), Account("VM")));
        BuyTheFerret(again, money);
        again.AssertNoErrors();
    }

    private Action Escaping => () => Patiently(() => screen.Press("Escape"));

    private void DeclineAdverts(RealProgram game)
    {
        game.WaitForScene(SceneNames.Consent);
        game.WaitUntil(() => Setting("settings", "result_gdpr") == "1", "the stored answer", Clicking("consent_no"));
        Assert.Equal("0", Setting("settings", "result_gdpr_sdk"));
        game.WaitForScene(SceneNames.Launcher, Clicking("continue"));
    }

    private void SignUp(RealProgram game)
    {
        game.WaitUntil(() => Account("BackendId") != "", "a new account", Clicking("launcher_play_here"));
        var clickField = Clicking("name");
        game.WaitForScene(SceneNames.Garage, () =>
        {
            if (Account("PlayerNam") != "")
                return;
            clickField();
            // In one go, so that no Enter can accept the suggested name.
            screen.Work("key", "ctrl+a", "A", "n", "n", "Return");
        });
        guide.EnterName("Guide");
    }

    private void DriveAndLeave(RealProgram game, int visitOfGarage)
    {
        Patiently(() => screen.Work("keydown", "w"));
        screen.Work("keyup", "w");
        guide.WaitForCar().Hold(Key.W, 1);
        // In the tutorial the first Esc only closes the lesson.
        guide.Tap(Key.Escape);
        if (!guide.Sees("menu_garage"))
            guide.Tap(Key.Escape);
        game.WaitUntil(
            () => game.Output.Count(line => line == $"scene: {SceneNames.Garage}") == visitOfGarage,
            "the garage",
            Escaping + Clicking("menu_garage")
        );
        guide.ArriveInGarage();
    }

    private void BuyTheFerret(RealProgram game, int money)
    {
        world.Administer(admin => admin.GrantCurrency(guide.Id, "VM", 20_000));
        guide.LogInAgain();
        game.WaitUntil(() => Account("Ton_1_0") != "", "the Ferret on the stand", Escaping + Clicking("Ferret"));
        game.WaitUntil(
            () => Account("VM") == $"{money - FerretPrice}",
            "the purchase",
            Clicking("kuplen1") + Clicking("kuplen1", "shop_confirm_title")
        );
        game.WaitUntil(() => Account("Car") == "1", "the choice", Clicking("vybrat"));
    }

    /// <summary>With the operator's tool, on the server that the game has left behind.</summary>
    private void Grant(string playerId, int money) =>
        account.Admin("grant", "currency", playerId, Currencies.Money, $"{money}");

    /// <summary>The guide clicks now; the real mouse clicks at the same place whenever the result is called.</summary>
    private Action Clicking(string what, string? near = null)
    {
        guide.WaitToSee(near ?? what);
        world.Pass(0.5);
        var place = guide.Reach(guide.Find<Widget>(what, near));
        guide.ClickAt(place);
        return () => Patiently(() => screen.Click(place));
    }

    private string Account(string key) => account.Account(key);

    private string Setting(string store, string key) => account.Setting(store, key);
}
