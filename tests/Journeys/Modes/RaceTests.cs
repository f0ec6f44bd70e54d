using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class RaceTests : IDisposable
{
    private readonly TestWorld world = new() { Frame = 1 / 30f };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Three_race_down_the_course_by_the_light_one_who_drives_on_red_is_sent_back_and_the_server_pays_by_place()
    {
        TestPlayer[] racers =
        [
            .. new[] { "Ann", "Bob", "Cat" }.Select(name =>
                world.PlayerInGarage(name).ChooseMode(3).QuickMatchToLobby()
            ),
        ];
        foreach (var racer in racers)
            racer.WaitForMatch(MapNames.RaceTrack);
        var (ann, bob, cat) = (racers[0], racers[1], racers[2]);
        var money = racers.Select(racer => racer.Ask(() => Stored.Money.Value)).ToArray();

        // Behind the barrier until the start, whoever presses the throttle.
        ann.Hold(Key.W, seconds: 2);
        Assert.True(ann.Car.Owner.Position.Z < RaceTrack.StartLine);
        world.Until(() => ann.Ask(() => Rooms.Time > SquidGame.instance!.startTimer), seconds: 30);

        // Bob drives through every light until he is caught, and so has a death and is set back behind the line.
        world.Until(
            () =>
            {
                foreach (var racer in racers)
                    racer.RaceByTheLight(ignoresLight: racer == bob);
                return bob.Ask(() => Rooms.Me.Get(RaceKeys.Deaths, 0)) > 0;
            },
            seconds: 60
        );
        for (var frame = 0; frame < 90; frame++)
        {
            foreach (var racer in racers)
                racer.RaceByTheLight();
            world.Step();
        }
        Assert.InRange(bob.Car.Owner.Position.Z, RaceTrack.SentBackTo - 3, RaceTrack.SentBackTo + 3);
        Assert.Equal(1, ann.Ask(() => ann.Room.Player(bob.Ask(() => Rooms.Me.Actor))!.Get(RaceKeys.Deaths, 0)));

        world.Until(
            () =>
            {
                foreach (var racer in racers)
                    racer.RaceByTheLight();
                return racers.All(racer => racer.Sees("race_finished"));
            },
            seconds: 300
        );
        world.Pass(1);
        var places = racers.Select(racer => racer.Read("race_place")).ToArray();
        Assert.Equal(3, places.Distinct().Count());
        var paid = racers.Select((racer, i) => racer.Ask(() => Stored.Money.Value) - money[i]).ToArray();
        // Each is paid for the place that the rooms server gave it, as its panel says ("Place 2 of 3"): two games that
        // came in together may each have seen their own finish first.
        var shown = places.Select(place =>
            int.Parse(
                string.Concat(place.SkipWhile(c => !char.IsDigit(c)).TakeWhile(char.IsDigit)),
                CultureInfo.InvariantCulture
            )
        );
        Assert.Equal(shown.Select(place => MatchPayouts.ForRace(place, 3)), paid);
        Assert.True(places.Select((_, i) => paid[i] > 0).All(each => each));
        ann.AssertTextFits();
    }
}
