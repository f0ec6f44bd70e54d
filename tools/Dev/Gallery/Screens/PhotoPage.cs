/*
 * Photographs photo mode in the "drive" scene: the colour panel, the lens panel with its sliders
 * moved, and the notice of a saved screenshot.
 */
namespace Krvl.Dev;

internal sealed class PhotoPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("photo", Compose)];

    private static void Compose(Studio studio)
    {
        var player = studio.Empty();
        Workbench.Load("drive");
        player.WaitForScene("drive");
        studio.World.Pass(1);
        player.Press(Key.P);
        // The touch starts at (100, 400) and ends at (620, 420). The using scope disposes of it
        // before the snapshot.
        using (var drag = new Touch(player, InputEvent.Mouse, new(100, 400)))
            drag.MoveBy(new(520, 20));
        studio.Snap("colour", settle: 1);

        player.Click("photo_lens");
        player.Click("photo_depth_of_field");
        player.Slide("photo_aperture", 1.4f);
        player.Slide("photo_vignette_strength", 0.5f);
        studio.Snap("lens");

        player.Click("photo_show");
        player.Click("photo_take");
        // The file is written in real time, which the world's clock far outruns.
        studio.World.Until(() => player.Sees("KRVL_Screenshots"), seconds: 1200);
        studio.Snap("taken");
    }
}
