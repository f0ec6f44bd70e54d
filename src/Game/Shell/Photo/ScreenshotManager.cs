/*
 * Turns the photo panel's controls into effects and visible layers on the main camera, and takes
 * the picture. Activation remembers the camera and its effects and then resets the controls, Apply
 * rewrites the camera's state from all of them at once, and deactivation puts the remembered
 * effects back. The order matters: the effects must be read before the first Apply overwrites
 * them.
 */
namespace Krvl.Game;

/// <summary>While the photo panel is open, makes the main camera's picture follow its controls; and takes the photo.</summary>
internal sealed class ScreenshotManager(PhotoPanel panel) : Component
{
    private const Layer Labels = Layer.PlayerName | Layer.Number;
    private const float UsualVignette = 0.3f;

    /// <summary>
    /// Each number lies on a step of its slider, such as 85 = 25 + 12 × 5.
    /// </summary>
    private static readonly DepthOfField PortraitLens = new(FocusDistance: 10, Aperture: 2.8f, FocalLength: 85);
    private static readonly SoundClip Shutter = Clack(hertz: 2600).With(Clack(hertz: 1700), at: 0.07f).ToClip(0.4f);

    private Camera? mainCamera;

    /// <summary>The camera's look when the panel opened: a reset returns to it, and closing restores it.</summary>
    private PostEffects initial = new();

    private static Widget? navigationHUD => UIManager.Instance?.Regions.Markers;

    /// <summary>
    /// Without a picture there is no sound, flash or card; Snapshot has already told the player
    /// why.
    /// </summary>
    public void TakeScreenshot()
    {
        if (Snapshot.Take() is not { } photo)
            return;
        Mixer.Current.Play(Shutter, SoundGroup.Interface);
        panel.ShowTaken(photo.Picture);
        // Not awaited, so play goes on while the file is written.
        _ = PhotoAlbum.Add(photo);
    }

    /// <summary>Black and white is a choice of film rather than a setting, and stays as it is.</summary>
    public void ResetSettings()
    {
        panel.brightnessSlider.Value = initial.Exposure;
        panel.contrastSlider.Value = initial.Contrast;
        panel.saturationSlider.Value = initial.Saturation;
        panel.bloomSlider.Value = initial.Bloom;
        panel.lensSlider.Value = initial.LensDistortion;
        // A camera without a vignette gets the slider at 0.3 but the toggle off, so that switching
        // it on shows something at once.
        panel.vignetteSlider.Value = initial.Vignette > 0 ? initial.Vignette : UsualVignette;
        panel.vignetteToggle.IsOn = initial.Vignette > 0;
        panel.depthOfFieldToggle.IsOn = false;
        // Focuses on the truck the camera is following, or at 10 if there is none.
        panel.focusDistanceSlider.Value = rotateonmouse.Main is { target: { } truck } camera
            ? Vector3.Distance(camera.Owner.Position, truck.Position)
            : PortraitLens.FocusDistance;
        panel.apertureSlider.Value = PortraitLens.Aperture;
        panel.focalLengthSlider.Value = PortraitLens.FocalLength;
        panel.nameLayerToggle.IsOn = panel.numberLayerToggle.IsOn = true;
        panel.navigationHUDToggle.IsOn = Stored.Navigation.Value == 1;
        Apply();
    }

    protected override void OnCreated()
    {
        foreach (var slider in Owner.AllBelow<Slider>())
            slider.Changed += _ => Apply();
        foreach (var toggle in Owner.AllBelow<Switch>())
            toggle.Changed += _ => Apply();
    }

    protected override void OnActivated()
    {
        mainCamera = Camera.Main;
        // Without a camera the previous look is kept, so the reset below still has values to use.
        initial = mainCamera?.Effects ?? initial;
        panel.bwToggle.IsOn = false;
        ResetSettings();
    }

    protected override void OnDeactivated()
    {
        // The tint follows the camera into and out of the water meanwhile.
        mainCamera?.Effects = initial with { Tint = mainCamera.Effects.Tint };
        // Both label layers come back, whatever the toggles said.
        mainCamera?.Sees |= Labels;
        mainCamera = null;
        navigationHUD?.Show();
        // Null withdraws the yes or no that Apply gave.
        HudNavigation.Instance?.IsWanted = null;
    }

    private static Signal Clack(float hertz) =>
        Signal.Noise(0.08f).BandPass(hertz).Shaped(Envelope.Strike(0.001f, 0.012f));

    private void Apply()
    {
        // This and the navigation aids come before the camera check, so they follow the controls
        // even when there is no camera.
        LockIdleSliders();
        navigationHUD?.Shown = panel.navigationHUDToggle.IsOn;
        HudNavigation.Instance?.IsWanted = panel.navigationHUDToggle.IsOn;
        if (mainCamera is null)
            return;
        mainCamera.Effects = ChosenEffects(mainCamera.Effects);
        // Clears both label bits and sets the chosen ones again, leaving the camera's other layers
        // alone.
        mainCamera.Sees =
            (mainCamera.Sees & ~Labels)
            | (panel.nameLayerToggle.IsOn ? Layer.PlayerName : Layer.None)
            | (panel.numberLayerToggle.IsOn ? Layer.Number : Layer.None);
    }

    private void LockIdleSliders()
    {
        panel.saturationSlider.Interactable = !panel.bwToggle.IsOn;
        panel.vignetteSlider.Interactable = panel.vignetteToggle.IsOn;
        foreach (var slider in (Slider[])[panel.focusDistanceSlider, panel.apertureSlider, panel.focalLengthSlider])
            slider.Interactable = panel.depthOfFieldToggle.IsOn;
    }

    /// <summary>
    /// Starts from the current effects, so what the panel does not control, such as the tint, is
    /// kept. Black and white forces saturation to -1 without moving the slider, whose value counts
    /// again once the toggle is off.
    /// </summary>
    private PostEffects ChosenEffects(PostEffects current) =>
        current with
        {
            IsEssential = true,
            Exposure = panel.brightnessSlider.Value,
            Contrast = panel.contrastSlider.Value,
            Saturation = panel.bwToggle.IsOn ? -1 : panel.saturationSlider.Value,
            Bloom = panel.bloomSlider.Value,
            LensDistortion = panel.lensSlider.Value,
            Vignette = panel.vignetteToggle.IsOn ? panel.vignetteSlider.Value : 0,
            DepthOfField = panel.depthOfFieldToggle.IsOn
                ? new(panel.focusDistanceSlider.Value, panel.apertureSlider.Value, panel.focalLengthSlider.Value)
                : null,
        };
}
