/*
 * Checks a small panel whose three buttons send a typed amount to the player's level, clan and
 * tournament. The player logs in first and then gets the operator role, since the role is tied to
 * the ID that the login returns.
 */
using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class ExampleExecuterTests
{
    [Fact]
    public void It_adds_what_is_a_number_and_tells_how_that_went()
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann").StartEmpty();
        var id = "";
        // The login answers later through the callback, so the test waits for the ID.
        ann.Do(() => QuibModule.Get<QuibAuth>().LoginWithDeviceID(login => id = login.PlayerId));
        world.Until(() => id != "");
        world.Administer(admin => admin.SetRole(id, Access.Operator));
        var script = ann.Ask(() => Scenes.Spawn(ExampleExecuter.Build()).Get<ExampleExecuter>()!);
        world.Step();

        ann.Click("Add experience");
        world.Pass(0.2);
        // No number has been typed, so no request goes out and no answer box appears.
        Assert.False(ann.Sees("ok"));

        ann.Do(() => script.ExpInput.Text = script.LeaderboardInput.Text = script.TournamentsInput.Text = "40");
        foreach (
            var (button, answer) in new[]
            {
                ("Add experience", "You are successful add exp points"),
                ("Add to the clan", "You are not exist in any clan"),
                ("Add to the tournament", "You are in no running tournament."),
            }
        )
        {
            ann.Click(button);
            ann.WaitToSee(answer);
            ann.Click("ok");
        }
        // Exactly 40 shows that the first click, without a number, added nothing.
        Assert.Equal(40, ann.Ask(() => QuibModule.Get<QuibProfile>().CacheLevelInfo.CurrentExp));
    }
}
