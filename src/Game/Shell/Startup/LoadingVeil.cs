/*
 * Counts how long a scene load has lasted and, on each frame, covers the screen or fades the cover
 * away accordingly. OnFrame drives Cover and Lift, which share the canvas and the bar.
 */
namespace Krvl.Game;

/// <summary>Covers the old scene while a slow one is prepared, shows how far that has come, and fades off the new one.</summary>
public sealed class LoadingVeil : Component
{
    /// <summary>A quicker load is better left unannounced.</summary>
    private const float PatienceSeconds = 0.15f;
    private const float FadeSeconds = 0.3f;

    private readonly Label title = Ui.Heading();
    private readonly ProgressBar bar = Ui.Progress();
    private readonly Canvas veil;
    private float waited;

    public LoadingVeil()
    {
        var footer = Ui.Column(Ui.Row(title.Growing(), Ui.Caption("zagruzka"), Ui.Spinner(20)), bar)
            .Spaced(12)
            .Padded(new(Theme.Padding, 0));
        veil = Ui.Screen(new Dusk(), new Logo().At(Dock.Top).Margined(new(0, 120)), footer.At(Dock.BottomEdge))
            .Named(nameof(LoadingVeil))
            .Hidden();
        veil.Order = CanvasOrder.Veil;
    }

    protected override void OnCreated() => Owner.Add(veil.Owner);

    protected override void OnFrame()
    {
        // Back to 0 as soon as no load is running, which starts the fade on that same frame.
        waited = Scenes.Loading is null ? 0 : waited + Clock.RealDelta;
        veil.IsModal = waited > PatienceSeconds;
        if (veil.IsModal)
            Cover();
        else if (veil.Shown)
            Lift();
    }

    private void Cover()
    {
        // Resets the bar only for a fresh cover, since it still stands at 1 from the last Lift.
        if (!veil.Shown)
            bar.Value = 0;
        // Loading can't be null here: Cover runs only once the wait has passed the patience limit.
        title.Phrase = MapCatalogue.Find(Scenes.Loading!) is { } map ? map.NameKey : default(Phrase);
        bar.Value = Scalar.Mix(bar.Value, Scenes.Progress, Scalar.PerFrame(0.2f, Clock.RealDelta));
        (veil.Shown, veil.Opacity) = (true, 1);
    }

    private void Lift()
    {
        bar.Value = 1;
        // A frame of 0.03 s takes off 0.1.
        veil.Opacity -= Clock.RealDelta / FadeSeconds;
        veil.Shown = veil.Opacity > 0;
    }
}
