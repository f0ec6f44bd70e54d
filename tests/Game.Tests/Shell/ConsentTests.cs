/*
 * Checks that the consent question is asked until it is answered, and that either answer is kept
 * over a restart. AtTheQuestion starts a new device and waits for the question, and calling Start
 * again on the same player plays the next run.
 */
namespace Krvl.Game.Tests;

public sealed class ConsentTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("consent_yes", "consent_agreed", 1)]
    [InlineData("consent_no", "consent_declined", 0)]
    public void EitherAnswerIsStoredAndTheNextStartGoesPastTheQuestion(string answer, string thanks, int stored)
    {
        var ann = AtTheQuestion();
        Assert.True(ann.Sees("Tessaro Demo personalises"));
        ann.AssertTextFits();
        ann.Do(Language.German.Apply);
        // The open screen needs a frame to show its text in the new language.
        world.Step();
        Assert.True(ann.Sees("Tessaro Demo personalisiert"));
        ann.Click(answer);
        Assert.True(ann.Sees(thanks) && !ann.Sees(answer));
        ann.AssertTextFits();
        ann.Click("continue");
        Assert.Equal(SceneNames.AfterConsent, ann.Scene);

        ann.Start().Step();
        ann.WaitForScene(SceneNames.AfterConsent);
        // -1 tells a missing answer from a stored no, which is 0.
        Assert.Equal(stored, ann.Ask(() => Stored.ConsentGiven.ValueOr(-1)));
    }

    [Fact]
    public void ReadingThePolicyIsNoAnswer()
    {
        var ann = AtTheQuestion();
        ann.Click("consent_policy");
        Assert.True(File.Exists(Assert.Single(ann.Desktop.Opened).LocalPath));
        // Reading the policy stores nothing, so the next start has to ask again.
        ann.Start().WaitForScene(SceneNames.Consent);
    }

    private TestPlayer AtTheQuestion()
    {
        var player = world.NewDevice("Ann").Start();
        player.WaitForScene(SceneNames.Consent);
        return player;
    }
}
