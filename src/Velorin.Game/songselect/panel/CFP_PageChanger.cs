namespace Velorin.Game.SongSelect;

/// <summary>A touch area that flips the song panel between its two pages.</summary>
public sealed class CFP_PageChanger(CFP_SongBar bar) : Component, IPointerHandler
{
    public void OnPointerClick() => bar.chPage();
}
