/*
 * Puts an orthographic camera at the top of the terrain's bounds, looking down, and hands the
 * capture to SavedPictures; a null capture writes nothing.
 */
namespace Krvl.Dev;

/// <summary>On Space, saves a picture of a terrain from straight above.</summary>
internal sealed class ScreenshotMap(Terrain _terrain) : Component
{
    public const string FileName = "RenderTexture/map.png";

    private const int Width = 1024;

    protected override void OnFrame()
    {
        if (!InputState.Current.WasPressed(Key.Space))
            return;
        var size = _terrain.Size;
        var camera = new SceneObject("ScreenShotCamera")
            .At(_terrain.Corner + size * new Vector3(0.5f, 1, 0.5f), Rotations.Euler(90, 0, 0))
            .Add(new Camera { OrthographicSize = size.Z / 2, Far = 2 * size.Y });
        // The height follows the ground's proportions: 400 m by 400 m gives 1024 by 1024 pixels.
        if (camera.Capture(Width, (int)(size.Z * Width / size.X)) is { } picture)
            SavedPictures.Save(picture, FileName);
    }
}
