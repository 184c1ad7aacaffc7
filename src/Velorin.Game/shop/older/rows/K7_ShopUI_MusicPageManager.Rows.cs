/*
 * Builds the rows of the track page and fills them from their offers. Creating a row adds the
 * template, its two holders and the event handlers once; updateSingleBuyableObject then sets all
 * that depends on the offer and can run again for the same row. Parts are reached through the
 * K7_ShopUI_MusicHolderManager on the template's root.
 */
namespace Velorin.Game.Shop;

// The track page as a column of rows.
public sealed partial class K7_ShopUI_MusicPageManager
{
    public Template? musicPrefab;

    protected override void createSingleBuyableObject(int row)
    {
        var holder = AddRowObject(row);
        var body = musicPrefab!.Instantiate(holder);
        body.LocalPosition = new(960, 0, 1);
        var parts = body.Require<K7_ShopUI_MusicHolderManager>();
        // Both holders must be in place before the update below, which uses them without a null
        // check.
        parts.audioPlayersHolder = holder.Add<K7_ShopUI_AudioPlayersHolder>();
        parts.musicDataHolder = holder.Add(new K7_ShopUI_MusicDataHolder { musicDataScriptableObject = concreteBuyableScriptableObjectList[row] });
        foreach (var marker in body.AllBelow<K7_ShopUIMusicLevelAddUnlockNotice>())
        {
            marker.OnMusicLevelClick += chip => OnMusicLevelClick(chip.songUID, chip.difficulty);
            // Without a scroller the marker still reports taps, but does not drag the page.
            marker.pageToScroll = scrollerScript?.Get<K7_ShopUI_PageScroller>();
        }

        parts.musicPrefabbuttonsRef.onBuyButtonPressEvent += actionToBuyButtonPress;
        updateSingleBuyableObject(row);
    }

    protected override void updateSingleBuyableObject(int row)
    {
        var offer = concreteBuyableScriptableObjectList[row];
        var parts = holderObjectList[row].RequireBelow<K7_ShopUI_MusicHolderManager>();
        holderObjectList[row].Name = $"music - {offer.musicNameString}";
        parts.setNameTextMeshScript.SetName(offer.musicNameString);
        // Just one of the two names is active: the sprite if the offer has one, the text
        // otherwise.
        parts.setNameTextMeshScript.Node.Active = offer.musicNameSprite is null;
        parts.setNameSpriteScript.SetNameSprite(offer.musicNameSprite);
        parts.setNameSpriteScript.Node.Active = offer.musicNameSprite is not null;
        parts.DescTextMesh.Text = offer.descString;
        parts.DescTextMesh.Node.Active = offer.descString.Length > 0;
        parts.setPriceTypeIconScript.SetPriceTypeIcon(offer.priceType);
        parts.setPriceStringScript.SetPriceString(offer.musicPrice);

        var levels = parts.musicLevelController;
        // This call sets the state of the markers and the next overwrites some, so the order
        // matters. With a current level of 2, markers 0 and 1 become Passed, 2 Current, and 3 and
        // 4 NotPassed; if giga is unavailable, 4 then turns to NotExist.
        levels.setEventMusicCurrentLevel(offer.playerCurrentPlayingLevel);
        levels.setEventMusicAvailableLevel(
            offer.isCasualAvailable, offer.isNormalAvailable, offer.isHardAvailable, offer.isMegaAvailable, offer.isGigaAvailable);
        levels.setEventMusicLockedLevel(offer.isCasualLocked, offer.isNormalLocked, offer.isHardLocked, offer.isMegaLocked, offer.isGigaLocked);

        parts.audioPlayer.AudioClipID = offer.eventPreviewMusicID;
        parts.audioPlayersHolder!.audioPlayers = [parts.audioPlayer];
        parts.switchSpriteScript.SetSprite(offer.musicIcon);
        parts.musicDataHolder!.musicDataScriptableObject = offer;
        parts.musicPrefabbuttonsRef.dataHolder = parts.musicDataHolder;
    }
}
