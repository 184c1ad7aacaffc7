namespace Velorin.Game.SongSelect;

/// <summary>Loads cover pictures one after the other, the most urgent first, and keeps the most recently used.</summary>
public sealed class CFP_SongAssetMgr(int graphicsMegabytes) : Component
{
    private const int loadRequestNumber = 5;
    private const int KeptByTrim = 3;
    private const float RetrySeconds = 10;

    /// <summary>The rest before a finished load starts the next itself. A cover's request and the regular check do not wait for it.</summary>
    public const float RestSeconds = 0.1f;

    // The most recently used first.
    private readonly List<CoverData> spq = [];

    // The most urgent first.
    private readonly List<LoadRequest> loadq = [];

    // Covers repeat their requests all the time, so one that failed is left alone for a while.
    private readonly Dictionary<string, double> _retryTimes = [];

    public int cacheNumber { get; } = Math.Clamp(graphicsMegabytes / 14, 6, 20);

    public int loadRequestNumberOccupyed => loadq.Count;

    public bool loading => loadq.Exists(request => request.loadingCorotine is not null);

    /// <summary>Asks for a song's cover on behalf of <paramref name="bg"/>; priority 0 is the most urgent.</summary>
    public void loadCover(CSongList.SongData sd, CFP_Cover? bg, int pirorty)
    {
        if (getCoverFromCache(sd, setNoDelete: false) is { } cached)
        {
            bg?.coverLoaded(cached, sd);
        }
        else if (loadq.Find(request => SameCover(request.songData, sd)) is { } queued)
        {
            queued.bg = bg ?? queued.bg;
            if (queued.piror != pirorty)
            {
                loadq.Remove(queued);
                Enqueue(queued, pirorty);
            }
        }
        else if (Clock.Time >= _retryTimes.GetValueOrDefault(sd.Cover.id) && MakeRoom(pirorty))
        {
            Enqueue(new LoadRequest(sd) { bg = bg }, pirorty);
            StartNext();
        }
    }

    /// <param name="sd">The song.</param>
    /// <param name="setNoDelete">The picture is to outlive the scene.</param>
    public Sprite? getCoverFromCache(CSongList.SongData sd, bool setNoDelete)
    {
        for (int i = 0; i < spq.Count; i++)
        {
            var entry = spq[i];
            if (SameCover(entry.sd, sd))
            {
                entry.nonDelete |= setNoDelete;
                spq.RemoveAt(i);
                spq.Insert(0, entry);
                return entry.sp;
            }
        }

        return null;
    }

    /// <summary>Gets the picture for the loading cover and the play: from the cache, or else its package. Null when it fails.</summary>
    public Steps TakeCover(CSongList.SongData sd, Action<Sprite?> take)
    {
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite> { obj = getCoverFromCache(sd, setNoDelete: true) };
        if (load.obj is null)
        {
            yield return Wait.For(load.getAsyn(sd.Cover.id, autounload: true));
        }

        take(load.obj);
    }

    protected override void OnUpdate()
    {
        if (Clock.Frame % 5 == 0)
        {
            StartNext();
        }
    }

    protected override void OnDestroy()
    {
        spq.ForEach(Unload);
        spq.Clear();
    }

    internal static bool SameCover(CSongList.SongData a, CSongList.SongData b) => a.Cover.id == b.Cover.id;

    private static void Unload(CoverData entry)
    {
        if (!entry.nonDelete)
        {
            entry.sp.Texture.Dispose();
        }
    }

    private void Enqueue(LoadRequest request, int priority)
    {
        request.piror = priority;
        loadq.Insert(priority == 0 ? 0 : loadq.FindLastIndex(other => other.piror <= priority) + 1, request);
    }

    private bool MakeRoom(int priority)
    {
        if (loadq.Count < loadRequestNumber)
        {
            return true;
        }

        if (priority != 0 && loadq[^1].piror == 0)
        {
            return false;
        }

        loadq[^1].loadingCorotine?.Stop();
        loadq.RemoveAt(loadq.Count - 1);
        return true;
    }

    private void StartNext()
    {
        if (loadq.Count > 0 && !loading)
        {
            Start(loadq[0]);
        }
    }

    private Routine Start(LoadRequest request) => request.loadingCorotine = Run(Load(request));

    private Steps Load(LoadRequest request)
    {
        Trim();
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Sprite>();
        yield return Wait.For(load.getAsyn(request.songData.Cover.id, autounload: true));
        loadq.Remove(request);
        if (load.obj is { } picture)
        {
            spq.Insert(0, new CoverData(request.songData, picture));
            request.bg?.coverLoaded(picture, request.songData);
        }
        else
        {
            _retryTimes[request.songData.Cover.id] = Clock.Time + RetrySeconds;
        }

        yield return Wait.Seconds(RestSeconds);
        if (loadq.Find(other => other.loadingCorotine is null) is { } next)
        {
            yield return Start(next);
        }
    }

    private void Trim()
    {
        if (spq.Count < cacheNumber)
        {
            return;
        }

        while (spq.Count > KeptByTrim && !loadq.Exists(request => SameCover(request.songData, spq[^1].sd)))
        {
            Unload(spq[^1]);
            spq.RemoveAt(spq.Count - 1);
        }
    }

    private sealed record CoverData(CSongList.SongData sd, Sprite sp)
    {
        public bool nonDelete;
    }

    private sealed class LoadRequest(CSongList.SongData song)
    {
        public readonly CSongList.SongData songData = song;
        public CFP_Cover? bg;
        public Routine? loadingCorotine;
        public int piror;
    }
}
