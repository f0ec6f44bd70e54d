using System.Text.RegularExpressions;
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class TutorialTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_garage_to_the_end_and_back_by_keys_alone()
    {
        var ann = world.Newcomer();
        var before = ann.Balances().Money;

        ann.PlayTutorial(reached: _ => ann.AssertTextFits());

        ann.WaitForScene(SceneNames.Garage);
        ann.WaitToSee("gift_title");
        Assert.False(ann.Sees("tutorial_offer"));
        Assert.Equal(
            [
                "Start Tutorial",
                .. Enumerable.Range(0, 7).Select(step => $"Tutorial Steps: {step}1"),
                "Complete Tutorial",
            ],
            Regex
                .Matches(
                    File.ReadAllText(Path.Combine(ann.DataFolder, "analytics", "journal.jsonl")),
                    "[\\w :]*Tutorial[\\w :]*"
                )
                .Select(match => match.Value)
        );

        ann.Tap(Key.Enter);
        ann.WatchAdvert();
        Assert.True(ann.Ask(() => ann.Game.Inventory.Owns(ItemIds.TutorialGift)));

        // With the lesson's pay and the gift, the cheapest car is still some deliveries away.
        var (money, _) = ann.Balances();
        var cheapest = CarOffers.All.Skip(1).Min(car => car.Skins[0].Price);
        Assert.InRange((cheapest - money) / (float)(money - before), 3, 5);
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("skipped")]
    public void A_tutorial_that_is_turned_down_gives_nothing_and_waits_in_the_menu(string how)
    {
        var ann = world.Newcomer();
        ann.Click(how == "declined" ? "later" : "tutorial_start");
        if (how == "skipped")
        {
            ann.ClickWhenShown("tutorial_skip");
            ann.Click("yes");
            ann.ArriveInGarage();
        }

        Assert.False(ann.Game.FirstTutorial || ann.Sees("tutorial_offer") || ann.Sees("gift_title"));
        ann.Click("tutorial");
        ann.Click("tutorial_start");
        ann.WaitToSee("tutorial_drive");
    }

    [Fact]
    public void Places_wait_for_their_step_and_going_back_to_base_starts_over()
    {
        var ann = world.Newcomer();
        ann.Click("tutorial_start");
        ann.ClickWhenShown("continue");
        ann.PutAt(DrivingSchool.Pump(ann.Map));
        ann.ParkAt(DrivingSchool.DropOff);
        Assert.Equal("1/7", ann.Read("tutorial_progress"));

        for (var attempt = 0; attempt < 2; attempt++)
        {
            ann.PutAt(SiteKind.LoadTimber);
            ann.Click("load_cargo");
            ann.Click("continue");
            ann.PutAt(SiteKind.UnloadTimber);
            if (attempt == 0)
                ann.Click("ok");
            ann.Click("continue");

            // The tank is full on arrival, and both of its steps must still come.
            ann.PutAt(DrivingSchool.Pump(ann.Map));
            ann.Click("continue");
            ann.WaitToSee("tutorial_hook");
            ann.Click("continue");

            world.Pass(5);
            ann.Tap(Key.Escape);
            ann.Click("Restart the tutorial");
            Assert.Empty(ann.Ask(() => Scenes.Tagged(WinchTags.ParkedCar).ToList()));
            ann.Click("continue");
            Assert.Equal("1/7", ann.Read("tutorial_progress"));
        }
    }
}
