namespace Velorin.Game.Gameplay;

/// <summary>The older retry button.</summary>
public sealed class CMP_PauseRetry : TwoFacedPauseButton
{
    protected override void Act() => CMapPlayer.Instance.Retry(CMapPlayer.Instance.m_mapAsset?.songData?.Asset?.m_cover);
}
