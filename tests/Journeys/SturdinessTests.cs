using Krvl.Game;

namespace Krvl.Journeys;

public sealed class SturdinessTests
{
    /// <summary>A sample of what <c>./dev bench soak</c> does for an hour.</summary>
    [Fact]
    public void Players_who_press_anything_and_come_and_go_cause_no_error()
    {
        using var world = new TestWorld();
        Joyrider[] riders =
        [
            .. Enumerable.Range(1, 4).Select(seat => new Joyrider(world.PlayerInGarage($"Rider{seat}"), seat)),
        ];
        world.Frame = 0.1f;

        Joyrider.Play(world, riders, seconds: 300);

        Assert.All(riders, rider => Assert.InRange(rider.Drives, 1, int.MaxValue));
    }

    /// <summary>
    /// The tour that the leak journey, the frame benchmark and the soak take, twice, so that a second visit finds what
    /// the first left: a community map already downloaded, a room's map built anew.
    /// </summary>
    [Fact]
    public void Every_place_is_reached_from_the_garage_and_left_for_it_again_with_every_event_running()
    {
        using var world = new TestWorld();
        world.RunEveryEvent();
        var ann = world.PlayerInGarage("Ann");
        foreach (var place in Places.All.Concat(Places.All))
        {
            place.Enter(ann);
            place.Leave(ann);
            Assert.Equal(SceneNames.Garage, ann.Scene);
        }
    }
}
