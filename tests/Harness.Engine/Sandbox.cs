using System.Globalization;

namespace Krvl.Harness;

/// <summary>
/// A bare application with no window, game or server, entered on the test's thread until it is disposed. For tests of
/// the engine and of single components.
/// </summary>
public sealed class Sandbox : IPlayable, IDisposable
{
    public const float Frame = 1 / 60f;

    private readonly Application.Scope scope;

    public Sandbox()
    {
        App = new(new(Data.Path, Log) { Seed = 1, SystemLanguage = CultureInfo.GetCultureInfo("en-US") });
        Desktop = new(Data.Path);
        App.Provide<IDesktop>(Desktop);
        scope = App.Enter();
    }

    public Application App { get; }
    public RecordingLog Log { get; } = new();
    public TemporaryFolder Data { get; } = new();
    public RecordingDesktop Desktop { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            App.Step(Frame);
    }

    public void Pass(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>Steps until work on another thread has had its effect. The limit is only a guard against hanging.</summary>
    public void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Step();
                    Thread.Sleep(5);
                    return condition();
                },
                TimeSpan.FromMinutes(1)
            ),
            "Waited in vain."
        );

    public void Dispose()
    {
        scope.Dispose();
        App.Dispose();
        Data.Dispose();
        Log.AssertNoErrors();
    }
}
