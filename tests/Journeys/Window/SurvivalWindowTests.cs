using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// A real program in a real window chooses survival on the garage's mode card and meets two games without a window in
/// the lobby, on the window's own server; the three dig the arena away until the lava takes them one by one.
/// </summary>
[Collection(nameof(MatchWindows))]
public sealed class SurvivalWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestWorld world = new();
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        world.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public void A_window_and_two_others_meet_in_the_lobby_and_the_one_who_stands_still_sinks_into_the_lava()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        // First, so that the games without a window, which stand still meanwhile, keep their link to the rooms.
        ann.ReachGarage();
        TestPlayer[] others =
        [
            .. new[] { "Bob", "Cat" }.Select(name =>
                world.NewDevice(name, server: server).ReachNamePanel().EnterName(name, true)
            ),
        ];
        var (bob, cat) = (others[0], others[1]);
        var pace = new KeyboardDriver(
            screen,
            bob,
            () => throw new InvalidOperationException("Nobody drives."),
            output.WriteLine
        );

        // Where the mode card and survival's card are, as a game of the same size lays them out.
        var (card, play) = (bob.Reach(bob.Find<Widget>("mode_card")), bob.Reach(bob.Find<Widget>("play")));
        bob.Click("mode_card");
        pace.KeepPaceUntil(() => bob.Sees($"mode_{SurvivalMode.Mode.Choice!.Number}"), "the mode cards");
        var survival = bob.Reach(bob.Find<Widget>($"mode_{SurvivalMode.Mode.Choice!.Number}"));
        bob.Click($"mode_{SurvivalMode.Mode.Choice!.Number}");

        foreach (var player in others)
        {
            if (player != bob)
                player.ChooseMode(SurvivalMode.Mode.Choice!.Number);
            pace.KeepPaceUntil(() => player.Ask(() => Rooms.State) == RoomsState.Browsing, $"{player.Name}'s lobby");
            player.Click("play");
            pace.KeepPaceUntil(() => player.Sees("lobby_leave"), $"{player.Name} in the lobby");
        }
        Patiently(() => screen.Click(card));
        Patiently(() => screen.Click(survival));
        Patiently(() => screen.Click(play));

        pace.KeepPaceUntil(() => bob.Sees("lobby_count"), "the count");
        ann.WaitForScene(MapNames.SurvivalArena, () => pace.KeepPace(0.5));
        pace.KeepPaceUntil(
            () => cat.Scene == MapNames.SurvivalArena && bob.Scene == MapNames.SurvivalArena,
            "the arena"
        );
        pace.KeepPaceUntil(() => bob.CarsInSight.Count == 3, "three cars");
        pace.KeepPaceUntil(() => !bob.Car.m_rigidbody.Kinematic, "the start");

        // Bob and Cat are held up; the window's player stands still and digs down to the lava.
        foreach (var player in others)
            player.Do(() => player.Car.m_rigidbody.Kinematic = true);
        pace.KeepPaceUntil(() => bob.Sees("survival_fell"), "the window's player falls");
        cat.Do(() =>
        {
            var body = cat.Car.m_rigidbody;
            body.Kinematic = false;
            body.Teleport(new(0, 3, SurvivalArena.Lava.Inner + 20), Quaternion.Identity);
        });
        pace.KeepPaceUntil(() => bob.Sees("survival_won"), "Bob's win");
        ann.AssertNoErrors();
    }
}
