namespace Velorin.Game.Shop;

/// <summary>The shop's music: its own tune, or one song preview at a time, cross-faded.</summary>
public sealed class CShop_AudioManager : CSingleton<CShop_AudioManager>
{
    private const float FadeSeconds = 0.2f;

    public readonly AudioSource OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2;

    private readonly CSoundFade _music;
    private readonly CSoundCrossFade _previews;

    /// <param name="previews">Plays the previews on two sources of its own, each fading out as the next fades in.</param>
    public CShop_AudioManager(CSoundFade music, CSoundCrossFade previews)
    {
        (_music, _previews) = (music, previews);
        (OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2) =
            (music.m_audioSource, previews.audioMain.m_audioSource, previews.audioSub.m_audioSource);
        OriginalAudioSourceBGM.Volume = OriginalAudioSource1.Volume = OriginalAudioSource2.Volume = 0;
    }

    /// <summary>The wanted preview, which may still be loading; null for the shop's own tune.</summary>
    public string? playingMusicID { get; private set; }

    public bool IsPlaying(string? id) => playingMusicID == id;

    public void PlayDefaultBGM()
    {
        playingMusicID = null;
        _previews.stop(FadeSeconds);
        _music.fadeTo(1, FadeSeconds);
        if (!OriginalAudioSourceBGM.IsPlaying)
        {
            OriginalAudioSourceBGM.Play();
        }
    }

    public void PlayMusic(string id)
    {
        playingMusicID = id;
        Run(LoadAndPlay(id));
    }

    /// <summary>Stops that preview and no other.</summary>
    public void StopMusic(string? id)
    {
        if (IsPlaying(id))
        {
            PlayDefaultBGM();
        }
    }

    public void StopAnyMusic() => PlayDefaultBGM();

    private Steps LoadAndPlay(string id)
    {
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<AudioClip>();
        yield return Wait.For(load.getAsyn(id, autounload: true));
        if (IsPlaying(id) && load.obj is { } clip)
        {
            _music.fadeTo(0, FadeSeconds);
            _previews.play(clip, 1, FadeSeconds);
        }
    }
}
