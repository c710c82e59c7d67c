using SDL;
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>The game's window, with the OpenGL context that it is drawn through.</summary>
public sealed unsafe class Window : IDisposable
{
    const int InitialWidth = 1280;
    const int InitialHeight = 720;
    const int IconSize = 128;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GlDevice device;
    bool acceptingText;

    /// <param name="synchronised">Whether to wait for the monitor's refresh; off, for measuring.</param>
    public Window(string title, bool fullscreen = false, bool synchronised = true)
    {
        try
        {
            OpenDisplay();
            var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            window = SDL_CreateWindow(title, InitialWidth, InitialHeight, flags | (fullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0));
            context = window is null ? null : SDL_GL_CreateContext(window);
            if (context is null)
            {
                throw new HostException($"OpenGL is not available ({SDL_GetError()}).");
            }

            SDL_SetWindowMinimumSize(window, 320, 180);
            SDL_GL_SetSwapInterval(synchronised ? 1 : 0);
            device = new();
        }
        catch (HostException)
        {
            // SDL closes the windows that it made, so the refusal's box has no empty game window behind it.
            SDL_Quit();
            throw;
        }

        Compositor = new(device);
    }

    static void OpenDisplay()
    {
        // Looking for a compositor that is not there would only fill the terminal with its library's complaints.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // The game tells the mouse from fingers itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new HostException("there is no display to open a window on.", onScreen: false);
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        foreach (var channel in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
        {
            SDL_GL_SetAttribute(channel, 8);
        }
    }

    public Compositor Compositor { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public void SetIcon(Picture picture)
    {
        using var bitmap = picture.ToBitmap(IconSize, IconSize);
        var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    public void ToggleFullscreen() =>
        SDL_SetWindowFullscreen(window, (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>Takes a point in the window's own coordinates to the design screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return new Vector2(x / width, 1 - y / height) * Screen.Size;
    }

    /// <summary>Gives the design screen the window's shape.</summary>
    public void FitScreen() => Screen.FitTo(PixelSize.Width, PixelSize.Height);

    /// <summary>Draws the running game and shows it.</summary>
    public void Draw()
    {
        var (width, height) = PixelSize;
        Compositor.Render(width, height);
        Present();
        if (acceptingText != TextField.IsEditing)
        {
            acceptingText = TextField.IsEditing;
            _ = acceptingText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Waits until everything drawn so far is really done, and keeps the system from taking the window for hung.</summary>
    public void Finish()
    {
        device.Finish();
        SDL_PumpEvents();
    }

    public void Dispose()
    {
        Compositor.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
