/*
 * Keeps the chosen page in _activePage and lets the screen catch up with it. A tab press goes
 * through the ActivePage setter, which may refuse it; OnUpdate then moves the page root, the
 * light, the highlights and the captions a share of the remaining way in each frame. Nothing
 * jumps, and a new choice halfway simply changes the target.
 */
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>The tabs of the row pages, which stand side by side: it slides the chosen page into view.</summary>
public sealed class K7_ShopUI_PageSelection : CSingleton<K7_ShopUI_PageSelection>
{
    private const float PageWidth = 1920;
    private const float TabWidth = 480;

    public required Node pageRoot, packageOverlay, itemOverlay, musicOverlay, movingLight;
    public required SpriteRenderer packageWordOn, packageWordOff, itemWordOn, itemWordOff, musicWordOn, musicWordOff;
    public bool enableSwitchPage = true;
    public float selectedWorldY = 870, notSelectedWorldY = 830;
    public float updateSpeed = 10;

    private Page _activePage;
    /// <summary>
    /// Empty until the first run fills it, so a loop over it before then does nothing.
    /// </summary>
    private (Page Page, Node Overlay, SpriteRenderer On, SpriteRenderer Off)[] _tabs = [];

    /// <summary>
    /// The values are also positions from left to right, and are multiplied by the page and tab
    /// widths.
    /// </summary>
    public enum Page
    {
        Package = 0,
        Item = 1,
        Music = 2,
    }

    /// <summary>A change of page ends any preview.</summary>
    public Page ActivePage
    {
        get => _activePage;
        // Choosing the page already active changes nothing, so a preview on it plays on.
        set
        {
            if (!enableSwitchPage)
            {
                Log.Info("Switch page locked");
            }
            else if (value != _activePage)
            {
                _activePage = value;
                K7_Shop_UI_AudioManager.Instance.StopAllAudioPlayerAndContinueBGM();
            }
        }
    }

    /// <summary>
    /// The part of the remaining way covered in this frame: at 60 frames a second, 10 / 60, or
    /// about a sixth.
    /// </summary>
    private float Share => Clock.Delta * updateSpeed;

    public void SetEnableSwitchPage(bool enable) => enableSwitchPage = enable;

    public float calculatePageSwitchWords_WorldPositionY(Page page, float currentY) =>
        MathX.Lerp(currentY, page == _activePage ? selectedWorldY : notSelectedWorldY, Share);

    protected override void OnFirstRun()
    {
        _tabs =
        [
            (Page.Package, packageOverlay, packageWordOn, packageWordOff),
            (Page.Item, itemOverlay, itemWordOn, itemWordOff),
            (Page.Music, musicOverlay, musicWordOn, musicWordOff),
        ];
        foreach (var tab in _tabs)
        {
            // Each pass of foreach has its own tab, so every handler keeps the page it was made
            // for.
            tab.Overlay.RequireBelow<K7_UI_buttonEvent>().onPressedEvent += () => ActivePage = tab.Page;
        }
    }

    protected override void OnUpdate()
    {
        // The half aims at the middle of a tab: 240 for Package, 720 for Item and 1200 for Music.
        SlideTowards(movingLight, TabWidth * ((int)_activePage + 0.5f));
        foreach (var (page, overlay, on, off) in _tabs)
        {
            float lit = page == _activePage ? 1 : 0;
            var highlight = overlay.RequireBelow<SpriteRenderer>().Node;
            highlight.LocalScale = highlight.LocalScale with { Y = MathX.Lerp(highlight.LocalScale.Y, lit, Share) };
            on.Node.WorldPosition = on.Node.WorldPosition with { Y = calculatePageSwitchWords_WorldPositionY(page, on.Node.WorldPosition.Y) };
            FadeTowards(on, lit);
            FadeTowards(off, 1 - lit);
        }

        // The root moves left to bring a later page into view: for Music its target is -1920 * 2 =
        // -3840.
        SlideTowards(pageRoot, -PageWidth * (int)_activePage);
    }

    private void SlideTowards(Node node, float worldX) =>
        node.WorldPosition = node.WorldPosition with { X = MathX.Lerp(node.WorldPosition.X, worldX, Share) };

    private void FadeTowards(SpriteRenderer caption, float alpha)
    {
        caption.ApproachAlpha(alpha, Share);
        caption.Enabled = caption.Alpha != 0;
    }
}
