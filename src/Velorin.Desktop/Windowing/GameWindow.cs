using SDL;
using Velorin.Desktop.Graphics;
using static SDL.SDL3;

namespace Velorin.Desktop.Windowing;

/// <summary>A resizable window with an OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private GameWindow(string title, int width, int height, bool offscreen)
    {
        Connect(offscreen);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        float fit = offscreen ? 1 : FitOnDisplay(width, height);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(title, (int)(width * fit), (int)(height * fit), flags);
        Check(_window is not null, "The window cannot be opened");
        SDL_SetWindowMinimumSize(_window, 480, 270);
        _context = SDL_GL_CreateContext(_window);
        Check(_context is not null, "OpenGL 3.3 is not available");
        SDL_GL_SetSwapInterval(0);
        Device = new GlDevice(static name => SDL_GL_GetProcAddress(name));
    }

    public GlDevice Device { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels for each unit in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(_window, value);
    }

    public bool WaitsForDisplay
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                SDL_GL_SetSwapInterval(value ? 1 : 0);
            }
        }
    }

    /// <summary>Whether keys go through the input method to make text; off in play, where it would swallow them.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            }
        }
    }

    /// <summary>
    /// Connects to the display ahead of <see cref="Open"/>, so that other work can go on meanwhile. What goes wrong is left for
    /// <see cref="Open"/> to report.
    /// </summary>
    public static void ConnectAhead()
    {
        try
        {
            Connect(offscreen: false);
        }
        catch (DisplayException)
        {
            // Reported when the window is opened.
        }
    }

    /// <summary>Opens a window of that size, or smaller where the display is.</summary>
    /// <exception cref="DisplayException" />
    public static GameWindow Open(string title, int width, int height) => new(title, width, height, offscreen: false);

    /// <summary>A window that needs no display, for pictures and measurements.</summary>
    public static GameWindow OpenOffscreen(int width, int height) => new("", width, height, offscreen: true);

    public void Present() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }

    private static void Connect(bool offscreen)
    {
        // The program handles the signals itself, and turns neither fingers into a mouse nor the mouse into a finger.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (offscreen)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        // SDL counts each start of the subsystem, so a second one after connecting ahead costs nothing.
        NativeHeap.Configure();
        Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO), "No display is available");

        // With no display SDL falls back on drivers that show nothing.
        if (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        {
            throw new DisplayException("No display is available.");
        }
    }

    private static float FitOnDisplay(int width, int height)
    {
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) ? Math.Min(1, Math.Min((float)room.w / width, (float)room.h / height)) : 1;
    }

    private static void Check(bool succeeded, string failure)
    {
        if (!succeeded)
        {
            throw new DisplayException($"{failure}: {SDL_GetError()}");
        }
    }
}
