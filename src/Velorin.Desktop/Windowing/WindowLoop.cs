using System.Runtime.InteropServices;
using SDL;
using Velorin.Engine.Hosting;
using Velorin.Engine.Input;
using Velorin.Engine.Rendering;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Velorin.Desktop.Windowing;

/// <summary>Runs frames in a window, at the pace that the game asks for, and passes on what the player does there.</summary>
public sealed unsafe class WindowLoop(GameWindow window) : IDisposable
{
    private const int HighestSyncedRate = 60;
    private const uint AsleepMilliseconds = 50;

    private readonly PosixSignalRegistration _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    private readonly PosixSignalRegistration _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    private ulong _nextFrame;

    /// <summary>Returns when the game quits, the window is closed, or the process is asked to end.</summary>
    public void Run()
    {
        FrameLoop.BeginFrames();
        while (!App.IsQuitting)
        {
            // The wait comes before the events, so that a frame acts on the freshest input.
            AwaitTurn();

            // A window still opening has no events yet, and its frame runs up to the drawing, which waits for it.
            if (window.IsOpen)
            {
                for (SDL_Event happening; SDL_PollEvent(&happening);)
                {
                    Handle(happening);
                }

                // Nothing runs until the window comes back; its events still arrive, the one that brings it back among them.
                if (App.IsInBackground && !App.RunInBackground)
                {
                    SDL_Delay(AsleepMilliseconds);
                    continue;
                }
            }

            var (width, height) = window.PixelSize;
            Screen.Resize(width, height);
            FrameLoop.RunFrame();
            window.TakesText = Keyboard.WantsText;
            window.WaitsForDisplay = App.TargetFrameRate <= HighestSyncedRate;
            window.Present();
            FrameLoop.FrameShown();
        }
    }

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        App.Quit();
    }

    private static (long Id, Vector2 Position) Finger(in SDL_TouchFingerEvent finger) =>
        ((long)finger.fingerID, new Vector2(finger.x, 1 - finger.y) * Screen.Size);

    private void AwaitTurn()
    {
        ulong now = SDL_GetTicksNS();
        if (now < _nextFrame)
        {
            SDL_DelayPrecise(_nextFrame - now);
        }

        // Counted from the deadline, so that the rate is exact; a late frame is not made up for.
        _nextFrame = Math.Max(now, _nextFrame) + 1_000_000_000 / (ulong)Math.Max(App.TargetFrameRate, 1);
    }

    private Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, Screen.Height - y * window.PixelDensity);

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_FOCUS_GAINED:
                FrameLoop.SetInBackground(happening.Type != SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.FingerMove(InputFeed.Mouse, ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.FingerDown(InputFeed.Mouse, ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.FingerUp(InputFeed.Mouse, ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(happening.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN when Finger(happening.tfinger) is var (id, position):
                InputFeed.FingerDown(id, position);
                break;
            case SDL_EVENT_FINGER_MOTION when Finger(happening.tfinger) is var (id, position):
                InputFeed.FingerMove(id, position);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED when Finger(happening.tfinger) is var (id, position):
                InputFeed.FingerUp(id, position);
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent report)
    {
        var key = (KeyCode)report.scancode;
        if (report.down && key == KeyCode.Backspace && window.TakesText)
        {
            InputFeed.Text("\b");
        }

        if (report.repeat)
        {
            return;
        }

        if (report.down && key == KeyCode.F11)
        {
            window.IsFullScreen = !window.IsFullScreen;
        }

        InputFeed.Key(key, report.down);
    }
}
