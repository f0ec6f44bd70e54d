namespace Krvl.Game;

/// <summary>A free-standing beacon whose two lamps flash in turn for as long as it exists.</summary>
public sealed class SignalsController(Flare blueLens, Flare redLens) : Component
{
    /// <summary>Seconds between two flips.</summary>
    public float speed { get; init; } = 0.5f;

    protected override void OnStarted()
    {
        blueLens.Enabled = false;
        Every(speed, () => (blueLens.Enabled, redLens.Enabled) = (!blueLens.Enabled, blueLens.Enabled));
    }
}
