using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Krvl.Engine.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 core context. Use it only on the thread that opened it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int LeastWidth = 1024;
    private const int LeastHeight = 576;

    private readonly SDL_GLContextState* context;

    public GameWindow(string title, int width, int height)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        Handle = SDL_CreateWindow(
            title,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            SDL_Quit();
            throw new DesktopException($"The graphics driver does not offer OpenGL 3.3 ({reason}).");
        }
        SDL_SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        SDL_GL_SetSwapInterval(1);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    /// <summary>In pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
        set
        {
            SDL_SetWindowSize(Handle, (int)(value.Width / PixelsPerUnit), (int)(value.Height / PixelsPerUnit));
            SDL_SyncWindow(Handle);
            // The driver resizes the back buffer only at a swap.
            Present();
        }
    }

    /// <summary>Pixels for each unit in which the desktop reports pointer positions.</summary>
    public float PixelsPerUnit => SDL_GetWindowPixelDensity(Handle);

    /// <summary>How much the user wants everything on this display enlarged.</summary>
    public float Density => SDL_GetWindowDisplayScale(Handle);

    /// <inheritdoc cref="Display.UnsafeEdges"/>
    public Insets UnsafeEdges
    {
        get
        {
            SDL_Rect safe;
            if (!SDL_GetWindowSafeArea(Handle, &safe))
                return default;
            var area = new Rect(safe.x, safe.y, safe.w, safe.h).Transformed(Matrix3x2.CreateScale(PixelsPerUnit));
            return new(area.X, area.Y, Size.Width - area.Right, Size.Height - area.Bottom);
        }
    }

    public bool IsMinimised => SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Present() => SDL_GL_SwapWindow(Handle);

    /// <summary>What has been drawn and not yet presented.</summary>
    public Texture ReadPixels()
    {
        const uint Opaque = 0xFF000000;
        var (width, height) = Size;
        var bottomUp = new uint[width * height];
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        Gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            MemoryMarshal.AsBytes(bottomUp.AsSpan())
        );
        var pixels = new uint[bottomUp.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = bottomUp[(height - 1 - i / width) * width + i % width] | Opaque;
        return new(width, height, pixels);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // Fingers and the mouse are told apart, so neither may pose as the other.
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_TOUCH_EVENTS", "0");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");

        // Merely asking for a Wayland display that isn't there prints errors.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint("SDL_VIDEO_DRIVER", "x11");

        // With no display SDL falls back to a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new DesktopException("There is no display to open a window on.");
        }
        // The game is playable without a gamepad, so a failure here is of no account.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
