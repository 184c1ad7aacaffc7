/*
 * Checks in which frame a routine goes on after each kind of wait, and how routines end when they
 * finish, fail or lose their owner. Routines run on the shared _owner component while the rig
 * moves the frames on, and a second routine waiting for the first shows whether waiters are
 * released. The last test does the same for async methods, which must come back to the main
 * thread.
 */
namespace Velorin.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineRig _rig = new();
    /// <summary>
    /// Has to stay below _rig, because field initialisers run from top to bottom and the stage must
    /// be the rig's.
    /// </summary>
    private readonly Component _owner = Stage.Scene.Child("Owner").Add<Plain>();
    private readonly List<int> _frames = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachWaitEndsInItsFrame()
    {
        _owner.Run(Waits());
        _rig.Seconds(1);

        // Half a second is 30 frames, so the wait begun in frame 1 ends in 31. The two nested
        // routines take a frame each, while EndOfFrame and a condition already true end in the
        // frame they began in.
        Assert.Equal([0, 1, 1, 31, 32, 33, 33], _frames);

        Steps Waits()
        {
            _frames.Add(Clock.Frame);
            // The waits are functions so that each is made when its turn comes; otherwise
            // _owner.Run would start its routine while the list is being built.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame, () => Wait.EndOfFrame, () => Wait.Seconds(0.5),
                () => _owner.Run(OneFrame()), () => Wait.For(OneFrame()), () => Wait.Until(() => true),
            ];
            foreach (var wait in waits)
            {
                yield return wait();
                _frames.Add(Clock.Frame);
            }
        }
    }

    [Theory]
    [InlineData("disable", RoutineState.Finished)]
    [InlineData("deactivate", RoutineState.Stopped)]
    [InlineData("destroy", RoutineState.Stopped)]
    public void ARoutineSharesItsOwnersFateAndReleasesItsWaiter(string fate, RoutineState expected)
    {
        var routine = _owner.After(Wait.Seconds(0.1), () => { });
        // The waiter lives on another node, so what befalls the owner reaches it only through the
        // routine it waits for, and it must finish even when that one is stopped.
        var waiter = Stage.Scene.Child("Other").Add<Plain>().After(routine, () => { });

        _owner.Enabled = fate != "disable";
        _owner.Node.Active = fate != "deactivate";
        if (fate == "destroy")
        {
            _owner.Destroy();
        }

        _rig.Seconds(0.2);

        Assert.Equal((expected, RoutineState.Finished), (routine.State, waiter.State));
    }

    [Fact]
    public void AnExceptionIsLoggedAndEndsOnlyItsOwnRoutine()
    {
        _rig.ExpectError("on purpose");
        var failing = _owner.After(Wait.NextFrame, () => throw new InvalidOperationException("on purpose"));
        // This one has the same owner as the failing routine, so its finishing shows that the
        // exception did not stop the owner's other routines.
        var waiter = _owner.After(failing, () => { });
        _rig.Frames();

        Assert.Equal((RoutineState.Failed, RoutineState.Finished), (failing.State, waiter.State));
        Assert.Contains(_rig.LogLines, line => line.Contains("on purpose"));
    }

    [Fact]
    public void AsynchronousFlowsStayOnTheMainThread()
    {
        int main = Environment.CurrentManagedThreadId;
        var flow = Flow();
        _rig.Until(() => flow.IsCompleted);

        Assert.Equal(main, flow.Outcome());

        static async Task<int> Flow()
        {
            await Wait.Seconds(0.1);
            await BackgroundWork.Run(() => Thread.Sleep(5));
            return Environment.CurrentManagedThreadId;
        }
    }

    private static Steps OneFrame()
    {
        yield return Wait.NextFrame;
    }

    private sealed class Plain : Component;
}
