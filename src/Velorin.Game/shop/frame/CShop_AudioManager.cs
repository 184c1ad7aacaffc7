namespace Velorin.Game.Shop;

/// <summary>The shop's music: its own tune, or one song preview at a time, cross-faded.</summary>
public sealed class CShop_AudioManager : CSingleton<CShop_AudioManager>
{
    private const float FadeSeconds = 0.2f;

    public readonly AudioSource OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2;

    private AudioSource audioSourcePlaying, audioSourceStopped;

    public CShop_AudioManager(AudioSource music, AudioSource preview1, AudioSource preview2)
    {
        (OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2) = (music, preview1, preview2);
        (audioSourcePlaying, audioSourceStopped) = (preview2, preview1);
        music.Volume = preview1.Volume = preview2.Volume = 0;
    }

    /// <summary>The wanted preview, which may still be loading; null for the shop's own tune.</summary>
    public string? playingMusicID { get; private set; }

    public bool IsPlaying(string? id) => playingMusicID == id;

    public void PlayDefaultBGM()
    {
        playingMusicID = null;
        FadeOverTo(OriginalAudioSourceBGM);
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
            (audioSourcePlaying, audioSourceStopped) = (audioSourceStopped, audioSourcePlaying);
            audioSourcePlaying.Clip = clip;
            audioSourcePlaying.Play();
            FadeOverTo(audioSourcePlaying);
        }
    }

    private void FadeOverTo(AudioSource heard)
    {
        foreach (var source in (ReadOnlySpan<AudioSource>)[OriginalAudioSourceBGM, OriginalAudioSource1, OriginalAudioSource2])
        {
            source.StopTweens();
            Tween.To(source, () => source.Volume, volume => source.Volume = volume, source == heard ? 1 : 0, FadeSeconds);
        }
    }
}
