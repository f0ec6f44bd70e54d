/*
 * Checks how throttle, wheels and steering share one byte as decimal digits.
 */
namespace Krvl.Game.Tests;

public sealed class ControlByteTests
{
    /// <summary>
    /// Hundreds hold the throttle, with 2 for -1; tens the wheels, at most 4; units steering × 4 +
    /// 4. So -1, 2, 1 gives 200 + 20 + 8.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 1f, 228, 2, 1f)]
    [InlineData(1, 0, -1f, 100, 0, -1f)]
    [InlineData(0, 0, 0.125f, 4, 0, 0f)]
    [InlineData(0, 0, -0.375f, 2, 0, -0.5f)]
    [InlineData(0, 160, 0f, 44, 4, 0f)]
    public void Controls_travel_as_three_digits_and_the_drag_of_water_stays_in_its_own(
        int throttle,
        int wheels,
        float steering,
        byte sent,
        int wheelsRead,
        float steeringRead
    )
    {
        Assert.Equal(sent, new ControlByte(throttle, wheels, steering).Pack());
        Assert.Equal(new(throttle, wheelsRead, steeringRead), ControlByte.Unpack(sent));
    }

    /// <summary>
    /// In 199 both nines are too large, and are read as 4 and 1.
    /// </summary>
    [Fact]
    public void A_byte_that_no_game_writes_reads_as_controls_within_their_range() =>
        Assert.Equal(new(1, 4, 1), ControlByte.Unpack(199));
}
