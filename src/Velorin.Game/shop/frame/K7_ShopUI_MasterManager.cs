/*
 * Relays traffic between the scene controller and the page managers. On its first run it hooks the
 * managers' buy and level events to its own and covers the screen in black; the loading steps
 * later start FadeCoverAway. Each update copies a changed balance to its label. The back button
 * passes through GoBack, which raises onReadyToExitShopScene only after loading.
 */
using Velorin.Game.UI;
using ClickedSongData = Velorin.Game.Shop.K7_ShopUIMusicLevelAddUnlockNotice.ClickedSongData;

namespace Velorin.Game.Shop;

/// <summary>The one front that the shop's interface shows to the scene controller: it builds the pages and relays their events.</summary>
public sealed partial class K7_ShopUI_MasterManager : CSingleton<K7_ShopUI_MasterManager>
{
    /// <summary>
    /// The fade multiplies the alpha by a factor in each frame and so only nears zero; below this
    /// value the cover is switched off instead.
    /// </summary>
    private const float InvisibleAlpha = 0.05f;

    public required CShop_Tab Tab;
    public required K7_ShopUI_PackagePageManager packageManager;
    public required K7_ShopUI_ItemPageManager itemManager;
    public required K7_ShopUI_MusicPageManager musicManager;
    public required CShop_Page_Bundle bundleManager;
    public required CUI_Button backButton;
    public required Label bitText, fragText;
    public required SpriteRenderer screenBlackOverlay;
    public float screenOverlayFadeSpeed = 10;

    /// <summary>
    /// The counts last written to the labels. Starting at -1 makes the first update write even a
    /// balance of zero.
    /// </summary>
    private int originalUserBitCount = -1, originalUserFragCount = -1;

    public delegate void OnPackageBuyButtonPressed(K7_ShopUI_PackageDataScriptableObject package);

    public delegate void OnItemBuyButtonPressed(K7_ShopUI_ItemDataScriptableObject item);

    public delegate void OnMusicBuyButtonPressed(K7_ShopUI_MusicDataScriptableObject music);

    public delegate void OnBundleBuyButtonPressed(CShop_Page_Bundle.BundleShopData bundle);

    public delegate void OnMusicLevelButtonPressed(ClickedSongData chip);

    public event OnPackageBuyButtonPressed? onPackageBuyButtonPressedEvent;

    public event OnItemBuyButtonPressed? onItemBuyButtonPressedEvent;

    public event OnMusicBuyButtonPressed? onMusicBuyButtonPressedEvent;

    public event OnBundleBuyButtonPressed? onBundleBuyButtonPressedEvent;

    public event OnMusicLevelButtonPressed? onMusicLevelClickedEvent;

    public event Action? onAllLoadingFinish;

    public event Action? onReadyToExitShopScene;

    /// <summary>The balance that the header shows, which may still be rolling towards the real one.</summary>
    public int userBitCount { get; set; }

    public int userFragCount { get; set; }

    /// <summary>
    /// Only records the wish; the language manager applies it in its own update, and the pictures
    /// change then.
    /// </summary>
    public void SetLanguage(K7_ShopUI_MultiLangManager.Language language) => K7_ShopUI_MultiLangManager.Instance.LanguageOption = language;

    protected override void OnFirstRun()
    {
        // Each lambda reads the outer event when the press happens, so handlers that subscribe
        // after this run are reached too.
        packageManager.onBuyButtonPressedEvent += package => onPackageBuyButtonPressedEvent?.Invoke(package);
        itemManager.onBuyButtonPressedEvent += item => onItemBuyButtonPressedEvent?.Invoke(item);
        musicManager.onBuyButtonPressedEvent += music => onMusicBuyButtonPressedEvent?.Invoke(music);
        bundleManager.onBuyButtonPressedEvent += bundle => onBundleBuyButtonPressedEvent?.Invoke(bundle);
        musicManager.OnLevelButtonClicked += chip => onMusicLevelClickedEvent?.Invoke(chip);
        backButton.onPressedEvent += GoBack;
        screenBlackOverlay.Color = Color.Black;
        screenBlackOverlay.Node.Active = true;
    }

    protected override void OnUpdate()
    {
        ShowCount(bitText, userBitCount, ref originalUserBitCount);
        ShowCount(fragText, userFragCount, ref originalUserFragCount);
    }

    /// <summary>
    /// Writes the label only when the count differs from the one shown, and records it through the
    /// reference, so bits and frags each keep their own memory.
    /// </summary>
    private static void ShowCount(Label label, int count, ref int shown)
    {
        if (count != shown)
        {
            label.SetNumber(shown = count);
        }
    }

    private void GoBack()
    {
        if (isAllLoadingFinished)
        {
            onReadyToExitShopScene?.Invoke();
        }
        else
        {
            Log.Info("Loading not completed, can not back now");
        }
    }

    private Steps FadeCoverAway()
    {
        while (screenBlackOverlay.Alpha > InvisibleAlpha)
        {
            // At 60 frames a second and speed 10 the share is 1/6, so the alpha runs 1, 0.83, 0.69
            // and passes 0.05 after 17 frames.
            screenBlackOverlay.Alpha = MathX.Lerp(screenBlackOverlay.Alpha, 0, Clock.Delta * screenOverlayFadeSpeed);
            yield return Wait.NextFrame;
        }

        screenBlackOverlay.Node.Active = false;
    }
}
