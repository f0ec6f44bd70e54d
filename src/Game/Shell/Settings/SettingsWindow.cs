/*
 * Lays out four tabs of form rows that join a control to a stored setting and to the method that
 * applies a change. The constructor calls General, Driving, Graphics and Sound, which make their
 * repeated rows with Switch, Choice and Volume. A control takes its starting value from Stored
 * while its row is built, then hands the player's changes to a setter reached through the static
 * import. Nothing here writes to Stored directly, and a value changed elsewhere while the panel is
 * open is not read again.
 */
using static Krvl.Game.SettingsAdd;

namespace Krvl.Game;

/// <summary>The settings panel. It is built from the stored values each time that it opens.</summary>
public sealed class SettingsWindow : Component
{
    /// <summary>
    /// A zero-based position in the tab list that the constructor passes, so it must change if a
    /// tab is inserted before graphics or the order changes.
    /// </summary>
    private const int GraphicsTab = 2;

    /// <summary>The stored texture setting counts halvings, from full size; the choice shows it from low to high, as every level choice does.</summary>
    private const int TextureLevels = 3;

    /// <summary>
    /// The position here is also the option's index in the frame-rate row: null at 0 is shown as
    /// "automatic", and the picked index is turned back into a rate by reading this array.
    /// </summary>
    private static readonly int?[] FrameRates = [null, SparingFrameRate, SmoothFrameRate];

    public SettingsWindow()
    {
        var tabs = Ui.SideTabs(
            new("settings_general", General(), Icons.Globe),
            new("settings_controls", Driving(), Icons.Steering),
            new("settings_graphics", Graphics(), Icons.Screen),
            new("settings_sound", Sound(), Icons.Sound)
        );
        tabs.Bar.Index = GraphicsTab;
        // The component attaches itself to the dialog that it has just built, so a caller that
        // holds Root holds the panel and its script together.
        Root = Ui.Window("settings", tabs)
            .Headed(Ui.Caption(Phrase.Of("settings_version", GameVersion.Text)))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>
    /// The dropdown lists languages in the order of Language.All, so Language.Current.Number has to
    /// be a position in that same list. Their own names go in as literals, which keeps them
    /// readable whatever language is active.
    /// </summary>
    private static Widget General() =>
        Ui.Scroll(
            Ui.FormRow(
                "settings_language",
                Ui.Dropdown(
                    Language.All.Select(language => Phrase.Literal(language.OwnName)),
                    Language.Current.Number,
                    SetMud
                )
            ),
            Switch("settings_navigation", Stored.Navigation, SetNavigation, "settings_navigation_note"),
            Switch("settings_chat_popups", Stored.PopUpMessage, SetPopUpMessageStatus),
            Switch("settings_frame_counter", Stored.FrameCounter, SetCounterFPS),
            Ui.FormRow(
                "settings_account_id",
                Ui.Row(
                    Ui.Name(Stored.BackendId.Value).Growing(),
                    Ui.IconButton(Icons.Copy, "settings_copy", CopyID).Calling(TellCopied)
                )
            )
        );

    /// <summary>
    /// The collision row shows the stored flag turned round: IgnoreCollision at 0 means that
    /// collisions are on, so the toggle is lit. While collisions are barred the toggle is locked
    /// and the note gives that as the reason.
    /// </summary>
    private static Widget Driving() =>
        Ui.Scroll(
            Choice("settings_scheme", Stored.ControlScheme, setUpr, "scheme_buttons", "scheme_wheel", "scheme_stick"),
            Ui.FormRow(
                "settings_steering_speed",
                Ui.Readout(Ui.Slider(0.5f, 4, Stored.SteeringSpeed.Value, rule_set, step: 0.1f), speed =>
                    FormattableString.Invariant($"{speed:0.0}")
                )
            ),
            Choice(
                "settings_camera",
                Stored.CameraHeightControl,
                setCameraHeightControl,
                "camera_level",
                "camera_with_car"
            ),
            Ui.FormRow(
                "settings_collisions",
                Ui.Toggle(Stored.IgnoreCollision.Value == 0, setIgnoreCollision)
                    .Set(it => it.Interactable = !CollisionsAreBarred),
                CollisionsAreBarred ? "settings_collisions_barred" : "settings_next_room"
            )
        );

    /// <summary>
    /// Textures run against the stored number, so the same subtraction is applied both ways: a
    /// stored 0 gives 3 - 1 - 0 = 2, "high", and picking "low" at 0 sends 2 to SetTexture.
    /// </summary>
    private static Widget Graphics() =>
        Ui.Scroll(
            Choice("settings_quality", Stored.Quality, setQuality, "level_low", "level_medium", "level_high"),
            Choice(
                "settings_resolution",
                Stored.Resolution,
                setScreen,
                [.. new[] { "100 %", "75 %", "50 %" }.Select(Phrase.Literal)]
            ),
            Ui.FormRow(
                "settings_frame_rate",
                Ui.Choice(
                    FrameRates.Select(rate => rate is null ? "automatic" : Phrase.Literal($"{rate}")),
                    Array.IndexOf(FrameRates, ChosenFrameRate),
                    index => ChooseFrameRate(FrameRates[index])
                )
            ),
            Ui.FormRow(
                "settings_distance",
                Ui.Readout(Ui.Slider(100, 800, Stored.DrawDistance.Value, setFar, step: 20), metres =>
                    Translations.Text("distance_metres", MathF.Round(metres))
                )
            ),
            Ui.FormRow(
                "settings_textures",
                Ui.Choice(
                    ["level_low", "level_medium", "level_high"],
                    TextureLevels - 1 - Stored.TextureLimit.Value,
                    level => SetTexture(TextureLevels - 1 - level)
                )
            ),
            Choice("settings_colour", Stored.ColourCorrection, SetCOLOR, "off", "colour_natural", "colour_cinematic"),
            Switch("settings_antialiasing", Stored.AntiAliasing, SetACOLOR),
            Switch("settings_clouds", Stored.Skybox, SetSkyboxStatus),
            Switch("settings_exhaust", Stored.Exhaust, SetExhaust, "settings_next_room")
        );

    private static Widget Sound() =>
        Ui.Scroll(
            Volume("volume_master", Stored.Volume, setVolume),
            Volume("volume_engines", Stored.VolumeCar, setVolumeCar),
            Volume("volume_effects", Stored.VolumeEffects, setVolumeEffects),
            Volume("volume_music", Stored.VolumeMusic, setVolumeMusic)
        );

    /// <summary>
    /// The setting is a fraction and is turned into a percentage just for the readout, so a stored
    /// 0.25 reads "25 %" and one step of the slider is 5 %.
    /// </summary>
    public static Widget Volume(Phrase label, Setting<float> setting, Action<float> set) =>
        Ui.FormRow(
            label,
            Ui.Readout(Ui.Slider(value: setting.Value, changed: set, step: 0.05f), volume => $"{volume * 100:0} %")
        );

    private static Widget Switch(Phrase label, Setting<int> setting, Action<bool> set, Phrase note = default) =>
        Ui.FormRow(label, Ui.Toggle(setting.Value != 0, set), note);

    /// <summary>
    /// The stored number is itself the index of the option, so the order of the options is part of
    /// the saved format: Resolution at 1 selects "75 %". Reordering them, or inserting one before
    /// the end, would change what players' saved values mean.
    /// </summary>
    private static Widget Choice(Phrase label, Setting<int> setting, Action<int> set, params Phrase[] options) =>
        Ui.FormRow(label, Ui.Choice(options, setting.Value, set));

    private static void TellCopied() => Ui.Toast("settings_copied", Icons.Copy);
}
