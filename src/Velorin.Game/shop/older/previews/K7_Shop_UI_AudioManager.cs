/*
 * Lets either the background tune or a single preview be heard. Players enter the list on their
 * own first run; starting a preview stops all those listed before it plays, and ending one resumes
 * the background tune. Each change also switches the cover, so sound and backdrop stay together.
 */
namespace Velorin.Game.Shop;

/// <summary>The music of the row pages: the background tune, or one preview with its song's cover.</summary>
public sealed class K7_Shop_UI_AudioManager : CSingleton<K7_Shop_UI_AudioManager>
{
    /// <summary>
    /// From silence to full volume takes 1 / 0.2 = 5 seconds.
    /// </summary>
    private const float FadeInPerSecond = 0.2f;

    public readonly List<K7_Shop_UI_AudioPlayer> musicPlayerList = [];
    public required K7_Shop_UI_AudioPlayer backgroundAudioPlayer;
    public AudioClip? BGM;

    public void SubscribeMusicPlayer(K7_Shop_UI_AudioPlayer player)
    {
        if (musicPlayerList.Contains(player))
        {
            Log.Info($"{player.Node.Name} already in list, ignore subscribe");
        }
        else
        {
            musicPlayerList.Add(player);
        }
    }

    public void StopAllAudioPlayerAndPlay(K7_Shop_UI_AudioPlayer player)
    {
        K7_ShopUI_BGCoverManager.Instance.SwitchTo(player.BGCoverSpriteID);
        // A subscribed player is stopped here even if it is the one chosen, which clears its
        // isPlaying; SmartPlay has to come after to set it again.
        stopAllAudioPlayers();
        player.SmartPlay();
    }

    public void StopAllAudioPlayerAndContinueBGM()
    {
        K7_ShopUI_BGCoverManager.Instance.SwitchBackToDefaultShopCover();
        stopAllAudioPlayers();
        backgroundAudioPlayer.UnPause();
        // UnPause resumes only a recorded pause, at the volume it had. Without one the source is
        // still silent here, so it starts from zero and fades in.
        if (backgroundAudioPlayer.AudioSource is { IsPlaying: false } source)
        {
            source.Volume = 0;
            source.Play();
            Run(fadeinAudio(source));
        }
    }

    public void stopAllAudioPlayers() => musicPlayerList.ForEach(player => player.SmartStop());

    protected override void OnFirstRun()
    {
        // With Continue, SmartStop pauses the tune instead of dropping its place.
        backgroundAudioPlayer.RestartOption = K7_Shop_UI_AudioPlayer.RestartType.Continue;
        backgroundAudioPlayer.AudioSource.Clip = BGM;
        backgroundAudioPlayer.Play();
    }

    private static Steps fadeinAudio(AudioSource source)
    {
        while (source.Volume < 1)
        {
            source.Volume += Clock.Delta * FadeInPerSecond;
            yield return Wait.NextFrame;
        }

        source.Volume = 1;
    }
}
