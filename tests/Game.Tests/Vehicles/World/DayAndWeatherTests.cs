/*
 * Checks that the clients in one room agree on clock, sky and weather, even after a late arrival
 * or the departure of the one in charge. Enter joins a room whose properties choose the kind of
 * day and whether there is weather, and Drive then spawns the networked object that carries
 * WeatherNetworkSync. They are separate so that a test can put time between them. ClockOf,
 * WeatherOf and SkyOf read one client's own state; the tests change it in one game, let the world
 * run and compare it in another.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class DayAndWeatherTests : IDisposable
{
    private const string Car = "Weather car";
    private const int Fog = 8;
    private const int Rain = 11;

    private readonly TestWorld world = new() { Frame = Clock.PhysicsStep };

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_late_joiner_sees_the_same_time_and_the_clock_goes_on_when_its_owner_leaves()
    {
        var ann = Drive(Enter("Ann", RoomSky.Cycle));
        world.Pass(22);
        Assert.InRange(ClockOf(ann).rot, 2100, 2101);

        // Sets the clock just short of the day's end, so that it wraps only after Ann has left and
        // Bob's game keeps it alone.
        ClockOf(ann).rot = DayNight.UnitsPerDay - 20;
        var bob = Drive(Enter("Bob", RoomSky.Cycle));
        world.Pass(3);
        Assert.InRange(ClockOf(ann).rot - ClockOf(bob).rot, 0, 1);
        Assert.InRange(Vectors.Angle(SkyOf(ann).SunDirection, SkyOf(bob).SunDirection), 0, 0.2f);
        Assert.Equal(1, SkyOf(bob).Stars);

        var before = ClockOf(bob).rot;
        ann.Do(() => Rooms.Leave());
        world.Pass(11);
        // About 50 units pass in these 11 s. From 6 units before the end of the day, for example,
        // the clock has to wrap round to 44.
        Assert.InRange(ClockOf(bob).rot - (before + 50 - DayNight.UnitsPerDay), -1, 1);
    }

    [Theory]
    [InlineData(RoomSky.AlwaysDay, 0, 0)]
    [InlineData(RoomSky.AlwaysNight, 0, 1)]
    [InlineData(RoomSky.AlwaysDay, 1, 0)]
    [InlineData(RoomSky.AlwaysNight, 1, 1)]
    public void A_room_can_fix_day_or_night_with_or_without_weather(int day, int weather, float stars)
    {
        var ann = Drive(Enter("Ann", day, weather));
        var first = SkyOf(ann);
        world.Pass(10);

        Assert.Equal(stars, first.Stars);
        // Compared exactly after ten seconds, since in a fixed room the sun may not move at all.
        Assert.Equal(first.SunDirection, SkyOf(ann).SunDirection);
        // Without weather in the room the system is not even created.
        Assert.Equal(weather == 1, ann.Ask(() => WeatherSystem.instance) is not null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void A_late_joiner_gets_the_weather_at_once_and_later_changes_gradually(int secondsWithoutCar)
    {
        var ann = Drive(Enter("Ann", RoomSky.Cycle, weather: 1));
        (WeatherOf(ann).TimeOfDay, WeatherOf(ann).Date) = (0.9995f, new(2031, 12, 31));
        WeatherOf(ann).ChangeAtOnce(Rain);
        var bob = Enter("Bob", RoomSky.Cycle, weather: 1);
        // Bob is in the room without a car, and so without a sync object of his own; the weather
        // must still be right once he gets one.
        world.Pass(secondsWithoutCar);
        Drive(bob);
        world.Pass(3);

        Assert.Equal(WeatherOf(ann).Conditions, WeatherOf(bob).Conditions);
        // Ann's clock was set to the last moments of 31 December 2031, so midnight has passed and
        // day, month and year must all have rolled over.
        Assert.Equal(new(2032, 1, 1), WeatherOf(bob).Date);
        Assert.InRange(Vectors.Angle(SkyOf(ann).SunDirection, SkyOf(bob).SunDirection), 0, 0.1f);
        // Full rain and wetness after only three seconds show that the newcomer skips the gradual
        // transition.
        Assert.Equal((0.6f, 1), (SkyOf(bob).Rain, SkyOf(bob).Wetness));

        WeatherOf(ann).ChangeGradually(Fog);
        world.Pass(WeatherSystem.TransitionSeconds / 4);
        // A quarter of the way in, the rain has dropped from 0.6 but is not gone, so the change is
        // neither instant nor finished. The full period after this is more than enough to complete
        // it.
        Assert.InRange(SkyOf(bob).Rain, 0.2f, 0.4f);
        world.Pass(WeatherSystem.TransitionSeconds);
        Assert.Equal(85, SkyOf(bob).Visibility, 0.01f);
    }

    [Fact]
    public void The_weather_changes_by_itself_for_everyone_alike_also_under_a_new_master()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        // Coarser frames from here on: the 910 s that follow take 4550 of them.
        world.Frame = 0.2f;
        world.Pass(590);
        Assert.Equal(0, WeatherOf(ann).CurrentIndex);
        // Carries the clock over the moment of the first change, which falls between about 590 and
        // 610 s.
        world.Pass(20);
        var second = WeatherOf(ann).Current;
        Assert.NotEqual(0, WeatherOf(ann).CurrentIndex);
        Assert.Equal([second, second], [WeatherOf(bob).Current, WeatherOf(cat).Current]);

        // Ann entered first and is the master, so the next change has to come from whoever takes
        // over.
        ann.Do(() => Rooms.Leave());
        world.Pass(300);
        Assert.NotEqual(second, WeatherOf(bob).Current);
        Assert.Equal(WeatherOf(bob).Current, WeatherOf(cat).Current);

        TestPlayer Player(string name) => Drive(Enter(name, RoomSky.AlwaysDay, weather: 1));
    }

    /// <summary>
    /// Only the first row is acceptable. The others spoil one thing each: the sender, an index
    /// above and one below the range, a time beyond a full day, and 30 February.
    /// </summary>
    [Theory]
    [InlineData("Ann", Rain, 0.1f, 28, true)]
    [InlineData("Cat", Rain, 0.1f, 28, false)]
    [InlineData("Ann", 99, 0.1f, 28, false)]
    [InlineData("Ann", -1, 0.1f, 28, false)]
    [InlineData("Ann", Rain, 7f, 28, false)]
    [InlineData("Ann", Rain, 0.1f, 30, false)]
    public void Weather_is_taken_only_from_the_master_and_only_if_it_makes_sense(
        string sender,
        int index,
        float time,
        int dayOfFebruary,
        bool isTaken
    )
    {
        // The names are entered in array order, which makes Ann the master.
        var players = new[] { "Ann", "Bob", "Cat" }.ToDictionary(
            name => name,
            name => Drive(Enter(name, RoomSky.AlwaysDay, weather: 1))
        );
        world.Pass(3);
        players[sender]
            .Do(() =>
                Scenes
                    .Find<WeatherNetworkSync>()!
                    .Owner.Require<RoomView>()
                    .CallAll("ChangeWeather", index, time, 0, 0, dayOfFebruary, 2, 2031)
            );
        world.Pass(1);

        var seen = WeatherOf(players["Bob"]);
        // A refused call leaves the starting weather, index 0 at time 0.5. The time can be
        // compared exactly because it stands still in a room of constant day.
        Assert.Equal(isTaken ? (Rain, 0.1f) : (0, 0.5f), (seen.CurrentIndex, seen.TimeOfDay));
        // The master's own weather stays as it was, even when she is the sender.
        Assert.Equal(0, WeatherOf(players["Ann"]).CurrentIndex);
    }

    [Fact]
    public void A_winter_map_has_winter_weather_in_place_of_its_own_light()
    {
        var ann = Enter("Ann", RoomSky.Cycle, weather: 1);
        ann.Do(() => Scenes.Load("MAP3"));
        ann.WaitForScene("MAP3");
        ann.WaitForCar();

        Assert.Same(WeatherType.Winter, WeatherOf(ann).Types);
        // Enter spawned a DayNight before the map was loaded, and none may be left beside the
        // weather.
        Assert.Null(ClockOf(ann));
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: the result is null where no clock
    /// exists, and the winter test relies on that.
    /// </summary>
    private static DayNight ClockOf(TestPlayer player) => player.Ask(Scenes.Find<DayNight>)!;

    private static WeatherSystem WeatherOf(TestPlayer player) => player.Ask(() => WeatherSystem.instance)!;

    private static Atmosphere SkyOf(TestPlayer player) => player.Ask(() => Sky.Current);

    private TestPlayer Enter(string name, int day, int weather = 0)
    {
        var player = world.NewDevice(name).StartEmpty();
        // Registered in each client before it enters, since a car spawned by name has to be built
        // from the template in the other games too.
        player.Do(() =>
            Templates.Register(Car, () => new SceneObject(Car).With(new RoomView(), new WeatherNetworkSync()))
        );
        player.EnterRoom(
            new RoomSetup("Yard", 5)
            {
                Properties = new() { [RoomKeys.Day] = day, [RoomKeys.Weather] = weather },
            }
        );
        player.Do(() => Scenes.Spawn(DayNight.Build()));
        return player;
    }

    private TestPlayer Drive(TestPlayer player)
    {
        player.Do(() => Rooms.Spawn(Car, default, Quaternion.Identity));
        world.Step(2);
        return player;
    }
}
