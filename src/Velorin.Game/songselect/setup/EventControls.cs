using System.Globalization;

namespace Velorin.Game.SongSelect;

/// <summary>The setup overlay on the event page: which credit to spend, and how much help to take.</summary>
public sealed class EventControls : Component, IFreePlayLoadEnded
{
    private const int HighestAssist = 2;

    // The states of a credit button.
    private const int Unavailable = 0;
    private const int Available = 1;
    private const int Chosen = 2;

    /// <summary>The paid credits that their bar shows; the excess panel counts the rest.</summary>
    private const int PaidCreditsShown = 5;

    /// <summary>What the assist levels cost.</summary>
    private static readonly int[] AssistCosts = [0, 1, 3];

    public required CFP_LoopBtn EventHPBtn { get; init; }

    public required CFP_LoopBtn EventHealBtn { get; init; }

    public required CFP_EventAssistEffect EventHpEffect { get; init; }

    public required CFP_EventAssistEffect EventHealEffect { get; init; }

    public required CFP_EventAssist AssistNumber { get; init; }

    /// <summary>Says that assists count against the result of a wave test.</summary>
    public required Node WaveTestWarning { get; init; }

    public required CFP_LoopBtn EventCreditPaidBtn { get; init; }

    public required CFP_LoopBtn EventCreditFreeBtn { get; init; }

    public required CFP_CreditBar FreeCreditBar { get; init; }

    public required CFP_CreditBar PaidCreditBar { get; init; }

    public required CFP_EventFreeCreditTimer freeCreditTimer { get; init; }

    public required CUI_Button paidcreditRefill { get; init; }

    /// <summary>Counts the paid credits that their bar has no room for.</summary>
    public required Node PaidCredtExceedPanel { get; init; }

    public required Label PaidCredtExceedNumber { get; init; }

    private static CSaveFactory2.MapMod Mod => CFreePlaySceneMgr.PageMod;

    private static CSaveFactory2.LocalData Wallet => CGlobalMgr.SaveMgr.saveData.LocalData;

    /// <summary>Shows what is stored, after putting right what cannot be chosen.</summary>
    public void Show()
    {
        if (CFreePlaySceneMgr.pageType != EFreePlayPage.EVENT)
        {
            return;
        }

        Mod.EventHPBoost = Mod.EventHPBoost is >= 0 and <= HighestAssist ? Mod.EventHPBoost : 0;
        Mod.EventHealBoost = Mod.EventHealBoost is >= 0 and <= HighestAssist ? Mod.EventHealBoost : 0;
        ShowAssists();

        int excess = Wallet.PaidCredit - PaidCreditsShown;
        freeCreditTimer.Node.Active = Wallet.FreeCredit <= 0;
        paidcreditRefill.Node.Active = Wallet.PaidCredit <= 0;
        PaidCredtExceedPanel.Active = excess > 0;
        PaidCredtExceedNumber.Text = excess.ToString(CultureInfo.InvariantCulture);
        ChooseCredit(Mod.PaidCredit);
    }

    /// <param name="pulse">The credit that a start would spend pulses.</param>
    public void ShowCredits(bool pulse)
    {
        FreeCreditBar.SetCreditNumber(Wallet.FreeCredit, pulse && !Mod.PaidCredit);
        PaidCreditBar.SetCreditNumber(Wallet.PaidCredit, pulse && Mod.PaidCredit);
    }

    public void FreePlayLoadEnded() => ShowCredits(pulse: false);

    protected override void OnWake()
    {
        ShowCredits(pulse: false);
        EventHPBtn.onPressed += (_, level) => RaiseAssist(level, EventHpEffect, next => Mod.EventHPBoost = next);
        EventHealBtn.onPressed += (_, level) => RaiseAssist(level, EventHealEffect, next => Mod.EventHealBoost = next);
        EventCreditPaidBtn.onPressed += SwitchCredit;
        EventCreditFreeBtn.onPressed += SwitchCredit;
    }

    private static int CreditState(int credits, bool isChosen) => credits < 1 ? Unavailable : isChosen ? Chosen : Available;

    private void RaiseAssist(int level, CFP_EventAssistEffect flash, Action<int> store)
    {
        int next = (level + 1) % (HighestAssist + 1);
        store(next);
        Ui.Play(next == 0 ? "assist-off" : $"assist-{next}");
        if (next > 0)
        {
            AssistNumber.setMinusNumber(AssistCosts[next] - AssistCosts[level]);
            flash.show();
        }

        ShowAssists();

        // The warning follows the last press: taking one assist off hides it, even while the other stays chosen.
        WaveTestWarning.Active = next > 0 && IsWaveTest;
    }

    private static bool IsWaveTest => CFreePlaySceneMgr.Instance.m_currentSong is { IsWaveTest: true };

    private void ShowAssists()
    {
        int cost = AssistCosts[Mod.EventHPBoost] + AssistCosts[Mod.EventHealBoost];
        EventHPBtn.setBtnSprite(Mod.EventHPBoost);
        EventHealBtn.setBtnSprite(Mod.EventHealBoost);
        AssistNumber.setAssistNumber(Wallet.eventAssist - cost);
        WaveTestWarning.Active = cost > 0 && IsWaveTest;
    }

    private void SwitchCredit(CFP_LoopBtn button, int state)
    {
        Ui.Play("credit");
        ChooseCredit(!Mod.PaidCredit);
    }

    /// <summary>A kind without credits gives way to the other; with none at all, the free kind stays stored.</summary>
    private void ChooseCredit(bool wantsPaid)
    {
        Mod.PaidCredit = Wallet.PaidCredit > 0 && (wantsPaid || Wallet.FreeCredit < 1);
        EventCreditPaidBtn.setBtnSprite(CreditState(Wallet.PaidCredit, Mod.PaidCredit));
        EventCreditFreeBtn.setBtnSprite(CreditState(Wallet.FreeCredit, !Mod.PaidCredit));
        ShowCredits(pulse: true);
    }
}
