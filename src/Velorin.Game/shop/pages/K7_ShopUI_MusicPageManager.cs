/*
 * Shows songs in a recycling list, with a purchase action and the states of five difficulties for
 * each. No models are kept: every update converts all offers afresh, so a create differs from an
 * update only in reporting that loading has finished. Presses leave by two events, one carrying
 * the offer to buy and the other the song id and difficulty that were clicked.
 */
using ClickedSongData = Velorin.Game.Shop.K7_ShopUIMusicLevelAddUnlockNotice.ClickedSongData;
using Offer = Velorin.Game.Shop.K7_ShopUI_MusicDataScriptableObject;

namespace Velorin.Game.Shop;

/// <summary>The page of songs whose difficulties are sold one by one.</summary>
public sealed partial class K7_ShopUI_MusicPageManager : K7_ShopUI_BuyableObjectBaseManager<K7_ShopUI_MusicPageManager, Offer>
{
    public delegate void levelButtonClicked(ClickedSongData chip);

    public event levelButtonClicked? OnLevelButtonClicked;

    public CShop_Page_TrackScroll ScrollView => field ??= Node.RequireBelow<CShop_Page_TrackScroll>();

    public override Steps CreateAllPrefabs()
    {
        yield return Wait.For(UpdateAllPrefabs());
        isAllLoadingFinished = true;
    }

    public override Steps UpdateAllPrefabs()
    {
        // The list's length comes from the offers each time, so added or removed songs appear
        // without another create.
        ScrollView.SetData(Array.ConvertAll(concreteBuyableScriptableObjectList, ConvertToDataModel));
        yield return Wait.NextFrame;
    }

    public void OnMusicLevelClick(string songUID, EMapLevelName difficulty) => OnLevelButtonClicked?.Invoke(new(songUID, difficulty));

    /// <summary>
    /// The values are read now, so a later change to an offer shows only after the next update. The
    /// callbacks keep the offer itself and read its UID when pressed.
    /// </summary>
    private CShop_Page_TrackItem.Data ConvertToDataModel(Offer offer) => new()
    {
        NameText = offer.musicNameString,
        NameSprite = offer.musicNameSprite,
        TrackIcon = offer.musicIcon,
        PriceText = offer.musicPrice,
        TimeText = offer.descString,
        PreviewMusicID = offer.eventPreviewMusicID,
        CurrentLevel = offer.playerCurrentPlayingLevel,
        isCasualAvailable = offer.isCasualAvailable,
        isNormalAvailable = offer.isNormalAvailable,
        isHardAvailable = offer.isHardAvailable,
        isMegaAvailable = offer.isMegaAvailable,
        isGigaAvailable = offer.isGigaAvailable,
        isCasualLocked = offer.isCasualLocked,
        isNormalLocked = offer.isNormalLocked,
        isHardLocked = offer.isHardLocked,
        isMegaLocked = offer.isMegaLocked,
        isGigaLocked = offer.isGigaLocked,
        Owned = offer.alreadyFullyPurchased,
        OnBuy = () => actionToBuyButtonPress(offer),
        OnLevelNameLockClicked = level => OnMusicLevelClick(offer.UID, level),
    };
}
