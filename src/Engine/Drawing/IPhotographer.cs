namespace Krvl.Engine;

/// <summary>The host's renderer, as far as <see cref="Camera.Capture"/> needs it.</summary>
public interface IPhotographer
{
    Texture Capture(Camera camera, int width, int height);
}
