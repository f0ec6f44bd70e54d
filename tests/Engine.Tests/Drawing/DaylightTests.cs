namespace Krvl.Engine.Tests;

public sealed class DaylightTests
{
    [Fact]
    public void The_light_never_jumps_and_never_comes_from_below()
    {
        const float Step = 1 / 600f;
        for (var hour = 0f; hour < 24; hour += Step)
        {
            var (now, next) = (Daylight.At(hour), Daylight.At(hour + Step));
            // The shadows pass from the sun to the moon only while both are too faint to cast any.
            var change = now.LightDirection * now.LightStrength - next.LightDirection * next.LightStrength;
            Assert.InRange(change.Length(), 0, 0.01f);
            Assert.InRange((now.Horizon.ToVector() - next.Horizon.ToVector()).Length(), 0, 0.01f);
            Assert.True(now.LightDirection.Y > 0.1f);
        }
    }
}
