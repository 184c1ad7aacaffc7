namespace Velorin.Game.SongSelect;

/// <summary>The area beside the sort panel, where a press closes it.</summary>
public sealed class CFP_SortPanel_HitArea(CFP_SortPanel sortPanel) : Component, IPointerHandler
{
    public void OnPointerDown() => sortPanel.Cancel();
}
