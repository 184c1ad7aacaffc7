namespace Velorin.Game.Shop;

/// <summary>A song package: a row of thumbnails that fans out into a list with titles and authors.</summary>
public sealed class CShop_Page_PackageItem : ExpandableEntry<CShop_Page_PackageItem.Data>
{
    private const float MaxTitleWidth = 750;
    private const float MaxAuthorWidth = 850;

    public readonly List<CShop_TrackThumb> TrackThumbs = [];
    public readonly List<Image> TrackName = [], AuthorName = [];

    /// <summary>The thumbnails' places, collapsed and expanded.</summary>
    public readonly List<Vector2> TrackThumbs0 = [], TrackThumbs1 = [];
    public required Label NameText;
    public required Image NameImage;
    public required Box NameWrap;
    public Vector2 NameWrap0, NameWrap1;

    /// <summary>The template's way of filling the lists above, and setting the expanded size, for a number of songs.</summary>
    public required Action<CShop_Page_PackageItem, int> MakeRoom;

    private int SongCount => data.SongData.Length;

    protected override void Show(Data model)
    {
        NameText.Text = model.NameText;
        NameText.Node.Active = model.NameSprite is null;
        NameImage.Sprite = model.NameSprite;
        MakeRoom(this, SongCount);
        foreach (var (index, thumb) in TrackThumbs.Index())
        {
            var song = model.SongData.ElementAtOrDefault(index);
            thumb.Node.Active = index < SongCount;
            thumb.SetThumbAndMusic(song.songIconSprite, song.songAudioPreviewID);
            TrackName[index].ShowPicture(song.songNameSprite, MaxTitleWidth);
            AuthorName[index].ShowPicture(song.authorNameSprite, MaxAuthorWidth);
        }
    }

    /// <summary>Opening plays the preview of one of the first thumbnails, chosen at random.</summary>
    public const int PreviewedThumbs = 4;

    protected override void OnOpening()
    {
        // The pick is among the thumbnails that can play: a package of fewer songs than that, or a song without a preview, must not
        // leave an opening silent.
        var playable = TrackThumbs.Take(Math.Min(SongCount, PreviewedThumbs)).Where(thumb => thumb.HasPreview).ToList();
        if (playable.Count > 0)
        {
            Rng.Pick(playable).UI_PlayButton();
        }
    }

    protected override void Expand()
    {
        new Motion(OpenSeconds).Resize(NameWrap, NameWrap1);
        for (int i = 0; i < SongCount; i++)
        {
            // The last song has the furthest to go, and starts first.
            float lead = MathF.Min(0.03f * i, 0.15f);
            new Motion(OpenSeconds, 0.15f - lead).Move(TrackThumbs[i].Node, TrackThumbs1[i]);
            new Motion(OpenSeconds, 0.2f - lead).Fade(TrackName[i], 1);
            new Motion(OpenSeconds, 0.25f - lead).Fade(AuthorName[i], 1);
        }
    }

    protected override void OnClosing() => TrackThumbs.ForEach(thumb => thumb.UI_PauseButton());

    protected override void Collapse(bool animated)
    {
        var (slide, fade) = animated ? (new Motion(CloseSeconds), new Motion(0.1f)) : (Motion.Instant, Motion.Instant);
        slide.Resize(NameWrap, NameWrap0);
        foreach (var (index, thumb) in TrackThumbs.Index())
        {
            slide.Move(thumb.Node, TrackThumbs0[index]);
            fade.Fade(TrackName[index], 0);
            fade.Fade(AuthorName[index], 0);
        }
    }

    public sealed class Data : ExpandableEntryModel
    {
        public string NameText = "";
        public Sprite? NameSprite;
        public K7_ShopUI_PackageDataScriptableObject.SongData[] SongData = [];
    }
}
