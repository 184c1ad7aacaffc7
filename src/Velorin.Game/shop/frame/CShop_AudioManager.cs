namespace Velorin.Game.Shop;

/// <summary>The shop's music: its own tune, or one song preview at a time, cross-faded.</summary>
public sealed class CShop_AudioManager : CSingleton<CShop_AudioManager>
{
    private const float FadeSeconds = 0.2f;

    public readonly AudioSource OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2;

    private readonly CSoundFade _music;

    /// <param name="preview1">One of the two preview sources, which take turns: each fades out as the other fades in.</param>
    public CShop_AudioManager(CSoundFade music, CSoundFade preview1, CSoundFade preview2)
    {
        (_music, audioSourcePlaying, audioSourceStopped) = (music, preview2, preview1);
        (OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2) = (music.m_audioSource, preview1.m_audioSource, preview2.m_audioSource);
        OriginalAudioSourceBGM.Volume = OriginalAudioSource1.Volume = OriginalAudioSource2.Volume = 0;
    }

    /// <summary>The preview source in front.</summary>
    public CSoundFade audioSourcePlaying { get; private set; }

    /// <summary>The preview source that has faded, or is fading, out.</summary>
    public CSoundFade audioSourceStopped { get; private set; }

    /// <summary>The wanted preview, which may still be loading; null for the shop's own tune.</summary>
    public string? playingMusicID { get; private set; }

    public bool IsPlaying(string? id) => playingMusicID == id;

    /// <summary>Brings the tune back. The previews only fall silent: a source plays on until it is given another clip.</summary>
    public void PlayDefaultBGM()
    {
        playingMusicID = null;
        _music.fadeTo(1, FadeSeconds);
        audioSourcePlaying.fadeTo(0, FadeSeconds);
        audioSourceStopped.fadeTo(0, FadeSeconds);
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
            CrossFade(clip);
        }
    }

    private void CrossFade(AudioClip clip)
    {
        audioSourcePlaying.fadeTo(0, FadeSeconds);
        _music.fadeTo(0, FadeSeconds);
        (audioSourcePlaying, audioSourceStopped) = (audioSourceStopped, audioSourcePlaying);
        audioSourcePlaying.m_audioSource.Clip = clip;
        audioSourcePlaying.fadeTo(1, FadeSeconds);
        audioSourcePlaying.m_audioSource.Play();
    }
}
