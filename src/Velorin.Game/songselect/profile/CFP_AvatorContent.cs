/*
 * Shows the player's numbers from the save and opens the full profile. reload runs whenever the
 * component is enabled and rewrites all the views from the current save data. The button leads to
 * OpenProfile, which hangs the avatar picture in the profile before the frame expands.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The player summary in the companion's bubble: currencies, level, experience, total score and event credits.</summary>
public sealed class CFP_AvatorContent : Component
{
    public const float BarStart = 61;
    public const float BarLength = 872;
    public const float BarHeight = 67;
    public const int MaxFreeCredits = 3;

    /// <summary>Set by the builder, which makes the bubble around the summary.</summary>
    public CFP_AvatorFrame frame = null!;
    public required CNumberView bits, frag, rank, limit, exp;
    public required SpriteRenderer bar;
    public required CNumberView TotalNum;
    public required CUI_Button moreBtn;
    public required CFP_CreditBar freeCreditBar, paidCreditBar;
    public required CFP_EventFreeCreditTimer timer;
    public required CFP_UIAnimation fpui;

    public void reload()
    {
        var save = CGlobalMgr.SaveMgr.saveData;
        var player = save.PlayerInfo;
        NumberPlaces.Show(bits, player.Bits);
        NumberPlaces.Show(frag, save.LocalData.Frags);
        NumberPlaces.Show(rank, player.Rank, 3);
        NumberPlaces.Show(limit, CGameSetting.getRankLimit(), 3);
        var (needed, have) = NumberPlaces.Experience(player);
        // The cast keeps the fraction, which whole numbers would cut to 0. Half the experience
        // gives 61 + 436 = 497, and the clamp holds the bar between 61 and 933.
        bar.Size = new(BarStart + BarLength * Math.Clamp((float)have / needed, 0, 1), BarHeight);
        // What is still missing, as a negative number: 300 of 1,000 shows -700.
        NumberPlaces.Show(exp, have - needed);
        // Summed as long, because a sum of int scores could overflow.
        NumberPlaces.Show(TotalNum, NumberPlaces.AllCharts().Sum(chart => (long)chart.HighScore), 12);
        freeCreditBar.SetCreditNumber(save.LocalData.FreeCredit, false);
        paidCreditBar.SetCreditNumber(save.LocalData.PaidCredit, false);
        timer.Node.Active = save.LocalData.FreeCredit < MaxFreeCredits;
    }

    protected override void OnWake() => moreBtn.onPressedEvent += OpenProfile;

    protected override void OnEnable() => reload();

    private void OpenProfile()
    {
        // Only a scene that is there and refuses input blocks the press; with no scene it goes
        // through.
        if (CFreePlaySceneMgr.g_instance is { AcceptsInput: false })
        {
            return;
        }

        CFP_FullPlayerInfo.Instance.setAvatorPreview();
        frame.showFullPlayerContent(false, 1);
        fpui.Hide(1, true);
    }
}
