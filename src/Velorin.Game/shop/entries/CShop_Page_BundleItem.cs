/*
 * Shows one event bundle as a shop entry whose opened slot holds a scroll list. The base class
 * drives it: Show fills the closed look, Prepare builds the line models and hands them to the
 * list, Expand and Collapse run the animations. Lines report themselves through OnDetailItemAdded
 * and OnDetailItemRemoved, so the entry can fade those it holds at the moment. ShowsContent is the
 * state that both sides share: a line reads it when it is bound, to choose whether it starts
 * visible.
 */
using Line = Velorin.Game.Shop.CShop_Page_BundleItem_DetailItem;

namespace Velorin.Game.Shop;

/// <summary>An event bundle, which opens to a list of its songs and avatars.</summary>
public sealed class CShop_Page_BundleItem : ExpandableEntry<CShop_Page_BundleItem.Data>
{
    public required Label NameText, DescText;
    public required CShop_TrackThumb BundleThumb;
    public required CShop_Page_BundleItem_DetailScroll DetailScroll;
    public required Node DetailScrollRect;
    public required Box NameWrap;
    public required Node BundleThumbWrap;

    /// <summary>The icon's scale, collapsed and expanded.</summary>
    public float BundleThumbWrap0 = 1, BundleThumbWrap1 = 1;
    public Vector2 NameWrap0, NameWrap1;

    /// <summary>
    /// The lines now bound to a model. A line adds itself at each binding, and the set keeps one
    /// that is bound again from being listed twice.
    /// </summary>
    private readonly HashSet<Line> DetailItems = [];
    private List<Line.Data> DetailDatas = [];

    /// <summary>The lines have been faded in, so one that is scrolled into view now shows at once.</summary>
    public bool ShowsContent { get; private set; }

    protected override float CloseDelay => 0.05f;

    public void OnDetailItemAdded(Line line) => DetailItems.Add(line);

    public void OnDetailItemRemoved(Line line) => DetailItems.Remove(line);

    protected override void Show(Data model)
    {
        NameText.Text = model.EventBundleData.packageName;
        BundleThumb.SetThumbAndMusic(model.EventBundleData.packageIconSprite, null);
    }

    protected override Steps Prepare()
    {
        var bundle = data.EventBundleData;
        // Ids that find no song are dropped here, before the lines are numbered, so a missing song
        // leaves no gap in ItemIndex.
        List<CSongList.SongData> songs = [.. bundle.SongIds.Select(CShopSceneMgr.FindSong).OfType<CSongList.SongData>()];
        var avators = bundle.AvatorIds.Select(id => CAvatorList.g_avatorList?[id]).OfType<CAvatorList.AvatorInfo>();
        // Avatars are numbered on from the songs: after 3 songs the first avatar has ItemIndex 3,
        // and its fade-in starts 3 * 0.05 = 0.15 s late.
        DetailDatas = [.. songs.Select(SongLine), .. avators.Select((avator, index) => AvatorLine(avator, index, songs.Count))];
        if (songs.Count > 0)
        {
            CShop_AudioManager.Instance.PlayMusic(Rng.Pick(songs).PreviewAudio.id);
        }

        DetailScrollRect.Active = true;
        DetailScroll.SetData(DetailDatas);
        DetailScroll.ScrollToTop(checkLock: false);
        // ShowsContent is still false during this frame, so lines bound in it start hidden and
        // Expand can fade them in.
        yield return Wait.NextFrame;
    }

    protected override void Expand()
    {
        var grow = new Motion(OpenSeconds);
        grow.Scale(BundleThumbWrap, BundleThumbWrap1);
        grow.Resize(NameWrap, NameWrap1);
        new Motion(0.15f).Fade(DescText, 0);
        ShowsContent = true;
        foreach (var line in DetailItems)
        {
            line.FadeIn();
        }
    }

    protected override void OnClosing() => CShop_AudioManager.Instance.StopAnyMusic();

    protected override void Collapse(bool animated)
    {
        var shrink = animated ? new Motion(CloseSeconds, CloseDelay) : Motion.Instant;
        shrink.Scale(BundleThumbWrap, BundleThumbWrap0);
        shrink.Resize(NameWrap, NameWrap0);
        shrink.Fade(DescText, 1);
        ShowsContent = false;
        // An animated collapse leaves the list active while its lines fade, and OnClosed switches
        // it off later; an instant one switches it off here. The &= cannot switch on a list that
        // is already off.
        DetailScrollRect.Active &= animated;
        foreach (var line in DetailItems)
        {
            line.FadeOut();
        }
    }

    protected override void OnClosed() => DetailScrollRect.Active = false;

    private Line.Data SongLine(CSongList.SongData song, int index) => new()
    {
        BundleItem = this,
        ItemIndex = index,
        ShowTrackCap = index == 0,
        SongNameSprite = song.Asset?.m_songNameSprite,
        AuthorNameSprite = song.Asset?.m_authorNameSprite,
        ThumbSprite = song.Asset?.m_thumb,
        PreviewMusicID = song.PreviewAudio.id,
    };

    private Line.Data AvatorLine(CAvatorList.AvatorInfo avator, int index, int songCount) => new()
    {
        BundleItem = this,
        ItemIndex = songCount + index,
        ShowAvatorCap = index == 0,
        AvatorName = avator.name,
        AvatorType = avator.type,
        ThumbSprite = avator.thumb,
    };

    public sealed class Data : ExpandableEntryModel
    {
        public CSongPackageList.CEventBundleData EventBundleData = new();
    }
}
