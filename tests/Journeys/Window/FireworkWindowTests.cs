using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// A real program in a real window launches a firework from its truck by the HUD's keys, and a game without a window in
/// the same room sees the show rise from that truck; the rocket's one use is spent, and the list is empty afterwards.
/// </summary>
[Collection(nameof(WinterWindows))]
public sealed class FireworkWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    [LinuxFact]
    public void A_rocket_launched_in_the_window_bursts_over_its_truck_in_the_other_game_and_is_spent()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.Fireworks, "on", "--no-season");
        var bob = Guest(server, "Bob");
        var pace = KeyboardDriver.Pacing(screen, bob, output.WriteLine);
        var play = bob.Reach(bob.Find<Widget>("play"));
        ann.ReachGarage();
        ann.ClickPlay(play);
        ann.WaitForScene(RiverValley.Map.Scene);
        // His connection to the rooms has lapsed while he stood still.
        bob.LogInAgain();
        pace.KeepPaceUntil(() => bob.Ask(() => Rooms.State) == RoomsState.Browsing, "Bob's lobby");
        bob.Click("play");
        pace.KeepPaceUntil(() => bob.CarsInSight.Count == 2, "Ann's truck in Bob's game");

        // The operator hands her a rocket while she drives; the list reads her fireworks afresh as it opens.
        var annId = bob.Ask(() => Rooms.Current!.Players.Single(player => !player.IsMe).Id);
        Operator.Administer(screen, "grant", "item", annId, ItemIds.Rocket);
        Patiently(() => screen.Press("i"));
        pace.KeepPaceUntil(() => ann.Output.Contains(Owned(1)), "the rocket in Ann's list");
        screen.Press("1");
        pace.KeepPaceUntil(() => bob.Ask(() => Scenes.Active<FireworkShow>().Any()), "the show in Bob's game");
        var (show, truck) = bob.Ask(() =>
            (
                Scenes.Active<FireworkShow>().Single().Owner.Position,
                Scenes.Active<CarNetwork>().Single(car => !car.PV.IsOurs).Owner.Position
            )
        );
        Assert.InRange(Vector2.Distance(show.Plan(), truck.Plan()), 0, 2);

        pace.KeepPace(FireworkPanel.Lock + 1);
        Patiently(() => screen.Press("i"));
        pace.KeepPaceUntil(() => ann.Output.Contains(Owned(0)), "Ann's list once the rocket is spent");
        ann.AssertNoErrors();
    }

    private static string Owned(int kinds) => $"fireworks: {kinds} of {FireworkKind.All.Count} kinds owned";
}
