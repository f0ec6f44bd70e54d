/*
 * Tests how a GlobalUpdate component runs the TickBehaviour managers beside it. The constructor
 * puts four managers on one object, A to D with D switched off, and each adds its letter to the
 * shared calls string when it runs. A test gives one manager a Then action, steps the game and
 * compares the letters.
 */
using System.Reflection;

namespace Krvl.Game.Tests;

public sealed class GlobalUpdateTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly Dictionary<char, Manager> managers = [];
    private string calls = "";

    public GlobalUpdateTests()
    {
        var root = Scenes.Spawn(new SceneObject("root").With(new GlobalUpdate()));
        foreach (var name in "ABCD")
            managers[name] = root.Add(new Manager(() => calls += name) { Enabled = name != 'D' });
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData('B', 'B', false, "AB AC")]
    [InlineData('B', 'A', false, "AB CB")]
    [InlineData('A', 'B', false, "AC AC")]
    [InlineData('C', 'D', true, "ABCD ABCD")]
    public void A_manager_switched_during_a_pass_never_makes_anyone_run_twice(
        char actor,
        char target,
        bool enable,
        string passes
    )
    {
        // With B switching off A, the passes are AB and CB: C misses the first and the order
        // changes, but no letter comes twice within a pass.
        managers[actor].Then = () => managers[target].Enabled = enable;
        game.Step();
        calls += " ";
        game.Step();
        Assert.Equal(passes, calls);
    }

    [Fact]
    public void A_failing_manager_does_not_take_the_others_with_it()
    {
        managers['A'].Then = () => throw new InvalidOperationException("out of fuel");
        game.Step();
        Assert.Equal("ABC", calls);
        game.Log.ExpectError("out of fuel");
    }

    /// <summary>A manager that also took an engine hook would be ticked twice, or once out of its order.</summary>
    [Fact]
    public void Managers_tick_only_through_the_dispatcher()
    {
        string[] hooks = ["OnFrame", "OnPhysicsStep", "OnLateFrame", "OnFrameEnd"];
        // A hook that nobody overrides is still declared by Component. One that is not found has
        // no declaring type and is listed too, so a renamed hook fails the test.
        var offenders =
            from type in typeof(TickBehaviour).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(TickBehaviour))
            from hook in hooks
            let method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])
            where method?.DeclaringType != typeof(Component)
            select $"{type.Name}.{hook}: a manager ticks in Run, FixedRun and LateRun";
        Assert.Empty(offenders);
    }

    private sealed class Manager(Action record) : TickBehaviour
    {
        public Action? Then { get; set; }

        protected override void Run()
        {
            // Recorded before Then, so a manager that throws still leaves its letter.
            record();
            Then?.Invoke();
        }
    }
}
