namespace Velorin.Bench.Soak;

/// <summary>
/// Each request of the start-up, from the title to song selection, in turn refused, cut off after the service has acted,
/// left unanswered or garbled: the flow ends in song selection or in a box that says what went wrong, and no error is logged.
/// </summary>
public sealed class NetworkFaultSoak : RequestFaultSoak
{
    protected override string Name => "network_faults";

    protected override void Run()
    {
        // Each start is a process of its own, as the game's state is.
        var paths = InFreshProcess("", static _ =>
        {
            using var clean = Scenario.AtTitle();
            int before = clean.Network.Paths.Count;
            clean.EnterSongSelection();
            foreach (string path in clean.Network.Paths.Skip(before).Distinct())
            {
                Console.WriteLine(Marker + path);
            }
        });

        int boxes = 0;
        int flows = EachFailure(paths, static argument => Attempt(argument.Split(' ', 2)[0], argument.Split(' ', 2)[1]), (path, kind, line) =>
        {
            if (line.StartsWith("box ", StringComparison.Ordinal))
            {
                boxes++;
                Console.WriteLine($"{Benchmark.Mark}network_fault_box {path} {kind}: {line["box ".Length..]}");
            }
        });

        Report("network_fault_paths", paths.Count);
        Report("network_fault_flows", flows);
        Report("network_fault_boxes", boxes);
    }

    /// <summary>Prints the box's text when one stopped the way to song selection, and what went wrong otherwise.</summary>
    private static void Attempt(string path, string kind)
    {
        using var game = Scenario.AtTitle();
        game.Patience = TimeSpan.FromMilliseconds(50);

        // A download that fails is logged as an error of its own; the flow must still end.
        game.ExpectError(path.Split('/')[^1]);
        Inject(game, path, kind);

        string? box;
        try
        {
            CGlobalMgr.FreePlay.get.showedNews = true;
            game.Tap("Start");
            UntilBoxOrSongSelection(game, "song selection or a box");
            box = game.Message;
            if (box is not null && box.StartsWith(CMultiLangMgr.getString("_mess_confrim_download").Split('{')[0], StringComparison.Ordinal))
            {
                // The offer of the download comes before the faulty request, as on any first run.
                game.Tap("MessageBox/Yes");
                UntilBoxOrSongSelection(game, "song selection or a box after the download");
                box = game.Message;
            }

            if (box is not null)
            {
                Console.WriteLine($"{Marker}box {box.ReplaceLineEndings(" ")}");
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"{Marker}fault {path} {kind}: {failure.Message.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// Runs frames until a box or song selection shows. The transfers run in real time beside the stepped clock, and a busy
    /// machine slows them but not the clock, which a frame holds for a request only briefly here. So the flow counts as stuck
    /// only after 75 s of game time and 75 s of real time: one that the game's own timeouts never end is still found.
    /// </summary>
    private static void UntilBoxOrSongSelection(Scenario game, string what)
    {
        const double Seconds = 75;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (double end = Clock.Monotonic + Seconds; game.Message is null && (Stage.Scene.Name != SceneNames.SongSelection || CGlobalMgr.Loading.IsPending); game.Frames())
        {
            if (Clock.Monotonic > end && watch.Elapsed.TotalSeconds > Seconds)
            {
                throw new TimeoutException($"Waited {Seconds} s in vain for {what}. On screen: {string.Join(" | ", game.Texts.Take(60))}");
            }
        }
    }
}
