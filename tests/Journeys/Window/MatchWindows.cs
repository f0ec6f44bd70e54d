using Krvl.Game;
using Krvl.Online;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// The match modes' journeys with a real window. Each runs the program with its own server and two more games at the
/// room clock's pace, so they take turns with one another rather than crowding the machine together, while the other
/// journeys go on beside them.
/// </summary>
[CollectionDefinition(nameof(MatchWindows))]
public sealed class MatchWindows
{
    /// <summary>
    /// The games without a window choose the mode on the garage's mode card, the first of them where the window's
    /// player will, and go into its lobby in turn; then the window's player does so with the real mouse, and all three
    /// wait until they stand on the mode's map and the start frees their trucks. Returns the pace that the first
    /// keeps, in real time.
    /// </summary>
    internal static KeyboardDriver MeetAtTheStart(
        RealProgram window,
        VirtualScreen screen,
        TestPlayer[] others,
        ModeChoice mode,
        Action<string> note
    )
    {
        var first = others[0];
        var pace = KeyboardDriver.Pacing(screen, first, note);

        // Where the mode card and the mode's own card are, as a game of the same size lays them out.
        var (card, play) = (first.Reach(first.Find<Widget>("mode_card")), first.Reach(first.Find<Widget>("play")));
        first.Click("mode_card");
        pace.KeepPaceUntil(() => first.Sees($"mode_{mode.Number}"), "the mode cards");
        var chosen = first.Reach(first.Find<Widget>($"mode_{mode.Number}"));
        first.Click($"mode_{mode.Number}");

        foreach (var player in others)
        {
            if (player != first)
                player.ChooseMode(mode.Number);
            pace.KeepPaceUntil(() => player.Ask(() => Rooms.State) == RoomsState.Browsing, $"{player.Name}'s lobby");
            player.Click("play");
            pace.KeepPaceUntil(() => player.Sees("lobby_leave"), $"{player.Name} in the lobby");
        }
        Patiently(() => screen.Click(card));
        Patiently(() => screen.Click(chosen));
        Patiently(() => screen.Click(play));

        var map = mode.Picture.Scene;
        pace.KeepPaceUntil(() => first.Sees("lobby_count"), "the count");
        window.WaitForScene(map, () => pace.KeepPace(0.5));
        pace.KeepPaceUntil(() => others.All(player => player.Scene == map), "the mode's map");
        pace.KeepPaceUntil(() => first.CarsInSight.Count == others.Length + 1, "every car");
        pace.KeepPaceUntil(() => !first.Car.m_rigidbody.Kinematic, "the start");
        return pace;
    }
}
