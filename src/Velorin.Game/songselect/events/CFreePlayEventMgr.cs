using System.Globalization;
using Velorin.Game.Events;
using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>
/// The event page's manager: it gives back free credits over time, refills gold credits for bits, opens the event tutorial on the
/// first visit, and starts an event play through the event service.
/// </summary>
public sealed class CFreePlayEventMgr : CSingleton<CFreePlayEventMgr>, IFreePlayLoadEnded
{
    public const string TutorialPackage = "EventTutorial";

    /// <summary>Bits for one refill, as the service charges them.</summary>
    public const int RefillPrice = 100;

    private const int FreeCreditCap = 3;

    public required CFP_CreditBar FreeCreditBar { get; init; }

    /// <summary>A second view of the free credits, where the scene has one.</summary>
    public CFP_CreditBar? FreeCreditBar2 { get; init; }

    public required CFP_CreditBar PaidCreditBar { get; init; }

    public required CFP_SongAssetMgr songAssetMgr { get; init; }

    public required CUI_Button RefillGoldBtn { get; init; }

    public required CFP_StartOverlay startOverlay { get; init; }

    /// <summary>Opens the event tutorial.</summary>
    public required CUI_Button tutorial { get; init; }

    private static CSaveFactory2.MapMod Mod_Event => CGlobalMgr.SaveMgr.saveData.GetMod(EFreePlayPage.EVENT);

    private static CSaveFactory2.LocalData Wallet => CGlobalMgr.SaveMgr.saveData.LocalData;

    /// <summary>Gives back the free credits earned since the stamp. Time spent at the cap is not banked.</summary>
    public static void RecoverFreeCredits(CSaveFactory2.LocalData wallet, long now)
    {
        float hours = wallet.FreeCreditRecoverTime;
        if (!(hours > 0))
        {
            return;
        }

        long period = TimeSpan.FromHours(hours).Ticks;
        long elapsed = now - wallet.FreeCreditAddedLastTime;
        if (elapsed <= period)
        {
            return;
        }

        long periods = elapsed / period;
        wallet.FreeCredit = (int)Math.Min(wallet.FreeCredit + periods, int.MaxValue);
        wallet.FreeCreditAddedLastTime += periods * period;
        if (wallet.FreeCredit >= FreeCreditCap)
        {
            (wallet.FreeCredit, wallet.FreeCreditAddedLastTime) = (FreeCreditCap, now);
        }
    }

    /// <summary>Spends a credit and the assists on the service, then hands the chart, or the whole wave test, to gameplay.</summary>
    /// <param name="song">The page's entry, whose charts a wave test runs through.</param>
    public Steps LoadCoverAndPlay(CSongList.SongData song, string mapID)
    {
        var mod = Mod_Event;
        mod.Bleed = true;
        var credit = mod.PaidCredit ? CEventManager.ECreditType.PAID : CEventManager.ECreditType.FREE;
        if (song.IsWaveTest)
        {
            // A wave test is entered with its first chart, whichever was chosen.
            mapID = song.Maps[0].id;
        }

        var item = CGlobalMgr.EventMgr.getEvent()
            .FirstOrDefault(entry => (!song.IsWaveTest || entry.info.Kind == CEventManager.EEventType.WAVE_TEST)
                && entry.info.maps.Any(map => map.mapid == mapID));
        if (item is null)
        {
            Log.Info($"No running event holds {mapID}.");
            GiveBack();
            yield break;
        }

        if ((credit == CEventManager.ECreditType.PAID ? Wallet.PaidCredit : Wallet.FreeCredit) < 1)
        {
            Prompt.Tell("_error_not_enough_credit");
            GiveBack();
            yield break;
        }

        var entered = new CServer.Result();
        yield return Wait.For(CGlobalMgr.EventMgr.EnterEvent(
            true,
            credit,
            mapID,
            item.eventid.ToString(CultureInfo.InvariantCulture),
            mod.EventHPBoost,
            mod.EventHealBoost,
            CGlobalMgr.SaveMgr.saveData.PlayerInfo.AvatorID,
            entered));
        if (entered.IsError())
        {
            Log.Info($"The event was not entered: {entered.err}");
            GiveBack();
            yield break;
        }

        string[] charts = song.IsWaveTest ? [.. item.info.maps.Select(map => map.mapid)] : [mapID];
        Sprite? cover = null;
        if (CSongList.songList?.getByMapID(charts[0]) is { } played)
        {
            yield return Wait.For(songAssetMgr.TakeCover(played, taken => cover = taken));
        }

        var scene = CFreePlaySceneMgr.Instance.Node;
        if (song.IsWaveTest)
        {
            CGlobalMgr.MapPlayer.loadWaveTest(charts, scene, background: cover, mod: mod, eventItem: item);
        }
        else
        {
            CGlobalMgr.MapPlayer.load(mapID, scene, background: cover, mod: mod, eventItem: item);
        }
    }

    /// <summary>Refills the gold credits, and opens the setup again with whatever came of it.</summary>
    public Steps refill()
    {
        yield return Wait.For(CGlobalMgr.EventMgr.RefillGoldCredit(new CServer.Result()));
        Mod_Event.PaidCredit = true;
        PaidCreditBar.SetCreditNumber(Wallet.PaidCredit, Mod_Event.PaidCredit);
        RefillGoldBtn.Node.Active = false;
        startOverlay.setVisible(true);
        startOverlay.BtnEnable = true;
    }

    public void FreePlayLoadEnded()
    {
        ShowFreeCredits();
        PaidCreditBar.SetCreditNumber(Wallet.PaidCredit, false);
        RefillGoldBtn.onPressedEvent += AskToRefill;
        tutorial.onPressedEvent += OpenTutorial;
        var setting = CGlobalMgr.SaveMgr.saveData.Setting;
        if (CFreePlaySceneMgr.pageType == EFreePlayPage.EVENT && !setting.ShownEventTutorial)
        {
            setting.ShownEventTutorial = true;
            OpenTutorial();
        }
    }

    protected override void OnUpdate()
    {
        if (Clock.Frame % 5 != 0)
        {
            return;
        }

        int before = Wallet.FreeCredit;
        RecoverFreeCredits(Wallet, Clock.LocalNow.Ticks);
        if (Wallet.FreeCredit != before)
        {
            ShowFreeCredits();
        }
    }

    private void ShowFreeCredits()
    {
        FreeCreditBar.SetCreditNumber(Wallet.FreeCredit, false);
        FreeCreditBar2?.SetCreditNumber(Wallet.FreeCredit, false);
    }

    private void AskToRefill()
    {
        string question = string.Format(CultureInfo.InvariantCulture, CMultiLangMgr.getString("_mess_purchase_confrim_credit"), RefillPrice);
        Prompt.Answer(question, yes =>
        {
            if (yes)
            {
                Run(refill());
            }
        });
    }

    private void OpenTutorial() => CLoadPkgMgr.get<Template>(TutorialPackage)?.Instantiate(Node);

    private void GiveBack()
    {
        CFreePlaySceneMgr.Instance.m_actionBlock = false;
        startOverlay.BtnEnable = true;
    }
}
