namespace Velorin.Game.Gameplay;

/// <summary>The older button that returns to song selection.</summary>
public sealed class CMP_PauseBack : TwoFacedPauseButton
{
    protected override void Act() => CMapPlayer.Instance.BackToSongSelection();
}
