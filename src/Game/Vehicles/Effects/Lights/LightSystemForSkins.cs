namespace Krvl.Game;

/// <summary>The lights that only one skin of a car has.</summary>
public sealed class LightSystemForSkins
{
    public static LightSystemForSkins None { get; } = new();

    /// <summary>Extra lamps that come on with the headlights.</summary>
    public Flare[] LensFlares { get; init; } = [];

    /// <summary>The beacons. Even and odd groups flash in turn.</summary>
    public SignalsSystemForSkins[] signalsSystemWorkingTogether { get; init; } = [];

    /// <summary>Seconds between two flips of the beacons.</summary>
    public float speedSignals { get; init; } = 0.5f;

    /// <param name="parity">0 lights the even groups, 1 the odd ones and null none.</param>
    public void ShowBeacons(int? parity)
    {
        for (var i = 0; i < signalsSystemWorkingTogether.Length; i++)
        {
            var flares = signalsSystemWorkingTogether[i].signalsLensFlares;
            flares.Enable(i % 2 == parity);
            foreach (var flare in flares)
                flare.Owner.Get<Light>()?.Enabled = flare.Enabled;
        }
    }
}

/// <summary>Beacons that flash together.</summary>
public sealed record SignalsSystemForSkins(Flare[] signalsLensFlares);
