namespace Velorin.Game.Framework;

/// <summary>Releases all that a leaving scene held, spread over several frames so that the cover keeps moving.</summary>
internal static class SceneRelease
{
    public static Steps Run(Node? root, Func<Steps>? unload)
    {
        CLoadPkgMgr.UnloadAllLoadPkg();
        yield return RunOnHub(unload);
        yield return Wait.EndOfFrame;
        if (root.IsAlive())
        {
            root.Destroy();
            yield return Wait.EndOfFrame;
        }

        for (int generation = 0; generation <= GC.MaxGeneration; generation++)
        {
            yield return Wait.NextFrame;
            GC.Collect(generation);
        }

        yield return Wait.NextFrame;

        // The release is done when the call returns: waiting a frame more would only hold the cover up longer.
        Resources.ReleaseUnused();
    }

    /// <summary>A routine of its own, so that a failure in it is logged and whoever waits for it goes on.</summary>
    public static Routine RunOnHub(Func<Steps>? steps)
    {
        return CGlobalMgr.get.Run(Call());

        Steps Call()
        {
            if (steps is not null)
            {
                yield return Wait.For(steps());
            }
        }
    }
}
