namespace Krvl.Game;

/// <summary>The HUD's switches for the lights of the player's own car.</summary>
internal static class LightSwitches
{
    public static Widget[] For(LightSystem lights, LightCalls calls)
    {
        var left = Switch(Bindings.LeftIndicator, Icons.TurnLeft, calls.Left);
        var right = Switch(Bindings.RightIndicator, Icons.TurnRight, calls.Right);
        var hazard = Switch(Bindings.HazardLights, Icons.Hazard, calls.Avar);
        var head = Switch(Bindings.Headlights, Icons.Headlights, calls.Head);
        var beacon = Switch(Bindings.Beacon, Icons.Beacon, calls.Signals);
        beacon.Shown = lights.hasSignals;

        lights.OnLight += head.SetSilently;
        lights.OnSignalLight += beacon.SetSilently;
        lights.OnLeft += ShowIndicators;
        lights.OnRight += ShowIndicators;
        lights.OnAvar += ShowIndicators;
        return [left, right, hazard, head, beacon];

        // Any one of the three cancels the other two.
        void ShowIndicators(bool _)
        {
            left.SetSilently(lights.LeftON);
            right.SetSilently(lights.RightON);
            hazard.SetSilently(lights.WarrinfON);
        }
    }

    private static Toggle Switch(Binding binding, Icon icon, Action flip) =>
        Hud.Switch(binding, icon).Set(toggle => toggle.Changed += _ => flip());
}
