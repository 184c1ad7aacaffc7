namespace Velorin.Game.SongSelect;

public sealed partial class CFreePlaySceneMgr
{
    private const int KeptPreviews = 3;
    private const float PreviewPollSeconds = 0.3f;

    private readonly List<audioClipData> _audioClips = [];
    private readonly List<string> previewToLoad = [];
    private bool loadingPreview;

    /// <summary>The current song's preview; null while it loads, and when it has none. Asking starts the load.</summary>
    public AudioClip? m_currentAudio => CurrentPreview()?.ac;

    /// <summary>The current song's preview has arrived, or never will.</summary>
    private bool IsPreviewSettled => string.IsNullOrEmpty(m_currentSong?.PreviewAudio?.id) || CurrentPreview() is not null;

    /// <summary>Falls silent, and plays the current song's preview as soon as it has loaded.</summary>
    public Steps SwapPreview()
    {
        StopPreview();
        while (!IsPreviewSettled)
        {
            yield return Wait.Seconds(PreviewPollSeconds);
        }

        PlayPreview();
    }

    /// <summary>Silences the preview at once: a song that moves on takes its music with it.</summary>
    public void StopPreview() => _ref.Preview.Stop();

    private void PlayPreview()
    {
        _ref.Preview.Clip = m_currentAudio;
        _ref.Preview.Play();
    }

    private audioClipData? CurrentPreview()
    {
        if (m_currentSong?.PreviewAudio?.id is not { Length: > 0 } id)
        {
            return null;
        }

        var cached = _audioClips.Find(entry => entry.id == id);
        if (cached is null)
        {
            Run(LoadPreview(id));
        }

        return cached;
    }

    private Steps LoadPreview(string id)
    {
        if (!previewToLoad.Contains(id))
        {
            previewToLoad.Add(id);
        }

        if (loadingPreview)
        {
            yield break;
        }

        loadingPreview = true;
        while (previewToLoad.Count > 0)
        {
            var load = new CLoadPkgMgr.CLoadPkgAsynOp<AudioClip>();
            yield return Wait.For(load.getAsyn(previewToLoad[0], autounload: false));
            _audioClips.Add(new audioClipData(previewToLoad[0], load.obj));
            previewToLoad.RemoveAt(0);
            if (_audioClips.Count > KeptPreviews)
            {
                CLoadPkgMgr.UnloadLoadPkg(_audioClips[0].id);
                _audioClips.RemoveAt(0);
            }
        }

        loadingPreview = false;
    }

    /// <summary>A finished load; a failed one has no clip.</summary>
    private sealed record audioClipData(string id, AudioClip? ac);
}
