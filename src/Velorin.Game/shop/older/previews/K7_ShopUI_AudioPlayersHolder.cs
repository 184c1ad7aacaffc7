namespace Velorin.Game.Shop;

/// <summary>The preview players of one row.</summary>
public sealed class K7_ShopUI_AudioPlayersHolder : Component
{
    public K7_Shop_UI_AudioPlayer[] audioPlayers = [];

    /// <summary>Brings the background tune back if one of this row's previews is playing.</summary>
    public void TurnOffAddAudio()
    {
        if (audioPlayers.Any(player => player.AudioSource.IsPlaying))
        {
            K7_Shop_UI_AudioManager.Instance.StopAllAudioPlayerAndContinueBGM();
        }
    }

    public void SetScrollable(bool scrollable) => Array.ForEach(audioPlayers, player => player.scrollable = scrollable);
}
