/*
 * Checks two unrelated things: when playing time is reported to the server, and that suspension
 * heights are written and read with a decimal point in any culture.
 */
using System.Globalization;
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class GameManagerTests
{
    [Fact]
    public void Playing_time_is_reported_every_five_minutes_but_not_from_the_garage()
    {
        using var world = new TestWorld();
        var ann = world.PlayerInGarage("Ann");
        // Long frames keep ten simulated minutes down to about 2,400 steps.
        world.Frame = 0.25f;

        world.Pass(300);
        Assert.DoesNotContain(ann.OnServer.Statistics, each => each.StatisticName == "TimeInGame");

        ann.Do(() => Scenes.Load(SceneNames.Banned));
        world.Pass(301);
        Assert.Contains(ann.OnServer.Statistics, each => each is { StatisticName: "TimeInGameAT", Value: 5 });
    }

    [Theory]
    [InlineData("_0.500_-0.250", new[] { 0.5f, -0.25f })]
    [InlineData("", new float[0])]
    [InlineData("_0.500_NaN", new float[0])]
    public void Suspension_heights_read_the_same_in_any_culture(string text, float[] heights)
    {
        // German writes a decimal comma, so code that used the current culture would misread
        // 0.500.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        // One value that isn't a number discards the whole text, including the good 0.5 before it.
        Assert.Equal(heights, SuspensionText.ParseSuspensionHeight(text));
        Assert.Equal(heights.Length == 0 ? "" : text, SuspensionText.SuspensionHeightToString(heights));
    }
}
