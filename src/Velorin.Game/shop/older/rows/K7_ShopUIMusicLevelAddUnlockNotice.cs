namespace Velorin.Game.Shop;

/// <summary>Every press on a difficulty marker drags the page; a short one also counts as a tap, however far it moved.</summary>
public sealed class K7_ShopUIMusicLevelAddUnlockNotice : Component, IPointerHandler
{
    public float holdTimeThresholdAsClick = 0.12f;
    public K7_ShopUI_PageScroller? pageToScroll;
    public EMapLevelName songLevel;

    private double startHoldTime;

    public event Action<ClickedSongData>? OnMusicLevelClick;

    public K7_ShopUI_MusicHolderManager musicHolderManager => Node.GetAbove<K7_ShopUI_MusicHolderManager>()!;

    void IPointerHandler.OnPointerDown()
    {
        startHoldTime = Clock.Time;
        pageToScroll?.StartDirectMouseControl();
    }

    void IPointerHandler.OnPointerUp()
    {
        pageToScroll?.EndDirectMouseControl();
        if (Clock.Time - startHoldTime < holdTimeThresholdAsClick)
        {
            OnMusicLevelClick?.Invoke(new(musicHolderManager.musicDataHolder!.musicDataScriptableObject.UID, songLevel));
        }
    }

    /// <summary>The difficulty that was pressed, and its song.</summary>
    public readonly record struct ClickedSongData(string songUID, EMapLevelName difficulty);
}
