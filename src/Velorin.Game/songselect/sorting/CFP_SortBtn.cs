/*
 * Keeps the sort button's caption in step with the chosen key and opens the sort panel on a press.
 * When loading ends it wires the panel and applies the controller's stored sort, which comes back
 * through SetView.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The button that shows the sort key and opens the sort panel.</summary>
public sealed class CFP_SortBtn : Component, IFreePlayLoadEnded
{
    public required CUI_Button button { get; init; }

    /// <summary>One caption for each <see cref="EFreePlaySort"/>.</summary>
    public required Node[] sortTypeGO { get; init; }

    /// <summary>
    /// Null until SortPanelBuilder.Build assigns it, which must happen before loading ends.
    /// </summary>
    public CFP_SortPanel panel { get; set; } = null!;

    public void FreePlayLoadEnded()
    {
        var scene = CFreePlaySceneMgr.Instance;
        // Adds the press handlers, so a second call would double them.
        panel.SetUp();
        panel.BtnSetSortType(scene.sortType, scene.sortAscend);
    }

    public void SetView(EFreePlaySort sortType)
    {
        for (int key = 0; key < sortTypeGO.Length; key++)
        {
            sortTypeGO[key].Active = key == (int)sortType;
        }
    }

    protected override void OnWake() => button.onPressedEvent += Open;

    private void Open()
    {
        if (CFreePlaySceneMgr.Instance.AcceptsInput)
        {
            CFreePlaySceneMgr.Instance.Companion?.setGUIVisible(false, true, 3);
            panel.SetVisible(true);
        }
    }
}
