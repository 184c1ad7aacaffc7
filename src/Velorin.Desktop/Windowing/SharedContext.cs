using SDL;
using static SDL.SDL3;

namespace Velorin.Desktop.Windowing;

/// <summary>
/// A second OpenGL context that shares a window's textures and programs, for work beside the window's own on a thread of its
/// own. It is let go of once that work ends.
/// </summary>
internal sealed unsafe class SharedContext
{
    // Where a second context is made current on the window's own surface by another thread, as the systems' drivers allow;
    // elsewhere a surface may be current on one thread only, or its context may be bound to it on the main thread alone.
    private static readonly string[] Drivers = ["x11", "windows"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    private SharedContext(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
    }

    /// <summary>
    /// Makes a context that shares those of <paramref name="current"/>, which is current on the calling thread and stays so.
    /// Null where the system cannot make one, or where it could not be used on another thread.
    /// </summary>
    public static SharedContext? TryMake(SDL_Window* window, SDL_GLContextState* current)
    {
        if (Array.IndexOf(Drivers, SDL_GetCurrentVideoDriver()) < 0)
        {
            return null;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var context = SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);

        // Making one makes it current, as a failure may leave none.
        if (!SDL_GL_MakeCurrent(window, current))
        {
            throw new DisplayException($"The window's OpenGL context cannot be used: {SDL_GetError()}");
        }

        return context is null ? null : new(window, context);
    }

    /// <summary>
    /// Starts the work on a thread of its own with this context current, and lets go of the context once it ends. Returns once
    /// the context is current there, with a task that ends with the thread, and fails as the work did; null where the context
    /// could not be made current, and nothing is done.
    /// </summary>
    public Task? Run(Action work)
    {
        var current = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            Exception? failure = null;
            if (SDL_GL_MakeCurrent(_window, _context))
            {
                current.SetResult(true);
                try
                {
                    work();
                }
                catch (Exception caught)
                {
                    failure = caught;
                }
            }

            // Before the end is told, so that no other thread is in the system's display code with this one.
            SDL_GL_MakeCurrent(_window, null);
            SDL_GL_DestroyContext(_context);
            current.TrySetResult(false);
            _ = failure is null ? ended.TrySetResult() : ended.TrySetException(failure);
        })
        { IsBackground = true, Name = "Uploads" }.Start();
        return current.Task.GetAwaiter().GetResult() ? ended.Task : null;
    }
}
