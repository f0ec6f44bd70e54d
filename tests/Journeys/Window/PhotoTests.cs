/*
 * Runs the game's photo mode in a real window and judges it by pixels. One test sets up a still
 * scene, works through the table of controls in order and photographs the window after each, so
 * that every picture is compared with the one just before it. The settings pile up, and the last
 * picture, with all of them on, is then set against the photo that the game saves to disk.
 */
using Krvl.Game;

namespace Krvl.Journeys;

[Collection(nameof(RealWindow))]
public sealed class PhotoTests
{
    /// <summary>In the order of the panel. A control without a value is a switch.</summary>
    private static readonly (string Tab, string Control, float? Value)[] Adjustments =
    [
        ("photo_colour", "photo_bloom", 0.9f),
        ("photo_colour", "photo_brightness", -0.5f),
        ("photo_colour", "photo_contrast", 0.2f),
        ("photo_colour", "photo_saturation", 0.6f),
        ("photo_colour", "photo_black_and_white", null),
        ("photo_lens", "photo_distortion", 0.5f),
        ("photo_lens", "photo_vignette", null),
        ("photo_lens", "photo_vignette_strength", 0.8f),
        ("photo_lens", "photo_depth_of_field", null),
        ("photo_lens", "photo_focus", 3),
        ("photo_lens", "photo_aperture", 12),
        ("photo_lens", "photo_focal_length", 200),
    ];

    [LinuxFact]
    public void Every_control_changes_the_window_and_the_saved_photo_is_the_view_without_the_hud() =>
        RealWindow.Run(
            (host, game) =>
            {
                OpenPhotoMode(game);
                var before = host.Photograph(game.App);
                // The order matters: black and white comes last on its tab and stays on, which the
                // colour checks on the saved photo rely on.
                foreach (var (tab, control, value) in Adjustments)
                {
                    game.Click(tab);
                    game.Pass(0.3);
                    if (value is { } wanted)
                        game.Slide(control, wanted);
                    else
                        game.Click(control);
                    var after = host.Photograph(game.App);
                    Assert.True(ChangedPixels(before, after) > 200, $"{control} changes nothing.");
                    // Moving the baseline on makes the next control answer for its own change, not
                    // for those already made.
                    before = after;
                }

                game.Click("photo_take");
                game.Until(() => game.Sees("Photo saved"));
                var album = Path.Combine(IDesktop.Current.PicturesFolder, "KRVL_Screenshots");
                // Exactly one file may be in the album; none or a second one fails here.
                var saved = ImageFiles.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(album))))!;
                Assert.Equal(host.Size, (saved.Width, saved.Height));
                // The world is in black and white by now, and the panel's amber is not.
                Assert.Contains(before.Pixels.ToArray(), IsColoured);
                Assert.DoesNotContain(saved.Pixels.ToArray(), IsColoured);
                // An empty or single-coloured picture would pass the check for colour too, so the
                // photo must also hold more than 50 different pixel values.
                Assert.True(saved.Pixels.ToArray().Distinct().Count() > 50);
            }
        );

    /// <summary>A parked truck in a world where nothing moves, at the quality that leaves the most out.</summary>
    private static void OpenPhotoMode(Sandbox game)
    {
        KrvlGame.Install();
        Language.English.Apply();
        (GraphicsSettings.Current.Quality, GraphicsSettings.Current.Clouds) = (Quality.Low, false);
        Yard.Ground();
        Scenes.Spawn(new SceneObject("Glare").At(new(-5, 3, 4)).With(Glare()));
        Scenes.Spawn(UIManager.Build());
        Scenes.Spawn(PhotoMode.Build());
        Scenes.Spawn(rotateonmouse.Build(Vector3.Zero));
        Scenes.Spawn(CarBuilder.Build(Fleet.All[0]).With(new Driver()));
        game.Pass(3);
        // Stopped only after three seconds in which the scene can settle; movement after this
        // would count as a control's change.
        Clock.Scale = 0;
        game.Tap(Key.P);
        game.Pass(0.3);
    }

    private static MeshView Glare() => new(Solid.Sphere(1).ToMesh(), new Material { Glow = 1 });

    /// <summary>Counts only the upper left of the window, which the panel leaves clear.</summary>
    private static int ChangedPixels(Texture before, Texture after)
    {
        var changed = 0;
        // Multiplying before dividing keeps the integer fractions from becoming zero: at 1280 by
        // 720 this covers rows 0 to 575 and columns 0 to 852.
        for (var y = 0; y < before.Height * 4 / 5; y++)
        for (var x = 0; x < before.Width * 2 / 3; x++)
        {
            var at = y * before.Width + x;
            // Compares the lowest byte alone, as an int, so 10 against 14 gives -4 and counts,
            // while a difference of 3 passes as noise.
            changed += Math.Abs((byte)before.Pixels[at] - (byte)after.Pixels[at]) > 3 ? 1 : 0;
        }
        return changed;
    }

    /// <summary>
    /// Grey has equal channels, so 0xFF808080 gives 0; the lowest and third bytes must differ by at
    /// least 4 to count as colour.
    /// </summary>
    private static bool IsColoured(uint rgba) => Math.Abs((byte)rgba - (byte)(rgba >> 16)) > 3;
}
