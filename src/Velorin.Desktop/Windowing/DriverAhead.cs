using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Velorin.Desktop.Windowing;

/// <summary>
/// Loads the OpenGL driver of an X display on a connection of its own while SDL connects, and has a context of it compile one
/// shader: loading OpenGL for the window then finds the driver in memory, and the window's first shader finds the compiler
/// ready. The compiler's state lasts while any context lives, and SDL's own first context is made and let go of as OpenGL is
/// loaded, so the context made here lives until the window has compiled its first shaders.
/// </summary>
/// <remarks>
/// The loading starts once SDL has found its X11 functions and is connected. Loading a library holds the system's loader,
/// and the looking up of SDL's functions would wait for it. SDL's setting up after that, of the keyboard and the screens,
/// needs no loader and goes on beside the driver's loading. Nothing else of the display is touched before SDL has it.
/// </remarks>
internal sealed unsafe partial class DriverAhead
{
    private const int DrawableType = 0x8010;
    private const int PbufferBit = 0x4;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x1;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int RgbaType = 0x8014;
    private const uint VertexShader = 0x8B31;

    private readonly TaskCompletionSource _loaded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _readied;
    private nint _display;
    private nint _surface;
    private nint _context;

    private DriverAhead(Task connected) => _readied = Task.Run(() =>
    {
        try
        {
            Ready(connected);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another system's libraries: the window loads OpenGL as it would have.
        }
        finally
        {
            _loaded.TrySetResult();
        }
    });

    /// <summary>Done once the driver is loaded, or once it is clear that it is not loaded here.</summary>
    public Task Loaded => _loaded.Task;

    /// <summary>
    /// Starts on an X display, as SDL connects to it; <paramref name="connected"/> ends once SDL is connected or has failed to.
    /// </summary>
    /// <remarks>
    /// Only on a display of this machine, where the driver draws itself: across a network OpenGL goes through the display, and
    /// there is no driver to load.
    /// </remarks>
    public static DriverAhead? Start(Task connected) =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { } display
            && (display.StartsWith(':') || display.StartsWith("unix:", StringComparison.Ordinal))
            ? new(connected)
            : null;

    /// <summary>Once the window has compiled its first shaders: lets go of the context and the connection, off this thread.</summary>
    public void Release() => _readied.ContinueWith(_ =>
    {
        if (_display == 0)
        {
            return;
        }

        if (_context != 0)
        {
            DestroyContext(_display, _context);
        }

        if (_surface != 0)
        {
            DestroyPbuffer(_display, _surface);
        }

        CloseDisplay(_display);
        _display = 0;
    }, TaskScheduler.Default);

    /// <summary>Waits a while for the work to end, where the program ends before it opens a window.</summary>
    public void Abandon() => ((IAsyncResult)_readied).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10));

    private void Ready(Task connected)
    {
        // SDL names its driver once it has its functions and its connection, before it sets the rest up.
        while (SDL_GetCurrentVideoDriver() is null && !connected.IsCompleted)
        {
            Thread.Sleep(1);
        }

        if (SDL_GetCurrentVideoDriver() != "x11" || (_display = OpenDisplay(0)) == 0)
        {
            return;
        }

        int screen = DefaultScreen(_display);
        _ = QueryExtensions(_display, screen);
        _loaded.TrySetResult();

        // Surfaces of their own and contexts that name them came with version 1.3. What is asked for below is what every driver
        // of that version makes, so that the display has no error to answer with.
        int major, minor;
        if (QueryVersion(_display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
        {
            return;
        }

        int* wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
        int count;
        nint* configs = ChooseConfig(_display, screen, wanted, &count);
        if (configs is null)
        {
            return;
        }

        nint config = count > 0 ? configs[0] : 0;
        _ = Free(configs);
        if (config == 0)
        {
            return;
        }

        // A context of the oldest kind, which any driver makes: one of a version that it lacks would be refused with an X
        // error, which ends the program unless SDL's handler happens to be set.
        int* size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        _surface = CreatePbuffer(_display, config, size);
        _context = CreateContext(_display, config, RgbaType, 0, 1);
        if (_surface == 0 || _context == 0 || MakeCurrent(_display, _surface, _surface, _context) == 0)
        {
            return;
        }

        var createShader = (delegate* unmanaged<uint, uint>)GetProcAddress("glCreateShader"u8);
        var setSource = (delegate* unmanaged<uint, int, byte**, int*, void>)GetProcAddress("glShaderSource"u8);
        var compile = (delegate* unmanaged<uint, void>)GetProcAddress("glCompileShader"u8);
        var delete = (delegate* unmanaged<uint, void>)GetProcAddress("glDeleteShader"u8);
        if (createShader is not null && setSource is not null && compile is not null && delete is not null)
        {
            uint shader = createShader(VertexShader);
            fixed (byte* source = "#version 110\nvoid main() { gl_Position = vec4(0.0); }\n\0"u8)
            {
                byte* sources = source;
                setSource(shader, 1, &sources, null);
            }

            compile(shader);
            delete(shader);
        }

        _ = MakeCurrent(_display, 0, 0, 0);
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensions(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryVersion")]
    private static partial int QueryVersion(nint display, int* major, int* minor);

    [LibraryImport("libGL.so.1", EntryPoint = "glXChooseFBConfig")]
    private static partial nint* ChooseConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport("libGL.so.1", EntryPoint = "glXCreatePbuffer")]
    private static partial nint CreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport("libGL.so.1", EntryPoint = "glXDestroyPbuffer")]
    private static partial void DestroyPbuffer(nint display, nint surface);

    [LibraryImport("libGL.so.1", EntryPoint = "glXMakeContextCurrent")]
    private static partial int MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport("libGL.so.1", EntryPoint = "glXCreateNewContext")]
    private static partial nint CreateContext(nint display, nint config, int renderType, nint share, int direct);

    [LibraryImport("libGL.so.1", EntryPoint = "glXDestroyContext")]
    private static partial void DestroyContext(nint display, nint context);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB")]
    private static partial void* GetProcAddress(byte* name);

    private static void* GetProcAddress(ReadOnlySpan<byte> name)
    {
        // A literal of UTF-8 ends in a zero beyond its length.
        fixed (byte* text = name)
        {
            return GetProcAddress(text);
        }
    }
}
