/*
 * Averages the frame rate over spans of at least half a second and writes it to a label. Switch
 * builds that label's screen and keeps the counter in a shared slot, through which a later call
 * finds it.
 */
namespace Krvl.Game;

/// <summary>Shows the frames a second at the top of every screen.</summary>
public sealed class FrameCounter(Label label) : Component
{
    private const float AveragedSeconds = 0.5f;

    private float seconds;
    private int frames;

    public static void Switch(bool isOn)
    {
        if (!isOn)
        {
            Shared<FrameCounter>.Value?.Owner.Destroy();
            return;
        }
        if (Shared<FrameCounter>.Value is not null)
            return;
        var label = Ui.Caption().Tinted(Theme.Ink).Shadowed().At(Dock.Top);
        var screen = Ui.Screen(label)
            .Padded(2)
            .Untouchable()
            .Set(it => (it.Order, it.Owner.OutlivesScene) = (CanvasOrder.Toasts, true));
        Shared<FrameCounter>.Value = Scenes.Spawn(screen).Add(new FrameCounter(label));
    }

    protected override void OnFrame()
    {
        (seconds, frames) = (seconds + Clock.RealDelta, frames + 1);
        // The total usually overshoots, so the rate divides by the time measured: 33 frames in
        // 0.55 s show 60.
        if (seconds < AveragedSeconds)
            return;
        label.Text = $"{frames / seconds:0} FPS";
        (seconds, frames) = (0, 0);
    }
}
