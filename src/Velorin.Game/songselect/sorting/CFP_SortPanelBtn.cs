/*
 * Turns a press into a sort request; the panel then calls SetView on its keys, so the arrows
 * change by that route.
 */
namespace Velorin.Game.SongSelect;

/// <summary>One sort key. A press chooses it, ascending; another press turns the direction.</summary>
public sealed class CFP_SortPanelBtn : Component, IPointerHandler
{
    public required EFreePlaySort sortType { get; init; }

    public required Node up_sp { get; init; }

    public required Node down_sp { get; init; }

    public void SetView(EFreePlaySort type, bool sortAscend) =>
        (up_sp.Active, down_sp.Active) = (type == sortType && sortAscend, type == sortType && !sortAscend);

    public void OnPointerDown()
    {
        var scene = CFreePlaySceneMgr.Instance;
        if (scene.AcceptsInput)
        {
            // For a new key the left test alone gives true; for the current key only !sortAscend
            // counts.
            Node.GetAbove<CFP_SortPanel>()!.BtnSetSortType(sortType, scene.sortType != sortType || !scene.sortAscend);
        }
    }
}
