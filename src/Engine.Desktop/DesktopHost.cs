using System.Diagnostics;

namespace Krvl.Engine.Desktop;

/// <summary>Runs an application in a window: feeds it input, steps it and draws it.</summary>
/// <exception cref="DesktopException">There is no display, or no OpenGL 3.3.</exception>
public sealed class DesktopHost : IDisposable
{
    /// <summary>A minimised game stays in its room, but nobody sees its frames.</summary>
    private const int MinimisedFrameRate = 20;
    private static readonly TimeSpan EnterNoteInterval = TimeSpan.FromSeconds(0.1);

    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly SceneRenderer renderer;
    private readonly Overlay overlay;
    private string shownScene = "";
    private Control? enterPresses;
    private long enterNoted;

    public DesktopHost(string title, int width = 1280, int height = 720)
    {
        NoiseTextures.Prepare();
        window = new(title, width, height);
        events = new(window);
        renderer = new(window.Gl);
        overlay = new(renderer.Device);
    }

    /// <summary>What drawing the world took in the last frame.</summary>
    public FrameCost Cost => renderer.Cost;

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size
    {
        get => window.Size;
        set => window.Size = value;
    }

    /// <summary>Gives the application this window's desktop and devices. Call it before the game starts.</summary>
    public void Attach(Application application)
    {
        application.Provide<IDesktop>(new SystemDesktop(window));
        Measure(application);
        SuggestDetail(application);
    }

    /// <summary>Without a graphics card the game begins at low detail, and is spared compiling shaders that it can't afford.</summary>
    public void SuggestDetail(Application application)
    {
        if (renderer.Device.IsSoftware)
            application.Service<GraphicsSettings>().DetailLimit = GraphicsSettings.LowDetail;
    }

    /// <summary>Plays until the window is closed or the application quits.</summary>
    public void Run(Application application)
    {
        var frameStart = Stopwatch.GetTimestamp();
        var lastFrame = TimeSpan.Zero;
        while (application.IsPlaying)
        {
            events.Deliver(application);
            Measure(application);
            application.Step((float)lastFrame.TotalSeconds);
            if (!window.IsMinimised)
            {
                Draw(application);
                window.Present();
                events.NotePictureUp();
                NoteShown(application);
            }
            Pace(frameStart, window.IsMinimised ? MinimisedFrameRate : application.FrameRateLimit);
            var now = Stopwatch.GetTimestamp();
            (lastFrame, frameStart) = (Stopwatch.GetElapsedTime(frameStart, now), now);
        }
    }

    /// <summary>Tells the application the size of the window, for its next frame, and lends it the renderer.</summary>
    public void Measure(Application application)
    {
        var display = application.Service<Display>();
        display.Size = new(Size.Width, Size.Height);
        display.Density = window.Density;
        display.IsMinimised = window.IsMinimised;
        display.UnsafeEdges = window.UnsafeEdges;
        if (application.Find<IPhotographer>() is null)
            application.Provide<IPhotographer>(renderer);
    }

    /// <summary>Draws the application as it stands, without showing the result yet.</summary>
    public void Draw(Application application)
    {
        using var scope = application.Enter();
        var (width, height) = Size;
        renderer.BeginFrame();
        overlay.Begin(width, height);
        renderer.Draw(width, height, overlay.Lend);
        overlay.Finish();
    }

    public void Present() => window.Present();

    /// <summary>Shows a black frame: the least that any frame costs.</summary>
    public void PresentEmpty()
    {
        renderer.Clear(new(0, Size.Width, Size.Height));
        window.Present();
    }

    /// <summary>The picture that the player would see now.</summary>
    public Texture Photograph(Application application)
    {
        Draw(application);
        return window.ReadPixels();
    }

    public void Dispose()
    {
        overlay.Dispose();
        renderer.Release();
        window.Dispose();
    }

    /// <summary>
    /// A load is over for the player only now: a scene's first picture may take as long as its building. Notes, too, what Enter answers once that is on the screen, so that a script that plays the window presses it only
    /// for a picture that asks for it. It looks ten times a second, as the search walks the whole UI.
    /// </summary>
    private void NoteShown(Application application)
    {
        using var scope = application.Enter();
        if (Scenes.Current != shownScene)
            Log.Info($"shown: {shownScene = Scenes.Current}");
        if (Stopwatch.GetElapsedTime(enterNoted) < EnterNoteInterval)
            return;
        enterNoted = Stopwatch.GetTimestamp();
        var presses = WidgetTree.Current.EnterPresses();
        if (presses != enterPresses && (enterPresses = presses) is not null)
            Log.Info($"enter: {presses!.Owner.Name}");
    }

    private static void Pace(long frameStart, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            return;
        var spare = TimeSpan.FromSeconds(1.0 / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            SDL.SDL3.SDL_DelayPrecise((ulong)spare.TotalNanoseconds);
    }
}
