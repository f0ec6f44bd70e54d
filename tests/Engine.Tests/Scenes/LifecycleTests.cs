/*
 * Runs real frames in a sandbox to check when component hooks, scene changes, routines and physics
 * steps happen. Recorder components append entries such as "a.frame" to the shared calls list,
 * through the delegate that Probe gives them. A test drives the frames and then compares the list,
 * often with AssertCalls, which also empties it so that the next comparison sees only newer calls.
 * xUnit builds a new instance for each test, so list and sandbox start fresh.
 */
namespace Krvl.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly Sandbox game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tree_is_inert_until_spawned_and_then_runs_its_hooks_in_order()
    {
        var child = new SceneObject("child").With(Probe("b"));
        var root = new SceneObject("root").With(Probe("a")).Holding(child);
        AssertCalls("");

        Scenes.Spawn(root);
        AssertCalls("a.created a.activated b.created b.activated");

        // Exactly one physics step's worth of time, so each probe records one step. A phase passes
        // over the whole tree before the next begins: b.started comes before a.step.
        game.App.Step(Clock.PhysicsStep);
        AssertCalls("a.started b.started a.step b.step a.frame b.frame a.late b.late a.end b.end");

        // Deactivation reaches the whole tree before the first destruction, so b is deactivated
        // while a still awaits its destroyed hook.
        root.Destroy();
        AssertCalls("a.deactivated b.deactivated a.destroyed b.destroyed");
        Assert.Null(child.IfAlive());
    }

    [Fact]
    public void Activation_reaches_children_only_on_a_change_and_skips_what_is_hidden()
    {
        var hidden = new SceneObject("hidden") { Shown = false }.With(Probe("h"));
        var root = Scenes.Spawn(new SceneObject("root").Holding(new SceneObject("child").With(Probe("c")), hidden));
        AssertCalls("c.created c.activated");

        // The root is already shown, so Show changes nothing, and neither does the second Hide.
        // Showing a child under a hidden root records nothing either, which leaves one call from
        // the four.
        root.Show();
        root.Hide();
        root.Hide();
        hidden.Show();
        AssertCalls("c.deactivated");

        // The object that was hidden at the spawn gets its created hook only now, on its first
        // activation; c was created earlier and is merely activated again.
        root.Show();
        AssertCalls("c.activated h.created h.activated");
    }

    [Fact]
    public void A_component_that_throws_or_destroys_a_neighbour_does_not_stop_the_frame()
    {
        var victim = Probe("victim");
        var thrower = Probe("thrower", () =>
        {
            victim.Destroy();
            throw new InvalidOperationException("broken axle");
        });
        // The thrower stands first, so the victim is destroyed before its own turn in the same
        // frame and must not record one.
        Scenes.Spawn(new SceneObject("root").With(thrower, victim, Probe("bystander")));

        game.Step();

        Assert.Equal(
            ["thrower.frame", "bystander.frame"],
            calls.Where(call => call.EndsWith(".frame", StringComparison.Ordinal))
        );
        game.Log.ExpectError("broken axle");
    }

    [Fact]
    public void A_scene_is_replaced_at_the_end_of_the_frame_and_starts_only_when_all_of_it_exists()
    {
        Scenes.Register("Yard", () =>
            new Made(() => [new SceneObject("a/b").With(Probe("a")), new SceneObject("c").With(Probe("c"))])
        );
        var old = Scenes.Spawn(new SceneObject("old")).Add(Probe("old"));
        var kept = Scenes.Spawn(new SceneObject("kept") { OutlivesScene = true });
        Shared<Recorder>.Value = old;
        var replies = 0;
        var reply = old.WhileAlive<int>(_ => replies++);

        // The name matches regardless of case, and Current later gives the registered spelling.
        // Load only requests the change, so the old shared value is still there until the step.
        Scenes.Load("yARD");
        Assert.Same(old, Shared<Recorder>.Value);
        game.Step();
        // The callback is bound to a component that the step destroyed, so the call is dropped and
        // replies stays 0.
        reply(1);

        // The old scene finishes its frame before it goes. The new objects are then all created
        // and activated before the first of them starts, within the same step.
        Assert.Equal(
            "old.end old.deactivated old.destroyed a.created a.activated c.created c.activated a.started c.started",
            string.Join(' ', calls.TakeLast(9))
        );
        Assert.Equal(("Yard", true, 0), (Scenes.Current, kept.IsAlive, replies));
        Assert.Null(Shared<Recorder>.Value);
        Assert.NotNull(Scenes.Named("a/b"));
        Assert.Contains("scene: Yard", game.Log.Lines);
    }

    [Fact]
    public void A_scene_can_be_added_beside_another_and_an_unknown_one_changes_nothing()
    {
        Scenes.Register("Extra", () => new Made(() => [new SceneObject("extra") { Tag = "Lamp" }]));
        var old = Scenes.Spawn(new SceneObject("old"));

        // The unknown scene is only logged and leaves the old object alive. The added one is there
        // after the step, while Unload below takes effect without one.
        Scenes.LoadBeside("Extra");
        Scenes.Load("Nowhere");
        game.Step();
        Assert.Single(Scenes.Tagged("Lamp"));

        Scenes.Unload("Extra");
        Assert.Empty(Scenes.Tagged("Lamp"));
        Assert.True(old.IsAlive);
        game.Log.ExpectError("Nowhere");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_and_then_keeps_time()
    {
        var component = Scenes.Spawn(new SceneObject("root")).Add(new Idle());
        var frames = new List<long>();
        var go = false;

        IEnumerable<Wait> Steps()
        {
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(1);
            frames.Add(Clock.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame);
            yield return Wait.NextFrame;
            frames.Add(Clock.Frame);
            yield return Wait.For(component.After(0.5, () => go = true));
            frames.Add(Clock.Frame);
            yield return Wait.Until(() => go);
            frames.Add(Clock.Frame);
        }

        var routine = component.Begin(Steps());
        game.Pass(2);

        // Begin runs to the first wait at once, hence frame 0. A second is 60 frames, the end of
        // frame 60 is still 60, and the next frame is 61. The half-second timer lets the routine
        // go on at 92, and since go is true by then, Until costs no further frame.
        Assert.Equal([0, 60, 60, 61, 92, 92], frames);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_survive_disabling_but_end_for_good_when_their_object_is_hidden()
    {
        var root = Scenes.Spawn(new SceneObject("root"));
        var component = root.Add(new Idle());
        var beats = 0;
        component.Every(1, () => beats++);
        component.Every(1, () => beats++);

        component.Enabled = false;
        game.Pass(1.5);
        root.Hide();
        root.Show();
        game.Pass(3);

        // Each routine beats at its start and again after one second, so the two make 4 within the
        // 1.5 seconds, although the component is disabled. Had hiding only paused them, the last 3
        // seconds would have added more.
        Assert.Equal(4, beats);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(144)]
    public void Physics_steps_fifty_times_a_second_at_any_frame_rate(int framesPerSecond)
    {
        Scenes.Spawn(new SceneObject("root").With(Probe("a")));
        // Ten seconds hold 500 steps of 0.02 s. A frame covers 2.5 steps at 20 frames a second and
        // about a third of one at 144, so remainders must carry over; rounding may hold back the
        // last step.
        for (var frame = 0; frame < 10 * framesPerSecond; frame++)
            game.App.Step(1f / framesPerSecond);
        Assert.InRange(calls.Count(call => call == "a.step"), 499, 500);
    }

    [Fact]
    public void A_continuation_from_another_thread_waits_for_the_next_frame()
    {
        var reply = new TaskCompletionSource();
        Application? resumedIn = null;
        async void Await()
        {
            await reply.Task;
            resumedIn = Application.Current;
        }

        // Called on the test's own thread, so that the await captures its context and the
        // continuation is posted there instead of running on the network thread.
        Await();
        var network = new Thread(reply.SetResult);
        network.Start();
        network.Join();
        Assert.Null(resumedIn);

        game.Step();
        Assert.Same(game.App, resumedIn);
    }

    private Recorder Probe(string name, Action? onFrame = null) => new(call => calls.Add($"{name}.{call}"), onFrame);

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    private sealed class Idle : Component;

    /// <summary>
    /// Defers to the delegate, so the objects are made when Build is called and not when the scene
    /// is registered.
    /// </summary>
    private sealed class Made(Func<SceneObject[]> build) : SceneDefinition
    {
        public override IEnumerable<SceneObject> Build() => build();
    }

    private sealed class Recorder(Action<string> record, Action? onFrame) : Component
    {
        protected override void OnCreated() => record("created");

        protected override void OnActivated() => record("activated");

        protected override void OnStarted() => record("started");

        /// <summary>
        /// A step with any other Delta gets a different name and so fails the comparisons that
        /// expect "step".
        /// </summary>
        protected override void OnPhysicsStep() => record(Clock.Delta == Clock.PhysicsStep ? "step" : "uneven-step");

        protected override void OnFrame()
        {
            // Recorded before the callback, so that a frame that throws still shows in the list.
            record("frame");
            onFrame?.Invoke();
        }

        protected override void OnLateFrame() => record("late");

        protected override void OnFrameEnd() => record("end");

        protected override void OnDeactivated() => record("deactivated");

        protected override void OnDestroyed() => record("destroyed");
    }
}
