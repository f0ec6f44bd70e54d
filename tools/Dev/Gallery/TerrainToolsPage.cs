/*
 * Uses the terrain workbench as a developer would, by buttons, keys and a click in the scene, and
 * saves both the window and the map file that the game writes.
 */
namespace Krvl.Dev;

/// <summary>The terrain workbench, after each of its tools has been used.</summary>
internal sealed class TerrainToolsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("terrain-tools", Work)];

    private static void Work(Studio studio)
    {
        var developer = studio.Empty();
        Workbench.Load("terrain");
        studio.World.Pass(8);
        foreach (var button in (string[])["Swell", "Crater", "More layers", "Jump"])
            developer.Click(button);
        // The board is an object in the scene, not a button, so its position is projected to the
        // screen to find where to click.
        var board = Camera.Main!.ToScreen(Scenes.Named("Dirt board")!.Position);
        developer.Tap(Key.Digit2);
        developer.ClickAt(new(board.X, board.Y));
        studio.Snap(settle: 2);

        developer.Tap(Key.Space);
        // The space key must have written the map by now, or the read throws.
        var map = File.ReadAllBytes(Path.Combine(Application.Current.DataFolder, ScreenshotMap.FileName));
        studio.Save("-map.png", map);
        developer.Click("Rain, low");
        studio.Snap("rain");
    }
}
