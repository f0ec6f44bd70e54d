using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// A real program in a real window chooses the convoy on the garage's mode card and meets two games without a window in
/// the lobby, on the window's own server; the first in tows the cargo to the finish, and the match ends for all three.
/// </summary>
[Collection(nameof(MatchWindows))]
public sealed class ConvoyWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestWorld world = new();
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        world.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public void A_window_and_two_others_drive_the_convoy_and_every_game_learns_who_delivered()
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

        // Where the mode card and the convoy's card are, as a game of the same size lays them out.
        var number = ConvoyMode.Mode.Choice!.Number;
        var (card, play) = (bob.Reach(bob.Find<Widget>("mode_card")), bob.Reach(bob.Find<Widget>("play")));
        bob.Click("mode_card");
        pace.KeepPaceUntil(() => bob.Sees($"mode_{number}"), "the mode cards");
        var convoy = bob.Reach(bob.Find<Widget>($"mode_{number}"));
        bob.Click($"mode_{number}");

        // Bob is in first, and so leads team one.
        foreach (var player in others)
        {
            if (player != bob)
                player.ChooseMode(number);
            pace.KeepPaceUntil(() => player.Ask(() => Rooms.State) == RoomsState.Browsing, $"{player.Name}'s lobby");
            player.Click("play");
            pace.KeepPaceUntil(() => player.Sees("lobby_leave"), $"{player.Name} in the lobby");
        }
        Patiently(() => screen.Click(card));
        Patiently(() => screen.Click(convoy));
        Patiently(() => screen.Click(play));

        pace.KeepPaceUntil(() => bob.Sees("lobby_count"), "the count");
        ann.WaitForScene(MapNames.ConvoyField, () => pace.KeepPace(0.5));
        pace.KeepPaceUntil(() => cat.Scene == MapNames.ConvoyField && bob.Scene == MapNames.ConvoyField, "the field");
        pace.KeepPaceUntil(() => bob.CarsInSight.Count == 3, "three cars");
        pace.KeepPaceUntil(() => !bob.Car.m_rigidbody.Kinematic, "the start");
        Assert.Equal(1, bob.Ask(() => ConvoyKeys.TeamOf(Rooms.Me)));

        Teleport(bob, bob.Ask(() => ConvoyManager.Instance!.Cargo.Owner.Position));
        pace.KeepPaceUntil(() => cat.Sees("convoy_cargo_towed"), "the cargo on Bob's trailer");
        Teleport(bob, bob.Ask(() => CurrentMap.Find()!.OnGround(ConvoyField.Finish)));
        foreach (var player in others)
            pace.KeepPaceUntil(() => player.Sees("convoy_team_one_wins"), $"{player.Name}'s end panel");
        Assert.Contains("Bob", cat.Read("convoy_end_text"));
        ann.AssertNoErrors();
    }

    private static void Teleport(TestPlayer player, Vector3 point) =>
        player.Do(() => player.Car.m_rigidbody.Teleport(point + Vectors.Up * 0.6f, Quaternion.Identity));
}
