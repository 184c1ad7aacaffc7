/*
 * Stocks the shop's pages. Each Init method converts one catalogue into offers and hands the list
 * to Interface; package, bundle and track offers are also kept in dictionaries for lookup by id.
 * SetTrackInfo fills a track's offer here, and RefreshTrack runs it again on the same object after
 * a purchase, so it has to cope with blank and filled offers alike. Ownership of avatars, songs
 * and charts comes from CPlayerInfo.
 */
using System.Globalization;

namespace Velorin.Game.Shop;

// Turning the content catalogues and the save into the offers of the four pages.
public sealed partial class CShopSceneMgr
{
    /// <summary>
    /// Shown for a song that has no charts, since the price otherwise comes from the chart on
    /// offer.
    /// </summary>
    private const int PriceWithoutCharts = 100;

    /// <summary>Fills a track's offer: the difficulty after the run of owned ones from the start, or else the last.</summary>
    public static void SetTrackInfo(K7_ShopUI_MusicDataScriptableObject md, CTrackList.TrackSongInfo trackd)
    {
        // The offer stays as it was, so InitTrackData filters such tracks out first to avoid blank
        // entries.
        if (FindSong(trackd.songId) is not { } song)
        {
            return;
        }

        md.UID = trackd.songId;
        md.priceType = K7_ShopUI_PriceType.PriceType.Frag;
        md.eventPreviewMusicID = song.PreviewAudio.id;
        md.musicIcon = trackd.Thumb;
        md.musicNameSprite = song.Asset?.m_songNameSprite;
        md.musicNameString = song.Name;
        if (trackd.trackType == CTrackList.TrackSongType.TIME_LIMIT)
        {
            // In a format string the slash and colon stand for the culture's separators; the
            // invariant culture keeps them as written.
            md.descString = string.Format(CultureInfo.InvariantCulture, "~ {0:dd/MM/yyyy HH:mm}", trackd.timeendtime);
        }

        bool ownsSong = CPlayerInfo.checkSongAvailable(song);
        var charts = trackd.info?.maps ?? [];
        // Owning the song counts as owning each of its charts. If the catalogue lists BASIC,
        // NORMAL and HARD and only BASIC is owned, NORMAL comes first in missing and is offered at
        // its own price; with none missing, the last chart is shown.
        var missing = charts.FindAll(chart => !ownsSong && !OwnsChart(chart.mapid));
        var offered = missing.FirstOrDefault() ?? charts.LastOrDefault();
        md.playerCurrentPlayingLevel = offered?.levelName ?? EMapLevelName.BASIC;
        md.musicPrice = ShopText.Digits(offered?.price ?? PriceWithoutCharts);
        // Without charts nothing can be missing, so ownership of the song itself decides.
        md.alreadyFullyPurchased = charts.Count > 0 ? missing.Count == 0 : ownsSong;
        foreach (var level in Enum.GetValues<EMapLevelName>())
        {
            // If two charts share a level, the last one sets its flags. A chart already owned is
            // not shown as locked, whatever its unlock type.
            var chart = charts.FindLast(chart => chart.levelName == level);
            md.SetLevel(level, available: chart is not null, locked: chart is not null && missing.Contains(chart) && HasLock(chart));
        }
    }

    /// <summary>A character's skills, one to a line.</summary>
    public static string GetAvatorDescription(CAvatorList.AvatorInfo avator) => avator.type == CAvatorList.EAvatorType.CHAR
        ? string.Join('\n', avator.skills.Select(ShopText.SkillLine))
        : CMultiLangMgr.getString("_mess_shop_parts_desc");

    /// <summary>The catalogue's song; its absence is logged, and the shop does without it.</summary>
    internal static CSongList.SongData? FindSong(string id)
    {
        var song = CSongList.songList?[id];
        if (song is null)
        {
            Log.Warning($"The shop leaves out \"{id}\": the song catalogue does not have it.");
        }

        return song;
    }

    private static bool OwnsChart(string mapId) => CPlayerInfo.checkMapAvailable(CSongList.songList?.getMapData(mapId));

    private static bool HasLock(CTrackList.MapInfo chart) => chart.unloacktypeEnum != CTrackList.TrackUnlockType.NONE;

    /// <summary>
    /// A currency other than BIT is priced in fragments. The callback ignores the language it is
    /// given, so the entries for all languages carry the same text.
    /// </summary>
    private static K7_ShopUI_ItemDataScriptableObject ToOffer(CAvatorList.AvatorInfo avator) => new()
    {
        UID = avator.id,
        itemSprite = avator.thumb,
        itemPriceType = avator.curreny == CAvatorList.EAvatorCurrency.BIT
            ? K7_ShopUI_PriceType.PriceType.Bit
            : K7_ShopUI_PriceType.PriceType.Frag,
        itemPrice = ShopText.Digits(avator.price),
        itemName = $"<color=\"cyan\">[{CAvatorList.AvatorInfo.GetAvatorTypeText(avator.type)}]</color> {avator.name}",
        AvatorPrefabId = avator.prefabId,
        descriptionInfoList = ShopText.Descriptions(_ => (CMultiLangMgr.getString("_mess_shop_parts_desc"), GetAvatorDescription(avator))),
        alreadyFullyPurchased = CPlayerInfo.checkAvatorAvailable(avator),
    };

    /// <summary>
    /// Songs missing from the catalogue shorten the song list, but the package stays. Packages are
    /// marked as owned without asking CPlayerInfo.
    /// </summary>
    private static K7_ShopUI_PackageDataScriptableObject ToOffer(CSongPackageList.CSongPackageData package) => new()
    {
        UID = package.packageSKU,
        songDataList =
        [
            .. package.Songs.Select(entry => FindSong(entry.id)).OfType<CSongList.SongData>().Select(song =>
                new K7_ShopUI_PackageDataScriptableObject.SongData(
                    song.Asset?.m_authorNameSprite, song.Asset?.m_songNameSprite, song.Asset?.m_thumb, song.PreviewAudio.id)),
        ],
        packageNameString = package.packageName,
        packageNameSprite = package.PackageSpriteDef,
        alreadyFullyPurchased = true,
    };

    private void InitPackageData()
    {
        // The package list has to be loaded by now, as a null would throw and break off Setup.
        var offers = CSongPackageList.g_packageList!.shopPackages.ConvertAll(ToOffer);
        offers.ForEach(offer => packageDict[offer.UID] = offer);
        Interface.SetPackageListReference([.. offers]);
    }

    private void InitBundleData()
    {
        var offers = CSongPackageList.g_packageList!.eventBundles
            .ConvertAll(bundle => new CShop_Page_Bundle.BundleShopData { EventBundleData = bundle, Owned = true });
        offers.ForEach(offer => bundleDict[offer.EventBundleData.packageSKU] = offer);
        Interface.SetBundleListReference(offers);
    }

    private void InitItemData()
    {
        var avators = CAvatorList.g_avatorList!.avators.Where(avator => avator.showinShop).Select(ToOffer);
        // The fixed items come first, followed by the avatars flagged for the shop in catalogue
        // order.
        Interface.SetItemListReference([ShopItem_Exp2, ShopItem_Chip, ShopItem_Frag01, ShopItem_Frag02, .. avators]);
    }

    private void InitTrackData()
    {
        List<K7_ShopUI_MusicDataScriptableObject> offers = [];
        foreach (var track in (CTrackList.List?.Tracks ?? []).Where(track => FindSong(track.songId) is not null))
        {
            // The dictionary and the list given to Interface hold the same object, so a later
            // refresh can change the offer in place.
            offers.Add(musicDict[track.songId] = new());
            SetTrackInfo(offers[^1], track);
        }

        Interface.SetMusicListReference([.. offers]);
    }
}
