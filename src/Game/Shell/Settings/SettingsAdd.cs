/*
 * Each setter writes its value to the store and, where the engine must know of it, passes it on to
 * the mixer, the graphics settings, the frame-rate limit or the main camera. SetQ runs the setters
 * over the stored values, so a start and a change by the player take the same path.
 * ApplyForStartUp does so for just the few that early scenes need. The frame rate rests on two
 * stored values, which ChosenFrameRate combines and ApplyFrameRate turns into a limit.
 */
namespace Krvl.Game;

/// <summary>
/// Stores the player's settings and applies those that concern the whole engine. The rest are read by the features
/// that use them. <see cref="SettingsWindow"/> is its panel.
/// </summary>
public static class SettingsAdd
{
    public const int SparingFrameRate = 30;
    public const int SmoothFrameRate = 60;

    /// <summary>
    /// Indexed by the step given to setScreen: 0 draws at full scale, 2 at half.
    /// </summary>
    private static readonly float[] RenderScales = [1, 0.75f, 0.5f];

    /// <summary>A player under a collision sanction can't switch collisions back on.</summary>
    public static bool CollisionsAreBarred =>
        GameManager.instance is { isIgnoreCollision: true } or { isIgnoreCollisionBan: true };

    /// <summary>
    /// A stored FrameRate other than 0 means 60, whatever FrameRateChosen holds. At 0,
    /// FrameRateChosen tells a deliberate 30 from no choice, which is null and leaves the rate to
    /// the scene.
    /// </summary>
    public static int? ChosenFrameRate =>
        Stored.FrameRate.Value != 0 ? SmoothFrameRate
        : Stored.FrameRateChosen.Value != 0 ? SparingFrameRate
        : null;

    /// <summary>What the scenes before the garage need, so that drawing them takes no more than its share of a start.</summary>
    public static void ApplyForStartUp()
    {
        setQuality(Stored.Quality.Value);
        setScreen(Stored.Resolution.Value);
        SetTexture(Stored.TextureLimit.Value);
        // Set directly rather than through SetFPS, so the player's stored choice is not
        // overwritten.
        Application.Current.FrameRateLimit = SmoothFrameRate;
    }

    /// <summary>Applies every stored setting, and writes the default of each that is missing.</summary>
    public static void SetQ()
    {
        setVolume(Stored.Volume.Value);
        setVolumeMusic(Stored.VolumeMusic.Value);
        setVolumeEffects(Stored.VolumeEffects.Value);
        setVolumeCar(Stored.VolumeCar.Value);
        setFar(Stored.DrawDistance.Value);
        setQuality(Stored.Quality.Value);
        setUpr(Stored.ControlScheme.Value);
        SetTexture(Stored.TextureLimit.Value);
        // A stored 0 stands for the cap, so the comparison hands SetFPS the value that it will
        // store again unchanged.
        SetFPS(Stored.FrameRate.Value == 0);
        SetMud(Stored.Language.ValueOr(Language.English.Number));
        setScreen(Stored.Resolution.Value);
        SetCOLOR(Stored.ColourCorrection.Value);
        SetACOLOR(Stored.AntiAliasing.Value != 0);
        SetFixTexture(false);
        // The store holds 1 for ignoring collisions while the parameter means colliding, hence the
        // inversion.
        setIgnoreCollision(Stored.IgnoreCollision.Value == 0);
        setCameraHeightControl(Stored.CameraHeightControl.Value);
        SetTranslateChat(Stored.TranslateChat.Value != 0);
        SetExhaust(Stored.Exhaust.Value != 0);
        SetNavigation(Stored.Navigation.Value != 0);
        SetCounterFPS(Stored.FrameCounter.Value != 0);
        SetSkyboxStatus(Stored.Skybox.Value != 0);
        SetPopUpMessageStatus(Stored.PopUpMessage.Value != 0);
        rule_set(Stored.SteeringSpeed.Value);
    }

    /// <summary>
    /// The mixer and the store get the same clamped value: 1.3 becomes 1 in both.
    /// </summary>
    public static void setVolume(float volume) =>
        Mixer.Current.MasterVolume = Stored.Volume.Value = Scalar.Saturate(volume);

    public static void setVolumeMusic(float volume) => SetGroupVolume(SoundGroup.Music, Stored.VolumeMusic, volume);

    public static void setVolumeEffects(float volume) =>
        SetGroupVolume(SoundGroup.Effects, Stored.VolumeEffects, volume);

    public static void setVolumeCar(float volume) => SetGroupVolume(SoundGroup.Engines, Stored.VolumeCar, volume);

    public static void setFar(float metres)
    {
        Stored.DrawDistance.Value = metres;
        RefreshCamera();
    }

    public static void setQuality(int level)
    {
        Stored.Quality.Value = level;
        // An undefined level is drawn as medium, though the store keeps the number as given.
        GraphicsSettings.Current.Quality = Enum.IsDefined((Quality)level) ? (Quality)level : Quality.Medium;
    }

    /// <summary>The on-screen steering: 0 buttons, 1 wheel, 2 stick.</summary>
    public static void setUpr(int scheme) => Stored.ControlScheme.Value = scheme;

    public static void SetTexture(int halvings) =>
        GraphicsSettings.Current.TextureLimit = Stored.TextureLimit.Value = halvings;

    public static void SetFPS(bool capAt30)
    {
        Stored.FrameRate.Value = capAt30 ? 0 : 1;
        ApplyFrameRate();
    }

    /// <param name="rate">30 or 60; or null for 30 in the menus and 60 while driving.</param>
    public static void ChooseFrameRate(int? rate)
    {
        // Stored before SetFPS, which applies the limit at once and reads this through
        // ChosenFrameRate. The pair of FrameRateChosen and FrameRate becomes 1 and 0 for 30, 1 and
        // 1 for 60, and 0 and 0 for null.
        Store(Stored.FrameRateChosen, rate is not null);
        SetFPS(capAt30: rate != SmoothFrameRate);
    }

    /// <summary>
    /// Without a choice, the limit depends on whether a MobileControll is found at the moment of
    /// the call, so it must be called again once that changes.
    /// </summary>
    public static void ApplyFrameRate() =>
        Application.Current.FrameRateLimit = ChosenFrameRate
            ?? (Scenes.Find<MobileControll>() is null ? SparingFrameRate : SmoothFrameRate);

    /// <summary>Switches the language.</summary>
    public static void SetMud(int number)
    {
        // A number outside the list, negative ones included, leaves both the stored and the
        // current language as they were.
        if (Language.All.ElementAtOrDefault(number) is not { } language)
            return;
        Stored.Language.Value = number;
        language.Apply();
    }

    /// <summary>The world's resolution. The window keeps its size, and the UI stays sharp.</summary>
    public static void setScreen(int step)
    {
        // A step outside the table is still stored, but the render scale stays as it was.
        Stored.Resolution.Value = step;
        if (step >= 0 && step < RenderScales.Length)
            GraphicsSettings.Current.RenderScale = RenderScales[step];
    }

    public static void SetCOLOR(int mode)
    {
        // Modes other than 0 and 1 are stored as 2, so both 7 and -1 become 2.
        Stored.ColourCorrection.Value = mode is 0 or 1 ? mode : 2;
        RefreshCamera();
    }

    public static void SetACOLOR(bool isOn)
    {
        Store(Stored.AntiAliasing, isOn);
        RefreshCamera();
    }

    public static void SetFixTexture(bool isOn) => Store(Stored.FixTerrain, isOn);

    /// <summary>
    /// While collisions are barred this stores 1 even when asked to collide. The bar is checked
    /// only during the call, so a sanction that comes later needs another call to take effect.
    /// </summary>
    public static void setIgnoreCollision(bool collides) =>
        Store(Stored.IgnoreCollision, !collides || CollisionsAreBarred);

    public static void setCameraHeightControl(int mode) => Stored.CameraHeightControl.Value = mode;

    public static void SetTranslateChat(bool isOn) => Store(Stored.TranslateChat, isOn);

    public static void SetExhaust(bool isOn) => Store(Stored.Exhaust, isOn);

    public static void SetNavigation(bool isOn) => Store(Stored.Navigation, isOn);

    public static void SetCounterFPS(bool isOn)
    {
        Store(Stored.FrameCounter, isOn);
        FrameCounter.Switch(isOn);
    }

    public static void SetSkyboxStatus(bool isOn)
    {
        Store(Stored.Skybox, isOn);
        GraphicsSettings.Current.Clouds = isOn;
    }

    public static void SetPopUpMessageStatus(bool isOn) => Store(Stored.PopUpMessage, isOn);

    /// <summary>How fast keys and buttons turn the wheels.</summary>
    public static void rule_set(float speed) => Stored.SteeringSpeed.Value = speed;

    public static void CopyID() => IDesktop.Current.Clipboard = Stored.BackendId.Value;

    /// <summary>
    /// Passes no value on, so callers store theirs first. Without a main camera, or a CameraPicture
    /// on it, nothing happens and the setting is only stored.
    /// </summary>
    private static void RefreshCamera() => Camera.Main?.Owner.Get<CameraPicture>()?.ApplySettings();

    private static void Store(Setting<int> setting, bool isOn) => setting.Value = isOn ? 1 : 0;

    private static void SetGroupVolume(SoundGroup group, Setting<float> setting, float volume) =>
        Mixer.Current[group] = setting.Value = Scalar.Saturate(volume);
}
