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
}
