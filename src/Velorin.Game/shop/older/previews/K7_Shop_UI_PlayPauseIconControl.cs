namespace Velorin.Game.Shop;

/// <summary>Shows the pause icon while the player on its node is heard, and the play icon otherwise.</summary>
public sealed class K7_Shop_UI_PlayPauseIconControl : Component
{
    public required SpriteRenderer playIcon, pauseIcon;

    private bool isPlaying;

    private AudioSource audioSource => field ??= Node.Require<K7_Shop_UI_AudioPlayer>().AudioSource;

    public void UpdateIcon()
    {
        if (audioSource.IsPlaying != isPlaying)
        {
            isPlaying = !isPlaying;
            (playIcon.Enabled, pauseIcon.Enabled) = (!isPlaying, isPlaying);
        }
    }

    protected override void OnUpdate() => UpdateIcon();
}
