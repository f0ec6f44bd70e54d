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
public sealed class SurvivalWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    [LinuxFact]
    public void A_window_and_two_others_meet_in_the_lobby_and_the_one_who_stands_still_sinks_into_the_lava()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        // First, so that the games without a window, which stand still meanwhile, keep their link to the rooms.
        ann.ReachGarage();
        var others = Guests(server, "Bob", "Cat");
        var (bob, cat) = (others[0], others[1]);
        var pace = MatchWindows.MeetAtTheStart(ann, screen, others, SurvivalMode.Mode.Choice!, output.WriteLine);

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
