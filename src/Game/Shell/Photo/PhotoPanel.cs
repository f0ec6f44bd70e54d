/*
 * Lays out the photo mode screen and owns its sliders and toggles, but gives them no effect
 * itself. A ScreenshotManager made in the constructor sits on the same canvas, reads the controls
 * to set up the camera, writes them on a reset, and calls ShowTaken once a picture exists. Closing
 * and sharing are actions passed in by the owner, which also shows and hides Root.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// The controls of photo mode, which <see cref="ScreenshotManager"/> works. It is not modal: the camera can be dragged
/// and flown, and the truck driven, while it is open.
/// </summary>
internal sealed class PhotoPanel : Component
{
    private const float PanelWidth = 340;
    private const float ReadoutWidth = 72;

    /// <summary>
    /// The manager copies these values straight into the camera's effects, so each range here is
    /// also the range the player can give that effect.
    /// </summary>
    public readonly Slider brightnessSlider = Ui.Slider(-2, 2, step: 0.1f);
    public readonly Slider contrastSlider = Ui.Slider(-0.5f, 0.5f, step: 0.02f);
    public readonly Slider saturationSlider = Ui.Slider(-1, 1, step: 0.05f);
    public readonly Slider bloomSlider = Ui.Slider(0, 3, step: 0.1f);
    public readonly Slider lensSlider = Ui.Slider(-1, 1, step: 0.05f);
    public readonly Slider vignetteSlider = Ui.Slider(0, 1, step: 0.05f);
    public readonly Slider focusDistanceSlider = Ui.Slider(1, 50, step: 0.5f);
    public readonly Slider apertureSlider = Ui.Slider(1, 16, step: 0.2f);
    public readonly Slider focalLengthSlider = Ui.Slider(25, 200, step: 5);

    public readonly Toggle bwToggle = Ui.Toggle();
    public readonly Toggle vignetteToggle = Ui.Toggle();
    public readonly Toggle depthOfFieldToggle = Ui.Toggle();
    /// <summary>
    /// These two decide which label layers the camera sees, and the next one whether the navigation
    /// aids are shown.
    /// </summary>
    public readonly Toggle nameLayerToggle = Ui.Toggle();
    public readonly Toggle numberLayerToggle = Ui.Toggle();
    public readonly Toggle navigationHUDToggle = Ui.Toggle();

    private readonly Picture lastPhoto = Ui.Image();
    private readonly Widget albumCard;
    private readonly Flash flash = new();

    public PhotoPanel(Action close, Action share)
    {
        // The manager gets this panel before it is finished. That works because it merely keeps
        // the reference, and the sliders and toggles were already made by their field
        // initialisers. The buttons below need its methods, so it has to come first.
        var manager = new ScreenshotManager(this);
        // Stays hidden until ShowTaken has a picture to put in it.
        albumCard = Ui.CardButton(PhotoAlbum.Open, lastPhoto, Ui.Row(Ui.Icon(Icons.Folder), Ui.Text("photo_album")))
            .Named("photo_album")
            .Wide(200)
            .EasingIn()
            .Hidden();
        var resetButton = Ui.IconButton(Icons.Undo, "photo_reset", manager.ResetSettings).Styled(Theme.Quiet);
        // The key that opens photo mode closes it as well, through the same action as the canvas's
        // Dismiss.
        var closeButton = Ui.IconButton(Icons.Close, "close", close).Styled(Theme.Quiet).OnKeys(Bindings.Photo.Keys);
        var settings = Ui.Panel(
            Ui.Row(Ui.Heading("photo_mode").OneLine().Growing(), resetButton, closeButton).Spaced(0),
            Ui.Tabs(new("photo_colour", ColourPage()), new("photo_lens", LensPage()), new("photo_show", ShowPage()))
        );
        var shutter = Ui.Row(
            Hud.Feeding(Bindings.FreeFlight, Icons.Drone),
            Ui.Primary("photo_take", manager.TakeScreenshot, Icons.Photo).Tall(48).ShowingKey(Key.Enter, Key.PadSouth),
            Hud.Button(Bindings.Share, Icons.Share).Calling(share)
        );
        // The manager looks for sliders below the object it sits on, so a slider that is not
        // placed somewhere in this tree would move without changing the picture. The flash covers
        // the whole screen.
        Root = Ui.Screen(
                settings.Wide(PanelWidth).At(Dock.TopRight),
                shutter.Spaced(12).At(Dock.Bottom).EasingIn(),
                new FlightPad().Root.At(Dock.BottomLeft),
                albumCard.At(Dock.TopLeft),
                flash.Over(Dock.Fill)
            )
            .Padded(Theme.WideGap)
            .Set(it => it.Dismiss = close)
            .Named(nameof(PhotoPanel))
            .With(this, manager)
            .Hidden();
    }

    /// <summary>Hidden until <see cref="PhotoMode"/> opens it.</summary>
    public Canvas Root { get; }

    /// <summary>
    /// Takes the texture from memory, before the file is written, so the card and the flash appear
    /// even if saving then fails.
    /// </summary>
    public void ShowTaken(Texture photo)
    {
        lastPhoto.Texture = photo;
        albumCard.Show();
        flash.Fire();
    }

    /// <summary>
    /// The label must be a phrase with a key, because the key also names the slider. The readout is
    /// written once from the slider's starting value and then again on every change. Invariant
    /// culture keeps the decimal point the same in all languages.
    /// </summary>
    private static Widget Dial(Phrase label, Slider slider, string format)
    {
        var readout = Ui.Strong(Written(slider.Value)).OneLine().Wide(ReadoutWidth).Set(it => it.TextAlign = Align.End);
        slider.Changed += value => readout.Phrase = Written(value);
        return Ui.Column(Ui.Row(Ui.Text(label).OneLine().Growing(), readout), slider.Named(label.Key!)).Spaced(0);

        Phrase Written(float value) => Phrase.Literal(value.ToString(format, CultureInfo.InvariantCulture));
    }

    private static Widget Switch(Phrase label, Toggle toggle) => Ui.FormRow(label, toggle);

    /// <summary>
    /// The three parts of a format are for positive, negative and zero values, and a value that
    /// rounds to zero takes the third. A percent sign multiplies by 100, so a saturation of 0.05
    /// reads "+5 %" while a brightness of 0.5 reads "+0.5".
    /// </summary>
    private Widget ColourPage() =>
        Ui.Column(
            Dial("photo_brightness", brightnessSlider, "+0.0;−0.0;0"),
            Dial("photo_contrast", contrastSlider, "+0 %;−0 %;0"),
            Dial("photo_saturation", saturationSlider, "+0 %;−0 %;0"),
            Dial("photo_bloom", bloomSlider, "0.0"),
            Switch("photo_black_and_white", bwToggle)
        );

    private Widget LensPage() =>
        Ui.Column(
                Dial("photo_distortion", lensSlider, "+0 %;−0 %;0"),
                Ui.Divider(),
                Switch("photo_vignette", vignetteToggle),
                Dial("photo_vignette_strength", vignetteSlider, "0 %"),
                Ui.Divider(),
                Switch("photo_depth_of_field", depthOfFieldToggle),
                Dial("photo_focus", focusDistanceSlider, "0.0"),
                Dial("photo_aperture", apertureSlider, "f/0.0"),
                Dial("photo_focal_length", focalLengthSlider, "0")
            )
            .Spaced(4);

    private Widget ShowPage() =>
        Ui.Column(
            Switch("photo_names", nameLayerToggle),
            Switch("photo_plates", numberLayerToggle),
            Ui.FormRow("photo_navigation", navigationHUDToggle, "photo_navigation_note")
        );

    /// <summary>The blink that tells the player that the shutter has fired.</summary>
    private sealed class Flash : Widget
    {
        private const float Brightness = 0.7f;
        private const float FadeSeconds = 0.25f;

        /// <summary>
        /// It lies over all the other controls even when transparent, so it must let the pointer
        /// through or they could not be clicked.
        /// </summary>
        public Flash() => (Look, Opacity, IgnoresPointer) = (new(Theme.Ink), 0, true);

        public void Fire() => Opacity = Brightness;

        /// <summary>
        /// The step is scaled by the frame's time, so the fade lasts the same at any frame rate:
        /// 0.7 / 0.25 is 2.8 a second, or about 0.047 in a frame of 1/60 second.
        /// </summary>
        protected override void Animate(float seconds) =>
            Opacity = Scalar.Approach(Opacity, 0, Brightness * seconds / FadeSeconds);
    }
}
