using Krvl.Contracts;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the salute on, a real program in a real window joins a room at night in the lakeside town, which a game without
/// a window made, and drives down to the shore before the rafts. The master's beat brings the salute in its minute, and
/// it rises over the lake in the window as in the other game.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class SaluteWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    private const string Begins = "The salute begins.";

    [LinuxFact]
    public void The_salute_runs_over_the_lake_in_its_minute_before_the_window_on_the_shore()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.Salute, "on", "--no-season");
        var bob = Guest(server, "Bob");
        var car = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.LakesideTown, output.WriteLine, () =>
            bob.Click("room_night")
        );
        var salute = bob.Ask(() => Scenes.Active<Map6SyncController>().Single());
        var rafts = bob.Ask(() => salute.Sites.Aggregate(Vector3.Zero, (sum, site) => sum + site) / salute.Sites.Count);

        // The last point of the road toward the rafts that stands well above the lake is on the shore.
        var shore = bob.Ask(() => bob.Map.Roads.Route(car.Position, rafts).Last(point => point.Y > 2));
        car.DriveTo(shore, () => Vector3.Distance(car.Position, shore) < 6);
        // Ann turns off the road to face the lake, as a player does who has come to watch.
        car.TurnToward(rafts);
        var seen = ann.Output.Count(line => line == Begins);
        var lastSalute = bob.Ask(() => salute.lastRunTime);
        car.KeepPaceUntil(() => ann.Output.Count(line => line == Begins) > seen, "the next salute in the window");
        // It came on the master's beat, a minute after the last.
        Assert.InRange(
            bob.Ask(() => salute.lastRunTime) - lastSalute,
            Map6SyncController.interval - 1,
            Map6SyncController.interval + 1
        );
        car.KeepPace(5);
        Assert.True(bob.Ask(() => Scenes.Active<SaluteShow>().Any()), "The salute fires in Bob's game too.");
        Assert.InRange(Vector2.Distance(car.Position.Plan(), rafts.Plan()), 0, Map6SyncController.SeenFrom / 2);
        // Ann drags the view up to the sky over the lake, as a player watches a salute.
        screen.Work("mousemove", "640", "520", "mousedown", "1");
        foreach (var y in new[] { 470, 420, 370, 320, 270, 220, 170, 120 })
        {
            screen.Work("mousemove", "640", $"{y}");
            car.KeepPace(0.05);
        }
        screen.Work("mouseup", "1");
        car.KeepPace(1);
        JourneyPhotos.Take(screen, output, "salute");
        car.KeepPace(4);
        JourneyPhotos.Take(screen, output, "salute-later");
        ann.AssertNoErrors();
    }
}
