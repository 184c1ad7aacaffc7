namespace Velorin.Game.UI;

/// <summary>Plays one-shot effects. The instance lives under the hub, so an effect rings on through a scene change.</summary>
public sealed class CSFX_Mgr(AudioSource audio) : CSingletonGlobal<CSFX_Mgr>
{
    public AudioSource m_audio => audio;

    public static void Play(AudioClip? clip, float volume = 1) => g_instance?.play(clip, volume);

    public void play(AudioClip? clip, float volume = 1) => audio.PlayOneShot(clip, volume);

    protected override void OnWake()
    {
        base.OnWake();
        if (g_instance != this)
        {
            Destroy();
        }
    }
}
