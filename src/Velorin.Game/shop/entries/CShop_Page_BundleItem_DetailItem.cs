using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>One song or avatar in an open bundle.</summary>
public sealed class CShop_Page_BundleItem_DetailItem : BaseScrollViewItem<CShop_Page_BundleItem_DetailItem.Data>
{
    public required CShop_TrackThumb Thumb;
    public required Image SongNameImage, AuthorNameImage;
    public required Label AvatorNameText, AvatorTypeText, TrackCap, AvatorCap;

    /// <summary>Holds all of the line, which fades as one.</summary>
    public required Node CanvasGroup;
    public float MaxSongNameWidth = 750, MaxAuthorNameWidth = 750;

    public bool show { get; private set; }

    /// <summary>Each line follows the one above it.</summary>
    public void FadeIn() => SetShown(true, new Motion(0.15f, Delay: ItemData!.ItemIndex * 0.05f));

    public void FadeOut() => SetShown(false, new Motion(0.1f));

    public override void OnBecomeInvisible() => ItemData?.BundleItem.OnDetailItemRemoved(this);

    protected override void OnSetData(Data data, int slotId)
    {
        Thumb.SetThumbAndMusic(data.ThumbSprite, data.PreviewMusicID);
        SongNameImage.ShowPicture(data.SongNameSprite, MaxSongNameWidth);
        AuthorNameImage.ShowPicture(data.AuthorNameSprite, MaxAuthorNameWidth);
        AvatorNameText.Node.Active = AvatorTypeText.Node.Active = data.AvatorName.Length > 0;
        AvatorNameText.Text = data.AvatorName;
        AvatorTypeText.Text = CAvatorList.AvatorInfo.GetAvatorTypeText(data.AvatorType);
        TrackCap.Node.Active = data.ShowTrackCap;
        AvatorCap.Node.Active = data.ShowAvatorCap;
        SetShown(data.BundleItem.ShowsContent, Motion.Instant);
        data.BundleItem.OnDetailItemAdded(this);
    }

    private void SetShown(bool shown, Motion motion)
    {
        show = shown;
        motion.Place(CanvasGroup, Vector2.Zero, opacity: shown ? 1 : 0);
    }

    public sealed class Data : BaseItemModel
    {
        public required CShop_Page_BundleItem BundleItem;

        /// <summary>The place among the bundle's lines: songs first, then avatars.</summary>
        public int ItemIndex;
        public Sprite? ThumbSprite, SongNameSprite, AuthorNameSprite;
        public string? PreviewMusicID;

        /// <summary>Empty for a song.</summary>
        public string AvatorName = "";
        public CAvatorList.EAvatorType AvatorType;

        /// <summary>The first line of its kind carries the heading.</summary>
        public bool ShowTrackCap, ShowAvatorCap;
    }
}
