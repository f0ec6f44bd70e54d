/*
 * Checks two small scene components, the activator and the group lock, in a Sandbox that is made
 * and disposed for each test.
 */
namespace Krvl.Game.Tests;

public sealed class ScenePartTests : IDisposable
{
    private readonly Sandbox game = new();

    public ScenePartTests() => KrvlGame.Install();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASecondActivatorRemovesOnlyItselfAndStillMakesItsCopy()
    {
        var (first, second) = (new UIActivator(Panel), new UIActivator(Panel));
        var holder = Scenes.Spawn(new SceneObject("Activators").With(first, second));
        Assert.Same(first, Assert.Single(holder.Components));
        // The factory builds its panel with Shown off, so two active roots prove that both
        // activators made a copy and switched it on.
        Assert.Equal(2, Scenes.Roots.Count(root => root is { Name: "Panel", IsActive: true }));

        static SceneObject Panel() => new("Panel") { Shown = false };
    }

    [Fact]
    public void AGroupLockLiftsAfterThreeSeconds()
    {
        Button[] buttons = [new(), new()];
        Scenes.Spawn(new("Lock")).Add(new timer_all(buttons)).press();
        // 2.9 and then 0.2 seconds put the two checks on either side of the three-second limit.
        game.Pass(2.9);
        Assert.DoesNotContain(buttons, button => button.Interactable);
        game.Pass(0.2);
        Assert.All(buttons, button => Assert.True(button.Interactable));
    }
}
