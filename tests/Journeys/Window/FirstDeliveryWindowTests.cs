using System.Diagnostics;
using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// A newcomer's first quick match in the real window: Play from the garage, the load that the HUD leads to, by the keys
/// along the roads that its arrow follows, to the buyer it then leads to, and a second job from there. Each leg is timed
/// in real seconds from the window's own word, its scene and its balance, and told with the machine's load, so that the
/// first hour's figures can be read from a run.
/// </summary>
public sealed class FirstDeliveryWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    [LinuxTheory]
    [InlineData(MapNames.RiverValley)]
    [InlineData(MapNames.PineForest)]
    public void The_first_guided_jobs_from_the_garage_are_paid_and_timed(string map)
    {
        using var ann = RealProgram.Plain(screen);
        var host = Guest(ann.OwnServer(), "Host");
        var fromGarage = Stopwatch.StartNew();
        var car = FreeRideRoom.JoinByPlay(ann, screen, host, map, Note);
        car.KeepPaceUntil(() => ann.Output.Contains($"shown: {map}"), "the map on the screen");
        var inRoom = fromGarage.Elapsed.TotalSeconds;
        car.KeepPaceUntil(
            () => CargoJobs.Points(host, load: true).Count > 0 && CargoJobs.Points(host, load: false).Count > 0,
            "the cargo points"
        );
        var spawn = car.Position;
        Note($"{map}: in the room {inRoom:F0} s after Play, at {spawn:F0}; load {Load()}");

        var jobs = new List<(int Pay, double Seconds)>();
        var leg = fromGarage;
        for (var job = 0; job < 2; job++)
        {
            var (pay, seconds) = CargoJobs.DeliverGuided(car, host, leg, Money, Note);
            jobs.Add((pay, seconds));
            leg = Stopwatch.StartNew();
        }

        var price = CarOffers.All.Skip(1).Min(offer => offer.Skins[0].Price);
        var perJob = jobs.Average(job => job.Pay);
        var needed = Math.Ceiling((price - Money()) / perJob);
        Note(
            $"{map}: first pay {jobs[0].Seconds / 60:F1} min after Play, the next {jobs[1].Seconds / 60:F1} min later; "
                + $"{needed} more jobs of {perJob:F0} to the cheapest truck at {price}, "
                + $"about {(jobs[0].Seconds + (needed + 1) * jobs[1].Seconds) / 60:F0} min; load {Load()}"
        );
        Assert.All(jobs, job => Assert.True(job.Pay > 0));
        ann.AssertNoErrors();
    }

    private int Money() => int.TryParse(account.Account("VM"), CultureInfo.InvariantCulture, out var money) ? money : 0;

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private void Note(string line) => output.WriteLine(line);
}
