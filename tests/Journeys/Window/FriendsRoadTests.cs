using System.Diagnostics;
using System.Globalization;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// Two real programs in two real windows, on the server that the first one runs, and a game without a window in the
/// same room: it shows where the buttons are, and watches the cars as any other player would.
/// </summary>
public sealed class FriendsRoadTests(ITestOutputHelper output) : TwoWindowJourney
{
    /// <summary>Metres from a mud hole's middle to its firm edge.</summary>
    private const float MudRadius = 10;

    /// <summary>Seconds that a player takes to answer what comes up on screen.</summary>
    private const double Reaction = 0.4;

    private TestPlayer watcher = null!;

    [LinuxFact]
    public void Two_friends_meet_in_a_quick_match_one_tows_the_other_out_of_the_mud_and_she_delivers_a_load()
    {
        using var ann = RealProgram.Plain(annScreen);
        var server = ann.OwnServer();
        using var bob = StartBob();
        watcher = Guest(server, "Watcher");

        var play = watcher.Reach(watcher.Find<Widget>("play"));
        foreach (var game in new[] { ann, bob })
        {
            game.ReachGarage();
            game.ClickPlay(play);
            game.WaitForScene(RiverValley.Map.Scene);
        }
        var annCar = new KeyboardDriver(annScreen, watcher, () => CarOf(annScreen), Note);
        var bobCar = new KeyboardDriver(bobScreen, watcher, () => CarOf(bobScreen), Note);
        // Its connection to the rooms has lapsed while it stood still.
        watcher.LogInAgain();
        annCar.KeepPaceUntil(() => watcher.Ask(() => Rooms.State) == RoomsState.Browsing, "the watcher's lobby");
        watcher.Click("play");
        annCar.KeepPaceUntil(() => watcher.CarsInSight.Count == 3, "the watcher sees both friends");
        annCar.KeepPace(3);

        TowOutOfTheMud(annCar, bobCar, ann, bob);
        Deliver(annCar);

        ann.AssertNoErrors();
        bob.AssertNoErrors();
    }

    /// <summary>
    /// Ann stands in the mud hole nearest to her; Bob stops behind her and asks to hook his winch to her car. She turns
    /// the first request down and accepts the second, each by its key as soon as her window shows it, and he backs out
    /// with her in tow.
    /// </summary>
    private void TowOutOfTheMud(KeyboardDriver ann, KeyboardDriver bob, RealProgram annGame, RealProgram bobGame)
    {
        var start = ann.Position;
        var mud = watcher.Map.Wallows.MinBy(hole => Vector3.Distance(hole, start));
        ann.DriveTo(mud, () => Vector2.Distance(ann.Position.Plan(), mud.Plan()) < 3);
        Assert.InRange(Vector2.Distance(ann.Position.Plan(), mud.Plan()), 0, MudRadius / 2);

        bob.DriveTo(mud, () => Vector3.Distance(bob.Position, ann.Position) < 9);
        var firmGround = bob.Position;
        Ask(bob, annGame, ann, "n");
        bob.KeepPaceUntil(
            () => bobGame.Output.Any(line => line.EndsWith(" declined the tow", StringComparison.Ordinal)),
            "the refusal in the asker's window"
        );
        Assert.Null(Winch(bob).LebedkaTO);
        // The winch button stays locked for a little longer than an answer may take, whatever the answer.
        bob.KeepPace(TowRequestMenu.AnswerSeconds + 1);
        Ask(bob, annGame, ann, "y");
        Assert.Same(ann.Car.Owner, Winch(bob).LebedkaTO?.Owner);

        Press(bob, "1");
        bob.Hold(10, "s");
        Assert.InRange(Vector2.Distance(ann.Position.Plan(), mud.Plan()), MudRadius, 60);
        Assert.True(Vector3.Distance(ann.Position, firmGround) < Vector3.Distance(mud, firmGround));
        Press(bob, "q");
        Assert.Null(Winch(bob).LebedkaTO);
    }

    /// <summary>The asker proposes the other's car, and the other answers by a key once the request is in sight.</summary>
    private void Ask(KeyboardDriver asker, RealProgram asked, KeyboardDriver answerer, string key)
    {
        bool IsAsked(string line) =>
            line.StartsWith("winch: ", StringComparison.Ordinal)
            && line.EndsWith(" asks to tow", StringComparison.Ordinal);
        var before = asked.Output.Count(IsAsked);
        Press(asker, "e", "e");
        var sent = Stopwatch.StartNew();
        asker.Screen.Press("e");
        asker.KeepPaceUntil(() => asked.Output.Count(IsAsked) > before, "the request in the other window");
        var shown = sent.Elapsed.TotalSeconds;
        // The line is written before the frame's picture is up, and a key pressed before that does not answer.
        answerer.KeepPace(Reaction);
        answerer.Screen.Press(key);
        var answered = sent.Elapsed.TotalSeconds;
        Note($"The request showed {shown:F1} s after the third E, and \"{key}\" answered it at {answered:F1} s.");
        Assert.InRange(answered, 0, TowRequestMenu.AnswerSeconds);
        asker.KeepPace(0.7);
    }

    /// <summary>Ann takes the job that is done soonest from where she stands, and is paid for it.</summary>
    private void Deliver(KeyboardDriver car)
    {
        var money = Money();
        var (from, to) = CargoJobs.Nearest(watcher, car.Position);
        // Just out of the mud, on a muddy road that may lead back through it.
        Press(car, "1");
        car.DriveTo(from.Site.Position, () => Vector3.Distance(car.Position, from.Site.Position) < 4);
        for (var tries = 0; !Cargo(car).Gruz; tries++)
        {
            Assert.True(tries < 10, "The load is not taken on.");
            Press(car, "r");
            car.KeepPace(1.5);
        }
        Assert.Equal(from.TypePointGruz, Cargo(car).OnCarGruz);

        car.DriveTo(to.Site.Position, () => !Cargo(car).Gruz);
        car.KeepPaceUntil(() => Money() > money, "the pay");
        Note($"Paid {Money() - money} for {from.TypePointGruz}");
        Press(car, "Return");
    }

    /// <summary>Presses keys in turn in the car's window, giving its game time for each.</summary>
    private static void Press(KeyboardDriver car, params string[] keys)
    {
        foreach (var key in keys)
        {
            car.Screen.Press(key);
            car.KeepPace(0.7);
        }
    }

    private OffroadCarController CarOf(VirtualScreen owner)
    {
        var id = Setting(owner, "account", "BackendId");
        return watcher.CarsInSight.Single(car => car.PV.Player.Id == id).Owner.Require<OffroadCarController>();
    }

    private Lebedochka Winch(KeyboardDriver car) => watcher.Ask(() => car.Car.Owner.Require<Lebedochka>());

    private CarGruzManager Cargo(KeyboardDriver car) => watcher.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private void Note(string line) => output.WriteLine(line);

    /// <summary>The balance that Ann's game shows, which it changes only on the server's word.</summary>
    private int Money() => int.Parse(Setting(annScreen, "account", "VM"), CultureInfo.InvariantCulture);

    private static string Setting(VirtualScreen screen, string store, string key) =>
        new WindowAccount(screen).Setting(store, key);
}
