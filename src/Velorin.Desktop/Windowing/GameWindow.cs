using SDL;
using Velorin.Desktop.Graphics;
using Velorin.Engine.Maths;
using Velorin.Engine.Rendering;
using static SDL.SDL3;

namespace Velorin.Desktop.Windowing;

/// <summary>A resizable window with an OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // What connecting ahead learnt of the display, and the loading of OpenGL that it started.
    private static Display? _ahead;

    private readonly (int Width, int Height) _openingSize;
    private readonly Task _opening;
    private readonly CancellationTokenSource _wanted = new();
    private SDL_Window* _window;
    private SDL_GLContextState* _context;
    private GlDevice? _device;
    private bool _isHeld;

    // What the first frame asked of the device that draws nothing, while the window's threads are still at work with it.
    private List<Action<GlDevice>>? _waiting;

    private GameWindow(string title, int width, int height, bool offscreen, bool fullScreen, bool isAhead, IWindowPreparation? prepare = null)
    {
        // Connected ahead, the display is left alone while OpenGL loads: what the window needs of it was learnt then.
        var display = isAhead && _ahead is { } ahead ? ahead : Display.Connect(offscreen);
        float fit = offscreen ? 1 : display.Fit(width, height);
        _openingSize = fullScreen && !offscreen && display.DesktopSize is { } desktop ? desktop : ((int)(width * fit), (int)(height * fit));
        if (!isAhead)
        {
            Create(title, fullScreen);
            _opening = Task.CompletedTask;
            Hold();
            return;
        }

        // A thread of its own: the pool is busy with the pictures and the save at this time. When OpenGL was loaded ahead, the
        // thread that loaded it goes on to open the window: starting a thread while the driver loads kept the main thread
        // waiting some 20 ms for the system's loader, which the loading holds.
        var opened = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _opening = opened.Task;
        void Open()
        {
            try
            {
                Create(title, fullScreen);
                if (prepare is not null)
                {
                    Prepare(prepare);
                }

                SDL_GL_MakeCurrent(_window, null);
                opened.SetResult();
            }
            catch (Exception failure)
            {
                opened.SetException(failure);
            }
        }

        if (display.Loader?.TryOpen(Open) != true)
        {
            new Thread(Open) { IsBackground = true, Name = "Window" }.Start();
        }
    }

    /// <summary>The device that draws in the window. Until the window is open, the calling thread waits for it.</summary>
    public GlDevice Device
    {
        get
        {
            Hold();
            return _device!;
        }
    }

    /// <summary>
    /// The device for a game that is set going while the window opens: its first use waits for the window, and then draws on
    /// the thread that used it.
    /// </summary>
    public IGraphicsDevice Graphics => field ??= new PendingDevice(this);

    /// <summary>Whether the window is open and the calling thread draws in it, or may start to.</summary>
    public bool IsOpen => _isHeld || _opening.IsCompleted;

    public (int Width, int Height) PixelSize
    {
        get
        {
            if (!IsOpen)
            {
                return _openingSize;
            }

            int width, height;
            SDL_GetWindowSizeInPixels(Native, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels for each unit in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Native);

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(Native) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(Native, value);
    }

    public bool WaitsForDisplay
    {
        get;
        set
        {
            if (field != value)
            {
                Hold();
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
                _ = value ? SDL_StartTextInput(Native) : SDL_StopTextInput(Native);
            }
        }
    }

    /// <summary>
    /// Sets how the C library's heap, which holds the driver's and the decoders' memory, gives it back. The program calls this
    /// first, before it starts any thread.
    /// </summary>
    public static void PrepareHeap() => NativeHeap.Configure();

    /// <summary>
    /// Connects to the display ahead of <see cref="OpenAhead"/>, and starts loading OpenGL off the main thread, which takes the
    /// longest part of opening a window, so that other work can go on meanwhile; the bindings that the window's device is made
    /// with are readied beside it. On an X display the driver starts loading while SDL still sets up its connection. Until
    /// that window opens, the caller leaves SDL's display alone. What goes wrong is left for the opening to report.
    /// </summary>
    public static void ConnectAhead()
    {
        var connected = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var driver = DriverAhead.Start(connected.Task);
        try
        {
            Display display;
            try
            {
                display = Display.Connect(offscreen: false);
            }
            finally
            {
                connected.SetResult();
            }

            _ahead = display with { Loader = new GlLoader(driver) };

            // Not while connecting, which the runtime's work beside it kept waiting longer than this saves.
            _ = Task.Run(GlDevice.ReadyBindings);
        }
        catch (DisplayException)
        {
            // Reported when the window is opened.
        }
    }

    /// <summary>
    /// Lets the loading of OpenGL that <see cref="ConnectAhead"/> started finish, where the program ends before it opens a
    /// window: a process that ends while the driver's library is still being loaded on the other thread can crash on its way
    /// out, as the library's parts are torn down under the loader.
    /// </summary>
    public static void AbandonAhead() => _ahead?.Loader?.Abandon();

    /// <summary>Opens a window of that size, or smaller where the display is.</summary>
    /// <exception cref="DisplayException" />
    public static GameWindow Open(string title, int width, int height) =>
        new(title, width, height, offscreen: false, fullScreen: false, isAhead: false);

    /// <summary>
    /// Starts opening a window of that size, or smaller where the display is, on a thread of its own, and returns at once, so
    /// that the caller can get on with what needs no window; meanwhile the caller leaves SDL's display and windows alone, up to
    /// <see cref="IsOpen"/>. The first use of the window or its device waits for it, and makes the calling thread the one that
    /// draws in it. Until then <see cref="PixelSize"/> is the size that the window is opening with.
    /// </summary>
    /// <param name="prepare">
    /// What the window's thread then does with the device before the first frame draws, and a second thread beside it; the
    /// first use waits for both to stop.
    /// </param>
    /// <exception cref="DisplayException">Thrown here when there is no display, and at that first use when the window or its
    /// context cannot be made.</exception>
    public static GameWindow OpenAhead(string title, int width, int height, bool fullScreen, IWindowPreparation? prepare = null) =>
        new(title, width, height, offscreen: false, fullScreen, isAhead: true, prepare);

    /// <summary>A window that needs no display, for pictures and measurements.</summary>
    public static GameWindow OpenOffscreen(int width, int height) => new("", width, height, offscreen: true, fullScreen: false, isAhead: false);

    public void Present() => SDL_GL_SwapWindow(Native);

    public void Dispose()
    {
        // A window still opening is closed once it is open; one that could not open has nothing to close.
        _wanted.Cancel();
        try
        {
            _opening.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        finally
        {
            _wanted.Dispose();
        }

        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
    }

    /// <summary>What a window needs to know of the display it opens on, learnt as the program connects.</summary>
    /// <param name="Room">Where windows may go, if the system says.</param>
    /// <param name="Loader">The thread loading OpenGL ahead of the window, when it was started.</param>
    private sealed record Display(SDL_Rect? Room, (int Width, int Height)? DesktopSize, GlLoader? Loader = null)
    {
        public static Display Connect(bool offscreen)
        {
            GameWindow.Connect(offscreen);
            return offscreen ? new(null, null) : new(UsableBounds(), GameWindow.DesktopSize());
        }

        public float Fit(int width, int height) =>
            Room is { } room ? Math.Min(1, Math.Min((float)room.w / width, (float)room.h / height)) : 1;

        private static SDL_Rect? UsableBounds()
        {
            SDL_Rect room;
            return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) ? room : null;
        }
    }

    private SDL_Window* Native
    {
        get
        {
            Hold();
            return _window;
        }
    }

    private void Create(string title, bool fullScreen)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (fullScreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        _window = SDL_CreateWindow(title, _openingSize.Width, _openingSize.Height, flags);
        Check(_window is not null, "The window cannot be opened");
        SDL_SetWindowMinimumSize(_window, 480, 270);
        _context = SDL_GL_CreateContext(_window);
        Check(_context is not null, "OpenGL 3.3 is not available");
        _device = new GlDevice(static name => SDL_GL_GetProcAddress(name));
    }

    /// <summary>
    /// Has the window's thread prepare the device, and another upload beside it where a second context can be made, until both
    /// have stopped: the first frame that holds the device is then alone with it.
    /// </summary>
    private void Prepare(IWindowPreparation preparation)
    {
        var uploading = SharedContext.TryMake(_window, _context)?.Run(() => preparation.Upload(_device!, _wanted.Token));
        try
        {
            preparation.Prepare(_device!, uploading, _wanted.Token);
        }
        finally
        {
            ((IAsyncResult?)uploading)?.AsyncWaitHandle.WaitOne();
        }

        uploading?.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the window to open, and makes its context current on the calling thread.</summary>
    private void Hold()
    {
        if (_isHeld)
        {
            return;
        }

        _wanted.Cancel();
        _opening.GetAwaiter().GetResult();
        if (!SDL_GL_MakeCurrent(_window, _context))
        {
            throw new DisplayException($"The window's OpenGL context cannot be used: {SDL_GetError()}");
        }

        SDL_GL_SetSwapInterval(0);
        _isHeld = true;
        if (_waiting is { } waiting)
        {
            _waiting = null;
            waiting.ForEach(step => step(_device!));
        }
    }

    private static (int Width, int Height)? DesktopSize()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is null ? null : (mode->w, mode->h);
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

    /// <summary>A thread that loads OpenGL, and then opens the first window that is opened ahead.</summary>
    private sealed class GlLoader
    {
        private readonly TaskCompletionSource<Action> _opening = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly ManualResetEventSlim _loaded = new();
        private readonly DriverAhead? _driver;

        public GlLoader(DriverAhead? driver)
        {
            _driver = driver;
            new Thread(Run) { IsBackground = true, Name = "Window" }.Start();
        }

        /// <summary>Hands the loading thread the opening of a window, unless it has had one.</summary>
        public bool TryOpen(Action open) => _opening.TrySetResult(open);

        /// <summary>Waits a while for the loading to end, unless a window has taken the thread, which then waits for it.</summary>
        public void Abandon()
        {
            if (TryOpen(static () => { }))
            {
                _loaded.Wait(TimeSpan.FromSeconds(10));
            }

            _driver?.Abandon();
        }

        private void Run()
        {
            // Whatever fails in loading OpenGL fails again, and is said, as the window opens. Two threads loading the driver at
            // once could each set up its shared parts.
            _driver?.Loaded.Wait();
            SDL_GL_LoadLibrary((byte*)null);
            _loaded.Set();
            _opening.Task.GetAwaiter().GetResult()();
            _driver?.Release();
        }
    }

    /// <summary>
    /// Whether the window's threads are still at work with the device: a step of the first frame that draws nothing is then
    /// left to the first use that needs the device, so that the frame gets on with what needs none meanwhile.
    /// </summary>
    private bool IsPreparing => !_isHeld && !_opening.IsCompleted;

    /// <summary>Leaves a step to the first use that holds the device, which takes the steps in their order.</summary>
    private void Later(Action<GlDevice> step) => (_waiting ??= []).Add(step);

    private sealed class PendingDevice(GameWindow window) : IGraphicsDevice
    {
        public DeviceFeatures Features => ((IGraphicsDevice)window.Device).Features;

        public void SetTarget(RenderTexture? target, Rect viewport)
        {
            if (window.IsPreparing)
            {
                LaterTarget(target, viewport);
            }
            else
            {
                window.Device.SetTarget(target, viewport);
            }
        }

        public void Clear(Color? color)
        {
            if (window.IsPreparing)
            {
                LaterClear(color);
            }
            else
            {
                window.Device.Clear(color);
            }
        }

        public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => window.Device.Draw(state, vertices, indices);

        public Picture Read(RenderTexture? source, int width, int height) => window.Device.Read(source, width, height);

        public void Prepare(Texture texture)
        {
            if (window.IsPreparing)
            {
                LaterPrepare(texture);
            }
            else
            {
                window.Device.Prepare(texture);
            }
        }

        // Apart, so that the frames after the first make no closures.
        private void LaterTarget(RenderTexture? target, Rect viewport) => window.Later(device => device.SetTarget(target, viewport));

        private void LaterClear(Color? color) => window.Later(device => device.Clear(color));

        private void LaterPrepare(Texture texture) => window.Later(device => device.Prepare(texture));
    }

    private static void Check(bool succeeded, string failure)
    {
        if (!succeeded)
        {
            throw new DisplayException($"{failure}: {SDL_GetError()}");
        }
    }
}
