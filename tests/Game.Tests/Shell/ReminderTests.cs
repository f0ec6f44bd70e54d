/*
 * Checks that a reminder ordered in one run of the game appears once in a later run: not yet after
 * 9 seconds, there by 11.5, and not again after another start.
 */
namespace Krvl.Game.Tests;

public sealed class ReminderTests
{
    [Fact]
    public void A_reminder_is_shown_once_when_due_even_if_the_game_was_closed_in_between()
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann").StartEmpty();
        var (large, small) = (Ui.Button("yes"), Ui.Button("no"));
        ann.Do(() => Scenes.Spawn(Ui.Screen(Ui.Row(large, small)).With(new NotificationsTest(large, small))));
        world.Step();
        ann.Click("yes");

        // The restart means that the reminder must come from what the device kept.
        ann.StartEmpty();
        world.Pass(9);
        Assert.False(ann.Sees("Notification check"));
        world.Pass(2.5);
        Assert.True(ann.Sees("Notification check"));

        ann.StartEmpty();
        world.Pass(2);
        Assert.False(ann.Sees("Notification check"));
    }
}
