namespace Velorin.Game.SongSelect;

/// <summary>The lock of a song that opens at a higher rank.</summary>
public sealed class CFP_CoverType_Rank(CNumberView rankNum, Node rankSP) : CoverOverlay(CSongList.SongType.FREE)
{
    private const float HalfDigit = 17;

    protected override void Show()
    {
        // The blanks push the right-aligned number up against its caption; both shift to stay centred.
        string rank = $"{songData.Rank}";
        rankNum.number = rank.PadRight(7);
        rankSP.X = -HalfDigit * rank.Length;
    }

    protected override void OnIconPressed() => CUILayer.MessageBoxOK(CMultiLangMgr.Format("_mess_unlock_by_up_rank", songData.Rank));
}
