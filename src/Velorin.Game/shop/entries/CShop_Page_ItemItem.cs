namespace Velorin.Game.Shop;

/// <summary>A fixed item or an avatar. It opens to its long description and, for an avatar, a live preview.</summary>
public sealed class CShop_Page_ItemItem : ExpandableEntry<CShop_Page_ItemItem.Data>
{
    public required Label NameText, DescText, DescTextLong;
    public required Node PriceType_Frag, PriceType_Bit;
    public required CShop_TrackThumb ItemThumb;
    public required Node AvatorWrap;

    /// <summary>The expanded sizes of an entry without and with a preview.</summary>
    public Vector2 PlainSize, PreviewSize;

    private Routine? _preview;
    private bool canShowAvator;

    /// <summary>The package that this view asked for last.</summary>
    public string LoadedAvatorPreviewID { get; private set; } = "";

    public Node? AvatorPreview { get; private set; }

    protected override void Show(Data model)
    {
        NameText.Text = model.NameText;
        PriceType_Bit.Active = model.ItemPriceType == K7_ShopUI_PriceType.PriceType.Bit;
        PriceType_Frag.Active = model.ItemPriceType == K7_ShopUI_PriceType.PriceType.Frag;
        ItemThumb.SetThumbAndMusic(model.ItemSprite, null);
        // Without a description in the language, both texts keep what they showed.
        int described = Array.FindIndex(model.DescInfo, info => info.language == CMultiLangMgr.Language);
        if (described >= 0)
        {
            DescText.Text = model.DescInfo[described].itemPreviewDescription;
            DescTextLong.Text = model.DescInfo[described].itemDetailDescriptionText;
        }

        Size1 = model.AvatorLoadId.Length > 0 ? PreviewSize : PlainSize;
    }

    protected override void OnOpening()
    {
        canShowAvator = false;
        if (data.AvatorLoadId.Length > 0)
        {
            _preview = data.Manager.Run(ShowPreview(LoadedAvatorPreviewID = data.AvatorLoadId));
        }
    }

    protected override void Expand()
    {
        new Motion(OpenSeconds).Fade(DescText, 0);
        new Motion(0.2f, Delay: 0.1f).Fade(DescTextLong, 1);
    }

    protected override void OnOpened() => canShowAvator = true;

    protected override void Collapse(bool animated)
    {
        // A load that is still under way must not put its avatar on a closed entry.
        _preview?.Stop();
        AvatorWrap.Active = false;
        var fade = animated ? new Motion(CloseSeconds) : Motion.Instant;
        fade.Fade(DescText, 1);
        fade.Fade(DescTextLong, 0);
    }

    private Steps ShowPreview(string packageId)
    {
        var load = new CLoadPkgMgr.CLoadPkgAsynOp<Template>();
        yield return Wait.For(load.getAsyn(packageId, autounload: false));
        if (load.obj is not { } template)
        {
            Log.Warning($"There is no preview in \"{packageId}\".");
            yield break;
        }

        AvatorPreview?.DestroyNow();
        AvatorPreview = template.Instantiate(AvatorWrap);
        yield return Wait.Until(() => canShowAvator);
        (AvatorWrap.Active, AvatorWrap.Opacity) = (true, 0);
        AvatorWrap.FadeTo(1, CloseSeconds);
    }

    public sealed class Data : ExpandableEntryModel
    {
        public string NameText = "";
        public Sprite? ItemSprite;

        /// <summary>The package of the avatar's display template, or empty.</summary>
        public string AvatorLoadId = "";
        public K7_ShopUI_PriceType.PriceType ItemPriceType;
        public K7_ShopUI_ItemDataScriptableObject.DescriptionInfo[] DescInfo = [];
    }
}
