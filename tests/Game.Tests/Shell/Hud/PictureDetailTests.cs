/*
 * Checks how the graphics detail follows the frame rate. Play stands in for a machine: it steps
 * the app with frame times taken from a function of the current detail, so a change of detail
 * feeds back into the next frame's length. The tests then look at the detail reached or at the
 * number of changes.
 */
namespace Krvl.Game.Tests;

public sealed class PictureDetailTests : DrivingScene
{
    private const int Low = GraphicsSettings.LowDetail;

    public PictureDetailTests() => Scenes.Spawn(new SceneObject("Camera").With(new Camera()));

    private static GraphicsSettings Graphics => GraphicsSettings.Current;

    [Theory]
    [InlineData(90, 11, 11)]
    [InlineData(30, 7, 8)]
    [InlineData(11, Low, Low)]
    [InlineData(7, 2, 3)]
    [InlineData(2, 0, 0)]
    public void WithinSecondsTheDetailIsWhatTheMachineCanHold(float rateAtMostDetail, int least, int most)
    {
        // Each step down in detail makes the machine 17 % faster: one that reaches 30 at the most
        // detail reaches 30 × 1.17⁴, about 56, four steps lower.
        Play(seconds: 7, detail => rateAtMostDetail * MathF.Pow(1.17f, Graphics.MostDetail - detail));
        Assert.InRange(Graphics.Detail, least, most);
    }

    [Fact]
    public void ItRisesAgainButNotAboveTheChosenQualityAndAStallIsNoReasonToFall()
    {
        Graphics.Quality = Quality.Medium;
        Play(seconds: 5, _ => 10);
        Assert.Equal(0, Graphics.Detail);
        Play(seconds: 30, _ => 60);
        // One single frame of two seconds is the stall. The detail must not change in the 3 s
        // after it.
        Game.App.Step(2);
        Assert.Equal(0, Play(seconds: 3, _ => 60));
        Assert.Equal(Low + GraphicsSettings.StepsPerQuality, Graphics.Detail);
    }

    /// <summary>
    /// Detail 10 and above halves the rate to 30, and each failed try costs two changes, up and
    /// back down.
    /// </summary>
    [Fact]
    public void AStepThatProvedTooDearIsSeldomTriedAgain() =>
        Assert.InRange(Play(seconds: 120, detail => detail > 9 ? 30 : 60), 1, 10);

    [Fact]
    public void TheMenusSliderTakesOverUntilAutomaticIsSwitchedBackOn()
    {
        Game.Tap(Key.Escape);
        Game.Pass(0.3);
        Game.AssertTextFits();
        Game.Slide("menu_detail", 0.2f);
        Play(seconds: 5, _ => 60);
        Assert.Equal(2, Graphics.Detail);
        Game.Click("automatic");
        Play(seconds: 25, _ => 60);
        Assert.Equal(1, Game.Find<Slider>("menu_detail").Value);
    }

    [Theory]
    [InlineData(null, 60)]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    public void DrivingRunsAtTheChosenFrameRateOrElseAtSixty(int? chosen, int expected)
    {
        SettingsAdd.ChooseFrameRate(chosen);
        // Cleared so that the expected limit can only come from the step.
        Game.App.FrameRateLimit = 0;
        Game.Step();
        Assert.Equal(expected, Game.App.FrameRateLimit);
    }

    /// <summary>Runs on a machine that reaches the given frame rate at each detail, and counts the changes of detail.</summary>
    private int Play(float seconds, Func<int, float> rateAt)
    {
        var changes = 0;
        for (var end = Clock.RealSeconds + seconds; Clock.RealSeconds < end; )
        {
            var before = Graphics.Detail;
            // The rate is capped at 60, so a faster machine shows no more than that.
            Game.App.Step(1 / MathF.Min(rateAt(before), 60));
            changes += Graphics.Detail == before ? 0 : 1;
        }
        return changes;
    }
}
