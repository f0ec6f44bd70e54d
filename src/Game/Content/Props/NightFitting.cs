namespace Krvl.Game;

/// <summary>Something on a prop that is switched on at dusk and off at dawn.</summary>
public abstract class NightFitting : Component
{
    /// <summary>The sine of the sun's height below which lamps burn.</summary>
    private const float Dusk = 0.07f;

    private bool isLit;

    protected override void OnFrame()
    {
        if (isLit != Sky.Current.SunDirection.Y < Dusk)
            Switch(isLit = !isLit);
    }

    protected abstract void Switch(bool on);
}

public sealed class LitWindows(MeshView panes) : NightFitting
{
    protected override void Switch(bool on) => panes.Material = on ? PropColours.LitPane : PropColours.Pane;
}

public sealed class StreetLight : NightFitting
{
    private readonly SceneObject bulb = new("Bulb") { Shown = false };

    protected override void OnCreated()
    {
        bulb.Add(Light.Point(PropColours.Lamplight, range: 24, intensity: 1.1f));
        bulb.Add(
            new Flare
            {
                Colour = PropColours.Lamplight,
                Brightness = 0.8f,
                Size = 2.6f,
            }
        );
        Owner.Add(bulb);
    }

    protected override void Switch(bool on) => bulb.Shown = on;
}
