/*
 * Fills one row of the song list from its Data, with five difficulty chips beside the title,
 * price, time and thumbnail. OnSetData does the work at each binding and overwrites what the view
 * showed for a former song. SetLevelName turns a level's place relative to the one on offer into a
 * chip state. Clicks go back through the callbacks that Data carries.
 */
using Velorin.Game.UI;
using State = Velorin.Game.Shop.CShop_Page_TrackLevelName.State;

namespace Velorin.Game.Shop;

/// <summary>A song sold by difficulty, with a chip for each: owned, on offer, still to come, or locked.</summary>
public sealed class CShop_Page_TrackItem : BaseScrollViewItem<CShop_Page_TrackItem.Data>
{
    public required Label NameText, PriceText, TimeText;
    public required Image NameImage;
    public required CShop_BuyButton BuyButton;
    public required CShop_Page_TrackLevelName Casual, Normal, Hard, Mega, Giga;
    public required CShop_TrackThumb TrackThumb;

    public static void SetLevelName(CShop_Page_TrackLevelName chip, EMapLevelName level, EMapLevelName current, bool available, bool locked)
    {
        // Availability is tested first, so a missing level is NotExist wherever it stands. The
        // rest relies on the order of EMapLevelName: with HARD current, HARD itself is Current, a
        // lower level is Passed and a higher one NotPassed.
        var state = !available ? State.NotExist : level < current ? State.Passed : level == current ? State.Current : State.NotPassed;
        // A lock counts for nothing on a level that is not available.
        chip.SetState(state, available && locked);
    }

    protected override void OnSetData(Data data, int slotId)
    {
        NameText.Text = data.NameText;
        // The text stands in when there is no title picture; the picture below is held to the
        // label's own width limit.
        NameText.Node.Active = data.NameSprite is null;
        NameImage.ShowPicture(data.NameSprite, NameText.MaxWidth);
        PriceText.Text = data.PriceText;
        TimeText.Text = data.TimeText;
        BuyButton.callback = data.OnBuy;
        BuyButton.SetOwned(data.Owned);
        SetChip(Casual, EMapLevelName.BASIC, data.isCasualAvailable, data.isCasualLocked);
        SetChip(Normal, EMapLevelName.NORMAL, data.isNormalAvailable, data.isNormalLocked);
        SetChip(Hard, EMapLevelName.HARD, data.isHardAvailable, data.isHardLocked);
        SetChip(Mega, EMapLevelName.MEGA, data.isMegaAvailable, data.isMegaLocked);
        SetChip(Giga, EMapLevelName.GIGA, data.isGigaAvailable, data.isGigaLocked);
        TrackThumb.SetThumbAndMusic(data.TrackIcon, data.PreviewMusicID);

        void SetChip(CShop_Page_TrackLevelName chip, EMapLevelName level, bool available, bool locked)
        {
            SetLevelName(chip, level, data.CurrentLevel, available, locked);
            chip.OnClick(() => data.OnLevelNameLockClicked(level));
        }
    }

    public sealed class Data : BaseItemModel
    {
        public string NameText = "", PriceText = "", TimeText = "", PreviewMusicID = "";
        public Sprite? NameSprite, TrackIcon;

        /// <summary>The difficulty on offer.</summary>
        public EMapLevelName CurrentLevel;
        public bool isCasualAvailable, isNormalAvailable, isHardAvailable, isMegaAvailable, isGigaAvailable;
        public bool isCasualLocked, isNormalLocked, isHardLocked, isMegaLocked, isGigaLocked;

        /// <summary>Every difficulty is owned.</summary>
        public bool Owned;
        public required Action<EMapLevelName> OnLevelNameLockClicked;
        public required Action OnBuy;
    }
}
