namespace Krvl.Engine;

/// <summary>
/// Work spread over frames, written as an iterator of <see cref="Wait"/>s and begun with
/// <see cref="Component.Begin"/>. It runs at once up to its first wait, and ends when its object is hidden or its
/// component destroyed. Merely disabling the component does not end it.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private bool isAdvancing;

    internal Routine(Component component, IEnumerable<Wait> steps)
    {
        Component = component;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Component { get; }

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Component.Forget(this);
        if (!isAdvancing)
            Log.Guard(steps, static iterator => iterator.Dispose());
    }

    internal void Start() => Advance(null);

    internal void ResumeIfDue(Phase phase)
    {
        if (IsRunning)
            Advance(phase);
    }

    private void Advance(Phase? phase)
    {
        var goesOn = false;
        isAdvancing = true;
        try
        {
            goesOn = (phase is { } now && !wait.IsOver(now)) || RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Error($"A routine of {Component} failed: {exception.Message}", exception);
        }
        isAdvancing = false;

        if (!IsRunning)
            Log.Guard(steps, static iterator => iterator.Dispose());
        else if (!goesOn)
            Stop();
    }

    private bool RunToNextWait()
    {
        while (IsRunning && steps.MoveNext())
        {
            wait = steps.Current;
            if (!wait.IsAlreadyOver)
                return true;
        }
        return false;
    }
}
