/*
 * Drives the light cycle by hand with made-up times, once as the leading game and once as a
 * follower. A leader calls Lead, which gives nothing until a change is due and then the new light
 * with its end; a follower calls Receive for what it hears and FallBack when it hears nothing. No
 * real time passes, so each test moves its own clock on to the next end.
 */
using static Krvl.Game.SquidGame.TypeGame;

namespace Krvl.Game.Tests;

/// <summary>The doll's light: green and harmless until the master's first change, then the cycle, and the fallback.</summary>
public sealed class LightCycleTests
{
    private const double Start = 100;

    [Fact]
    public void The_start_is_green_and_red_kills_only_once_the_light_has_changed()
    {
        using var sandbox = new Sandbox();
        var cycle = new LightCycle(Start);
        Assert.Equal((Green, false), (cycle.Current, cycle.Kills));
        // A tenth of a second before the first change is due, Lead still has nothing to give.
        Assert.Null(cycle.Lead(Start + LightCycle.FirstLight - 0.1));

        var seen = new List<(SquidGame.TypeGame Light, double Length)>();
        var now = Start + LightCycle.FirstLight;
        // Jumping straight to each end makes every call produce a change, so 30 calls give several
        // samples of each varying length.
        for (var change = 0; change < 30; change++)
        {
            var (light, ends) = cycle.Lead(now)!.Value;
            seen.Add((light, ends - now));
            Assert.Equal(light == Red, cycle.Kills);
            now = ends;
        }
        Assert.Equal([Yeelow, Red, Green], seen.Take(3).Select(each => each.Light));
        Assert.All(seen.Where(each => each.Light == Yeelow), each => Assert.Equal(1.5, each.Length));
        Assert.All(seen.Where(each => each.Light == Red), each => Assert.InRange(each.Length, 4, 7));
        Assert.All(seen.Where(each => each.Light == Green), each => Assert.InRange(each.Length, 3, 5));
    }

    [Fact]
    public void A_game_that_hears_the_master_follows_it_and_one_that_does_not_goes_on_by_itself()
    {
        var follower = new LightCycle(Start);
        Assert.True(follower.Receive(Yeelow, Start + 5.5));
        Assert.False(follower.Receive(Yeelow, Start + 6), "the same light again changes nothing");
        // Ends is now 106, the time that the repeat brought, so false means only that the light is
        // the same.
        Assert.Equal(Start + 6, follower.Ends);

        // The master falls silent: the follower waits its patience past the end, then runs 9 s of red, 7 of green, 1.5 of yellow.
        Assert.False(follower.FallBack(Start + 6 + LightCycle.Patience - 0.1));
        var now = Start + 6 + LightCycle.Patience;
        // The round goes on from the yellow last heard, so red comes first.
        foreach (var (light, length) in new[] { (Red, 9.0), (Green, 7.0), (Yeelow, 1.5) })
        {
            Assert.True(follower.FallBack(now));
            Assert.Equal((light, now + length), (follower.Current, follower.Ends));
            // Each length counts from the moment of falling back and not from the old end, so the
            // patience is added again before every change.
            now = follower.Ends + LightCycle.Patience;
        }
        Assert.True(follower.IsArmed);
    }
}
