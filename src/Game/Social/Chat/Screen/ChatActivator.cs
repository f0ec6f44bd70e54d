namespace Krvl.Game;

/// <summary>Fades the chat panel in and out. A closing panel takes no more input.</summary>
public sealed class ChatActivator(Widget panel) : Component
{
    private const float fadeDuration = 0.2f;

    public bool isChatOpen { get; private set; }

    public void ToggleChat()
    {
        isChatOpen = !isChatOpen;
        (panel.Interactable, panel.IgnoresPointer) = (isChatOpen, !isChatOpen);
        if (isChatOpen)
            (panel.Opacity, panel.Shown) = (0, true);
    }

    protected override void OnFrame()
    {
        panel.Opacity = Scalar.Approach(panel.Opacity, isChatOpen ? 1 : 0, Clock.RealDelta / fadeDuration);
        panel.Shown = isChatOpen || panel.Opacity > 0;
    }
}
