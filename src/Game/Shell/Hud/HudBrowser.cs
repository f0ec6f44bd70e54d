namespace Krvl.Game;

/// <summary>Lends the gamepad's cross to the HUD, so that it reaches every button, until its back button is pressed.</summary>
public sealed class HudBrowser(Canvas hud, Control first) : Component
{
    protected override void OnFrame()
    {
        var tree = WidgetTree.Current;
        if (hud.IsNavigable && !InputState.Current.UsesGamepad)
            Stop();
        if (hud.IsNavigable || hud.Dismiss is not null || tree.HasModal || !Bindings.BrowseHud.Button.WasPressed)
            return;
        (hud.IsNavigable, hud.Dismiss) = (true, Stop);
        tree.Focus.MoveTo(first.IsActive ? first : hud.Owner.AllBelow<Control>().First(control => control.IsActive));
    }

    private void Stop()
    {
        (hud.IsNavigable, hud.Dismiss) = (false, null);
        if (WidgetTree.Current.Focus.Holder is not TextField)
            WidgetTree.Current.Focus.Give(null);
    }
}
