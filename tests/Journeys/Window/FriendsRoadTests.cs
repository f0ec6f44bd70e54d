using System.Globalization;
using System.Text.Json.Nodes;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// Two real programs in two real windows, on the server that the first one runs, and a game without a window in the
/// same room: it shows where the buttons are, and watches the cars as any other player would.
/// </summary>
public sealed class FriendsRoadTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Metres from a mud hole's middle to its firm edge.</summary>
    private const float MudRadius = 10;

    private readonly TestWorld world = new();
    private readonly VirtualScreen annScreen = new();
    private readonly VirtualScreen bobScreen = new();
    private TestPlayer watcher = null!;

    public void Dispose()
    {
        world.Dispose();
        annScreen.Dispose();
        bobScreen.Dispose();
    }

    [LinuxFact]
    public void Two_friends_meet_in_a_quick_match_one_tows_the_other_out_of_the_mud_and_she_delivers_a_load()
    {
        using var ann = Open(annScreen);
        var server = new Uri(ann.WaitForLine("server: running at ")["server: running at ".Length..]);
        using var bob = Open(bobScreen, "--server-data", annScreen.Home.Locate("KRVL-server"));
        watcher = world.NewDevice("Watcher", server: server).ReachNamePanel().EnterName("Watcher", true);

        var play = watcher.Reach(watcher.Find<Widget>("play"));
        foreach (var (game, screen) in new[] { (ann, annScreen), (bob, bobScreen) })
        {
            ReachGarage(game, screen);
            game.WaitForScene(RiverValley.Map.Scene, () => Patiently(() => screen.Click(play)));
        }
        var annCar = new KeyboardDriver(annScreen, watcher, () => CarOf(annScreen), Note);
        var bobCar = new KeyboardDriver(bobScreen, watcher, () => CarOf(bobScreen), Note);
        // Its connection to the rooms has lapsed while it stood still.
        watcher.LogInAgain();
        annCar.KeepPaceUntil(() => watcher.Ask(() => Rooms.State) == RoomsState.Browsing, "the watcher's lobby");
        watcher.Click("play");
        annCar.KeepPaceUntil(() => watcher.CarsInSight.Count == 3, "the watcher sees both friends");
        annCar.KeepPace(3);

        TowOutOfTheMud(annCar, bobCar);
        Deliver(ann, annCar);

        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    private void TowOutOfTheMud(KeyboardDriver ann, KeyboardDriver bob)
    {
        var start = ann.Position;
        var mud = watcher.Map.Wallows.MinBy(hole => Vector3.Distance(hole, start));
        ann.DriveTo(mud, () => Vector2.Distance(ann.Position.Plan(), mud.Plan()) < MudRadius - 3);
        ann.Hold(6, "w");
        Assert.InRange(Vector2.Distance(ann.Position.Plan(), mud.Plan()), 0, MudRadius - 2);

        bob.DriveTo(mud, () =>
            Vector3.Distance(bob.Position, ann.Position) < 9
            || Vector2.Distance(bob.Position.Plan(), mud.Plan()) < MudRadius + 1
        );
        Patiently(() => bobScreen.Press("e"));
        Patiently(() => bobScreen.Press("e"));
        Patiently(() => bobScreen.Press("e"));
        Patiently(() => annScreen.Press("y"));
        ann.KeepPace(1);
        Assert.NotNull(Winch(bob).LebedkaTO);

        Patiently(() => bobScreen.Press("1"));
        bob.Hold(10, "s");
        Assert.InRange(Vector2.Distance(ann.Position.Plan(), mud.Plan()), MudRadius, 60);
        Patiently(() => bobScreen.Press("q"));
        ann.KeepPace(1);
        Assert.Null(Winch(bob).LebedkaTO);
    }

    private void Deliver(RealProgram game, KeyboardDriver car)
    {
        var money = Money();
        var from = watcher
            .Ask(() =>
                Scenes.Active<PointPogruzki>().Where(point => !point.razgruzka && !point.Site.IsBehindGate).ToList()
            )
            .MinBy(point => Vector3.Distance(point.Site.Position, car.Position))!;
        car.DriveTo(from.Site.Position, () => Vector3.Distance(car.Position, from.Site.Position) < 4);
        game.WaitUntil(() => Cargo(car).Gruz, "the load on board", () => Patiently(() => annScreen.Press("r")));
        Assert.Equal(from.TypePointGruz, Cargo(car).OnCarGruz);

        var to = watcher
            .Ask(() =>
                Scenes.Active<PointPogruzki>().Where(point => point.razgruzka && !point.Site.IsBehindGate).ToList()
            )
            .Where(point => point.TypePointGruz == from.TypePointGruz && point.IdRaznoe == from.IdRaznoe)
            .MinBy(point => Vector3.Distance(point.Site.Position, car.Position))!;
        car.DriveTo(to.Site.Position, () => !Cargo(car).Gruz);
        game.WaitUntil(() => Money() > money, "the pay");
        Patiently(() => annScreen.Press("Return"));
    }

    private static RealProgram Open(VirtualScreen screen, params string[] arguments)
    {
        // The machine may have no graphics card.
        Directory.CreateDirectory(screen.Home.Locate("KRVL"));
        File.WriteAllText(screen.Home.Locate("KRVL/settings.json"), """{ "Grap": 0, "Screen": 2 }""");
        return new(screen, arguments);
    }

    /// <summary>Enter answers the consent question, chooses this computer and takes the suggested name.</summary>
    private static void ReachGarage(RealProgram game, VirtualScreen screen)
    {
        game.WaitForScene(SceneNames.Garage, () =>
            Patiently(() => screen.Work("mousemove", "900", "100", "key", "Return"))
        );
        game.WaitForLine("shown: Garage");
        // The offer of the tutorial waits for later.
        Patiently(() => screen.Press("Escape"));
    }

    private OffroadCarController CarOf(VirtualScreen owner)
    {
        var id = Setting(owner, "account", "BackendId");
        return watcher.CarsInSight.Single(car => car.PV.Player.Id == id).Owner.Require<OffroadCarController>();
    }

    private Lebedochka Winch(KeyboardDriver car) => watcher.Ask(() => car.Car.Owner.Require<Lebedochka>());

    private CarGruzManager Cargo(KeyboardDriver car) => watcher.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private void Note(string line) => output.WriteLine(line);

    /// <summary>Gives the window time for a frame or two afterwards.</summary>
    private static void Patiently(Action step)
    {
        step();
        Thread.Sleep(700);
    }

    /// <summary>The balance that Ann's game shows, which it changes only on the server's word.</summary>
    private int Money() => int.Parse(Setting(annScreen, "account", "VM"), CultureInfo.InvariantCulture);

    private static string Setting(VirtualScreen screen, string store, string key) =>
        screen.Home.Locate($"KRVL/{store}.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";
}
