namespace Krvl.Game;

/// <summary>
/// The workshop's colour picker: a hue slider, a brightness slider and, for glass, a transparency slider, with a
/// swatch. The tint, the name's colour and the plate's colour are all chosen with it. Its brightness slider goes from
/// black on the left to white on the right, as a player expects; <see cref="Model"/> counts it from the other end.
/// </summary>
public sealed class ColourPicker : Component
{
    /// <summary>The hue slider runs from 0 to this; the table of hues ends just below it.</summary>
    public const float HueRange = 480;

    /// <summary>The brightness slider runs from 0 to this; the pure hue is in the middle.</summary>
    public const float BrightnessRange = 50;

    private const float Middle = BrightnessRange / 2;
    private const float HueStep = 80;

    /// <summary>Where the hue slider starts: a warm orange, rather than the black at its end.</summary>
    private const float FirstHue = 440;

    private readonly Slider ss = Ui.Slider(0, HueRange - 1, FirstHue, step: 1).Named("hue_slider");
    private readonly Slider ss1 = Ui.Slider(0, BrightnessRange, Middle, step: 1).Named("brightness_slider");
    private readonly Slider alplhaSlider = Ui.Slider(0, byte.MaxValue, step: 1).Named("alpha_slider");
    private readonly Widget swatch = new() { Height = 28 };
    private readonly bool withAlpha;

    /// <param name="withAlpha">Whether the colour may be seen through, as glass is.</param>
    public ColourPicker(bool withAlpha)
    {
        this.withAlpha = withAlpha;
        foreach (var slider in new[] { ss, ss1, alplhaSlider })
            slider.Changed += _ => Recompute();
        Root = Ui.Column(
                swatch,
                Labelled("colour_hue", Ui.Column(new HueStrip(), ss).Spaced(2)),
                Labelled("colour_brightness", ss1),
                Labelled("colour_alpha", alplhaSlider).Set(it => it.Shown = withAlpha)
            )
            .Spaced(4)
            .With(this);
        Recompute();
    }

    public Widget Root { get; }

    /// <summary>The colour that the sliders give now.</summary>
    public Colour color1 { get; private set; }

    /// <summary>Raised when a slider moves.</summary>
    public event Action<Colour>? Changed;

    /// <summary>Six upper-case hex digits of the colour, without its alpha.</summary>
    public string color_this => color1.ToHex();

    /// <summary>
    /// The colour of a hue and a darkness, each from 0 to its range: the darkness is the brightness slider's distance
    /// from its right end, so 0 is white, the middle the pure hue and the whole range black.
    /// </summary>
    public static Colour Model(float hue, float brightness)
    {
        var h = (int)(HueRange - hue);
        var v = (int)(BrightnessRange - brightness);
        var t = h % (int)HueStep / HueStep;
        var pure = h switch
        {
            > -80 and < 80 => new Colour(1, t, 0),
            < 160 and >= 80 => new Colour(1 - t, 1, 0),
            < 240 and >= 160 => new Colour(0, 1, t),
            < 320 and >= 240 => new Colour(0, 1 - t, 1),
            < 400 and >= 320 => new Colour(t, 0, 1),
            < 480 and >= 400 => new Colour(1, 0, 1 - t),
            _ => new Colour(0, 0, 0),
        };
        return v < Middle
            ? new(pure.R * v / Middle, pure.G * v / Middle, pure.B * v / Middle)
            : new(Lighter(pure.R, v), Lighter(pure.G, v), Lighter(pure.B, v));
    }

    /// <summary>Puts the sliders where they give this colour's hue and brightness, roughly, and its alpha exactly.</summary>
    public void Show(Colour colour)
    {
        var (hue, brightness) = Nearest(colour);
        ss.SetSilently(hue);
        ss1.SetSilently(BrightnessRange - brightness);
        alplhaSlider.SetSilently(MathF.Round(colour.A * byte.MaxValue));
        Recompute(tell: false);
    }

    private static Widget Labelled(Phrase name, Widget slider) => Ui.Column(Ui.Caption(name), slider).Spaced(0);

    private static float Lighter(float channel, int v) => channel + (1 - channel) * (v - Middle) / Middle;

    /// <summary>The slider positions whose colour lies nearest, found by trying them, since few are many enough.</summary>
    private static (float Hue, float Brightness) Nearest(Colour colour)
    {
        var best = (Hue: 0f, Brightness: Middle, Miss: float.MaxValue);
        for (var hue = 0; hue < HueRange; hue += 4)
        for (var brightness = 0; brightness <= BrightnessRange; brightness++)
        {
            var tried = Model(hue, brightness);
            var miss = Square(tried.R - colour.R) + Square(tried.G - colour.G) + Square(tried.B - colour.B);
            if (miss < best.Miss)
                best = (hue, brightness, miss);
        }
        return (best.Hue, best.Brightness);

        static float Square(float x) => x * x;
    }

    private void Recompute(bool tell = true)
    {
        var alpha = withAlpha ? alplhaSlider.Value / byte.MaxValue : 1;
        color1 = Model(ss.Value, BrightnessRange - ss1.Value).WithAlpha(alpha);
        swatch.Look = Theme.Well with { Fill = color1.WithAlpha(1) };
        if (tell)
            Changed?.Invoke(color1);
    }

    /// <summary>The hues along the hue slider, each above the place of the slider that gives it.</summary>
    private sealed class HueStrip : Widget
    {
        private const int Bands = 60;

        /// <summary>Units by which a slider's track is shorter than the slider at each end: its knob's radius.</summary>
        private const float TrackInset = 9;

        public HueStrip() => (Height, Padding) = (6, new(TrackInset, 0));

        protected override void Paint(Sketch sketch)
        {
            var area = Area.Inset(Padding);
            var band = area.Width / Bands;
            for (var index = 0; index < Bands; index++)
            {
                var hue = (index + 0.5f) / Bands * (HueRange - 1);
                sketch.Box(new(area.X + index * band, area.Y, band + 0.5f, area.Height), Model(hue, Middle));
            }
        }
    }
}
