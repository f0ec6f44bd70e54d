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
public sealed class ConvoyWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    [LinuxFact]
    public void A_window_and_two_others_drive_the_convoy_and_every_game_learns_who_delivered()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        // First, so that the games without a window, which stand still meanwhile, keep their link to the rooms.
        ann.ReachGarage();
        var others = Guests(server, "Bob", "Cat");
        var (bob, cat) = (others[0], others[1]);
        // Bob is in first, and so leads team one.
        var pace = MatchWindows.MeetAtTheStart(ann, screen, others, ConvoyMode.Mode.Choice!, output.WriteLine);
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
