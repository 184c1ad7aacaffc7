using Velorin.Game;

namespace Velorin.Testing;

// Playing a chart.
public sealed partial class Scenario
{
    /// <summary>The hub, a fresh save and the built-in songs, before any scene.</summary>
    /// <param name="dataFolder">The folder of an earlier run.</param>
    /// <param name="settings">Values such as "Game:MiniGame:KeyboardControl" that hold over the configuration file.</param>
    /// <param name="host">A chance to replace parts of the host, such as the clock or the audio device.</param>
    public static Scenario ReadyToPlay(string? dataFolder = null, Dictionary<string, string?>? settings = null, Func<Host, Host>? host = null)
    {
        var game = new Scenario(dataFolder, settings, host: host);
        VelorinGame.Prepare();
        Stage.Open("Hub", scene => HubBuilder.Build(scene));
        CGlobalMgr.SaveMgr.Renew();
        game.Frames();
        return game;
    }

    /// <summary>A built-in chart whose song has just begun.</summary>
    public static Scenario Playing(string mapId, Action<CSaveFactory2.MapMod>? modify = null) => ReadyToPlay().StartPlay(mapId, modify);

    /// <summary>A chart of the test's own, such as a <see cref="TextChart"/>, whose song has just begun.</summary>
    public static Scenario Playing(CMapAsset chart, Action<CSaveFactory2.MapMod>? modify = null) => ReadyToPlay().StartPlay(chart, modify);

    public Scenario StartPlay(CMapAsset chart, Action<CSaveFactory2.MapMod>? modify = null)
    {
        // With no id to load, the hub's record keeps the chart that it holds.
        CGlobalMgr.MapPlayer.get.m_asset = chart;
        return StartPlay("", modify);
    }

    /// <summary>Enters a play from any scene, as song selection would, and waits for its song to begin.</summary>
    public Scenario StartPlay(string mapId, Action<CSaveFactory2.MapMod>? modify = null)
    {
        var mod = new CSaveFactory2.MapMod("Scenario");
        modify?.Invoke(mod);
        Until(() => !CGlobalMgr.Loading.IsPending);
        CGlobalMgr.MapPlayer.load(mapId, null, mod: mod);
        WaitForSong();
        return this;
    }

    /// <summary>Waits through a scene change and the lead.</summary>
    public void WaitForSong() => Until(() => !CGlobalMgr.Loading.IsPending && CMapPlayer.g_instance is { m_isPlaying: true, isEnded: false });

    /// <summary>Waits for the result screen, and until its numbers have rolled in and its buttons can be pressed.</summary>
    public void WaitForResult()
    {
        WaitToReach("ResultScreen/Menu", 240);
        Seconds(4);
    }

    /// <summary>The number that the first picture digits in sight at or below the target show.</summary>
    public string NumberOf(string target)
    {
        CNumberView? Digits() => All(target).Where(IsShown).Select(node => node.Get<CNumberView>() ?? node.GetBelow<CNumberView>()).FirstOrDefault(view => view is not null);
        Until(() => Digits() is not null, what: $"digits in \"{target}\"");
        return Digits()!.number;
    }

    public void UntilBar(double bar) => Until(() => CMapPlayer.Instance.barTime >= bar, 300);

    /// <summary>Presses keys together and lets them go within the first frame at or after a bar.</summary>
    public void TapKeysAt(double bar, params KeyCode[] keys)
    {
        UntilBar(bar - CMapPlayer.Instance.m_mapAsset!.m_barPerMin / 60.0 / (FrameRate ?? App.TargetFrameRate));
        foreach (var key in keys)
        {
            InputFeed.Key(key, down: true);
            InputFeed.Key(key, down: false);
        }

        Frames();
    }

    /// <summary>Waits for the song, and plays all of it, or up to a bar, by timed key presses.</summary>
    /// <param name="frameRate">Frames a second.</param>
    /// <param name="jitter">The share by which a frame may be longer or shorter.</param>
    /// <param name="untilBar">Where to stop; keys that are down stay down.</param>
    public void PlayPerfectlyWithKeys(int frameRate = 60, double jitter = 0, double untilBar = double.MaxValue)
    {
        WaitForSong();
        var (play, hands, random) = (CMapPlayer.Instance, new PerfectPlayer(), new Random(frameRate));
        while (!play.isEnded && play.barTime < untilBar)
        {
            double seconds = (1 + jitter * (2 * random.NextDouble() - 1)) / frameRate;
            hands.BeforeFrame(seconds);
            Step(seconds);
            if (!play.isEnded && !play.m_isPlaying)
            {
                throw new InvalidOperationException($"The play was paused at bar {play.barTime:0.00}.");
            }
        }
    }
}
