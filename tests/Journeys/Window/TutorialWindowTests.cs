using System.Diagnostics;
using Krvl.Game;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// A newcomer's driving school in the real window, from the garage's offer to its last card, by the keys alone: each
/// card is closed with Enter once the window shows it, and the truck is driven where the HUD leads, by the arrow over
/// it or else the goal's marker. Each card is timed in real seconds from the offer, and told with the machine's load.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class TutorialWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    private const string EnterLine = "enter: ";

    /// <summary>Metres from a ring's middle at which the truck stops in it.</summary>
    private const float InRing = 2.5f;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Stopwatch clock = new();
    private RealProgram game = null!;
    private WayDriver driver = null!;
    private int read;
    private int cards;

    [LinuxFact]
    public void A_newcomer_passes_the_driving_school_by_keys_where_the_hud_leads_without_starting_over()
    {
        using var ann = game = RealProgram.Plain(screen, tellsWay: true);
        driver = new(ann, screen, Note);
        ann.ReachGarage(takesOffer: true);
        clock.Start();
        Note($"The tutorial taken from the garage's offer; load {Load()}");
        ann.WaitForScene(DrivingSchool.Map.Scene);
        read = ann.Output.TakeWhile(line => line != $"scene: {DrivingSchool.Map.Scene}").Count(IsEnter);

        Read("the welcome");
        Reach("the timber's ring", "r");
        Read("timber on board");
        Reach("the sawmill's ring");
        Read("the pay");
        Read("the way to the pump");
        Reach("the pump's ring");
        Read("filling up");
        Read("the full tank and a car to tow");
        Reach("the ring ahead of the stranded car", "space", "e", "e", "e");
        Read("hooked on");
        Reach("the drop-off's ring");
        var passed = clock.Elapsed;
        Read("the pass");

        ann.WaitUntil(
            () => ann.Output.Count(line => line == $"scene: {SceneNames.Garage}") == 2,
            "the garage after the school"
        );
        Note($"From the offer to the last card: {passed.TotalMinutes:F1} min of real time; load {Load()}");
        Assert.Single(ann.Output, line => line == $"scene: {DrivingSchool.Map.Scene}");
        // Every step once, in turn: no return to base started it over.
        Assert.Equal(TutorialSteps.PassedOnce, TutorialSteps.Journal(screen.Home.Locate("KRVL")));
        ann.AssertNoErrors();
    }

    /// <summary>Follows the HUD into the next ring, and presses the keys there in turn until the next card comes.</summary>
    private void Reach(string ring, params string[] keys)
    {
        if (!driver.FollowUntil(InRing, CardIsUp))
            Note($"In {ring} at {clock.Elapsed.TotalSeconds:F0} s, at {driver.Now.At:F0}");
        var waited = Stopwatch.StartNew();
        while (!CardIsUp())
        {
            Assert.True(waited.Elapsed < Patience, $"Nothing comes in {ring}, at {driver.Now.At:F0}");
            foreach (var key in keys)
            {
                VirtualScreen.Patiently(() => screen.Press(key));
                Thread.Sleep(1000);
            }
            Thread.Sleep(1000);
        }
    }

    /// <summary>Closes the card that the window shows, with Enter, once its button is up.</summary>
    private void Read(string card)
    {
        game.WaitUntil(CardIsUp, card);
        read = EnterLines();
        Note($"{card}: {game.Latest(EnterLine)} at {clock.Elapsed.TotalSeconds:F0} s");
        JourneyPhotos.Take(screen, output, $"tutorial-{++cards}-{card.Replace(' ', '-')}");
        VirtualScreen.Patiently(() => screen.Press("Return"));
    }

    private bool CardIsUp() => EnterLines() > read;

    private int EnterLines() => game.Output.Count(IsEnter);

    private static bool IsEnter(string line) => line.StartsWith(EnterLine, StringComparison.Ordinal);

    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private void Note(string line) => output.WriteLine(line);
}
