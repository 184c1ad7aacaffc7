using Velorin.Engine.Animation;
using Velorin.Engine.Audio;
using Velorin.Engine.Canvas;
using Velorin.Engine.Input;
using Velorin.Engine.Rendering;
using Velorin.Engine.Storage;

namespace Velorin.Engine.Hosting;

/// <summary>Runs frames. The host owns the actual loop, and with it the pace.</summary>
public static class FrameLoop
{
    private static readonly MainThread Main = new();

    private static SynchronizationContext? _outerContext;
    private static float _unsteppedTime;

    public static void Start(Host host)
    {
        App.Host = host;
        App.ForgetShown();
        Log.Sink = host.Log;
        Clock.Start();
        Preferences.Load();
        AudioOutput.Start(host.Audio, host.AudioBufferFrames?.Invoke() ?? AudioOutput.BufferFrames);
        _outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Main);
    }

    /// <summary>
    /// The host is about to run its first frame. What it did since <see cref="Start"/>, building the first scene and opening
    /// its window, was no frame's work: counted as the first frame's length, it would take the first fades and waits most of
    /// the way at once.
    /// </summary>
    public static void BeginFrames() => Clock.CountOneFrame();

    public static void RunFrame()
    {
        Clock.BeginFrame();
        AudioOutput.Update();
        Main.RunPosted();
        Lifecycle.RunFirstRuns();
        for (_unsteppedTime += Clock.Delta; _unsteppedTime >= Clock.FixedStep; _unsteppedTime -= Clock.FixedStep)
        {
            Lifecycle.FixedStep.Run();
        }

        InputFeed.Deliver();
        Gui.BeginFrame();
        Lifecycle.Update.Run();
        Scheduler.Resume(endOfFrame: false);

        // What this frame created must be set up before it is drawn.
        Lifecycle.RunFirstRuns();
        Lifecycle.Animate.Run();
        Tween.AdvanceAll(late: false);
        Lifecycle.LateUpdate.Run();
        Tween.AdvanceAll(late: true);
        Lifecycle.Layout.Run();
        Graphics.DrawFrame();
        Scheduler.Resume(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Preferences.WriteBehind();
    }

    /// <summary>The host has put the frame on the screen: what waited for that runs now.</summary>
    public static void FrameShown() => App.RunShown();

    /// <summary>The host reports that the window was minimised or lost the focus, or came back.</summary>
    public static void SetInBackground(bool inBackground)
    {
        if (App.IsInBackground == inBackground)
        {
            return;
        }

        App.IsInBackground = inBackground;
        if (inBackground)
        {
            InputFeed.LiftAll();
        }

        Stage.Root.Broadcast<Component>(component => component.NotifyBackground(inBackground));
    }

    /// <summary>Tells the game that the application quits, and writes what is still unwritten.</summary>
    public static void Stop()
    {
        Stage.Root.Broadcast<Component>(static component => component.NotifyQuit());
        Preferences.Flush();
        AudioOutput.Stop();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
