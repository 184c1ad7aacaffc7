/*
 * Carries a purchase from the button to the refreshed page. OfferItem and OfferTrack ask through
 * Confirm, then BuyItem or BuyTrack passes its own way of paying to Buy, which admits one purchase
 * at a time and starts the Purchase routine. Purchase uploads the player info, pays, waits for an
 * Outcome and, if bought, uploads again and saves. EndPurchase then clears m_actionBlock and calls
 * back to redraw balances and offers. A payment has to report an Outcome sooner or later, or the
 * routine keeps waiting and m_actionBlock stays set.
 */
using Velorin.Game.Online;
using Velorin.Game.UI;

namespace Velorin.Game.Shop;

// From a press of a buy button to the refreshed page.
public sealed partial class CShopSceneMgr
{
    /// <param name="res">The purchase went through.</param>
    public delegate void OnBuyComplete(bool res);

    private enum Outcome
    {
        Bought,
        Failed,

        /// <summary>Not bought, and the player has already been told why.</summary>
        Declined,
    }

    public void BuyItem(string itemId, OnBuyComplete onComplete)
    {
        Buy(report => CShopMgr.PurchaseItemInternal(itemId, res => report(res ? Outcome.Bought : Outcome.Failed)), onComplete);
    }

    public void BuyTrack(string mapId, OnBuyComplete onComplete)
    {
        Buy(Pay, onComplete);

        void Pay(Action<Outcome> report)
        {
            if (OwnsChart(mapId))
            {
                // Reported only once the notice calls back, and as Declined, so that EndPurchase
                // adds no failure message.
                CShopMgr.Notify("_mess_owned", () => report(Outcome.Declined));
            }
            else
            {
                // A null or empty error counts as success.
                CGlobalMgr.get.Run(CGlobalMgr.EventMgr.BuyTrackWithCB(
                    askRetryIfFailed: true, mapId, error => report(string.IsNullOrEmpty(error) ? Outcome.Bought : Outcome.Failed)));
            }
        }
    }

    public static void ShowTrackLockedInfo(CTrackList.TrackUnlockType type, string req, string progress)
    {
        if (type != CTrackList.TrackUnlockType.NONE)
        {
            CUILayer.MessageBoxOK(TrackLockText.Explain(type, req, progress)).uiText.Markup = TrackLockText.IsColoured(type, req);
        }
    }

    /// <summary>
    /// Null when the list, the track, its info or a chart of that level is missing; the callers
    /// then have nothing to sell or explain.
    /// </summary>
    private static CTrackList.MapInfo? FindChart(string songId, EMapLevelName level) =>
        CTrackList.List?.GetTrackInfo(songId)?.info?.maps.Find(chart => chart.levelName == level);

    private static void ExplainLock(CTrackList.MapInfo? chart)
    {
        if (chart is not null)
        {
            ShowTrackLockedInfo(chart.unloacktypeEnum, chart.unlockreq, chart.unlockprogress);
        }
    }

    private void SubscribeItemMethod() => Interface.onItemBuyButtonPressedEvent += OfferItem;

    private void SubscribeTrackMethod()
    {
        Interface.onMusicBuyButtonPressedEvent += OfferTrack;
        Interface.onMusicLevelClickedEvent += chip => ExplainLock(FindChart(chip.songUID, chip.difficulty));
    }

    private void OfferItem(K7_ShopUI_ItemDataScriptableObject item)
    {
        Confirm(item.itemName, () => BuyItem(item.UID, res =>
        {
            // Runs after a failed purchase too, and before ShowBalances, which reads the balances
            // from SaveMgr.saveData.
            CGlobalMgr.SaveMgr.Load();
            ShowBalances();
            if (res)
            {
                // Find knows only the fixed items, which stay on sale: Exp2 is found and gives
                // false, while an avatar's id is not and gives true.
                item.alreadyFullyPurchased = FixedItem.Find(item.UID) is null;
                Interface.UpdateItemPageData();
                CAnalytics.ItemBought(item.UID);
            }
        }));
    }

    private void OfferTrack(K7_ShopUI_MusicDataScriptableObject music)
    {
        var chart = FindChart(music.UID, music.playerCurrentPlayingLevel);
        // Without a chart the press ends silently, as ExplainLock ignores null; a locked chart
        // gets its condition explained instead of the purchase question.
        if (chart is null || HasLock(chart))
        {
            ExplainLock(chart);
            return;
        }

        Confirm($"{music.musicNameString}[{CSongList.LevelNameString(chart.levelName)}]", () => BuyTrack(chart.mapid, res =>
        {
            ShowBalances();
            if (res)
            {
                CAnalytics.ItemBought(chart.mapid);
                RefreshTrack(music.UID);
            }
        }));
    }

    private void RefreshTrack(string songId)
    {
        // A time-limited offer may have run out during the purchase.
        if (CTrackList.List?.GetTrackInfo(songId) is { } track)
        {
            // Refilling moves the offer on to the next missing difficulty once the bought one
            // counts as owned.
            SetTrackInfo(musicDict[songId], track);
            Interface.UpdateMusicPageData();
        }
    }

    private void Confirm(string goods, Action buy)
    {
        var question = CUILayer.MessageBox(CMultiLangMgr.Format("_mess_purchase_confrim", goods), CUI_MessageBox.MB_Type.YES_NO, (box, answer) =>
        {
            box.Dismiss();
            // The scene may be gone by the time the player answers, and buying works on its state.
            if (answer == CUI_MessageBox.MB_ActionType.YES && this.IsAlive())
            {
                buy();
            }
        });

        // An avatar's name carries its kind in colour.
        question.uiText.Markup = true;
    }

    private void Buy(Action<Action<Outcome>> pay, OnBuyComplete onComplete)
    {
        // A request made during a purchase or while leaving is dropped without calling onComplete.
        if (!m_actionBlock)
        {
            m_actionBlock = true;
            LoadingMB = CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString("_mess_wait_purchase"));

            // The hub outlives the scene, so what the player has agreed to is carried through even if they leave.
            CGlobalMgr.get.Run(Purchase(pay, onComplete));
        }
    }

    private Steps Purchase(Action<Action<Outcome>> pay, OnBuyComplete onComplete)
    {
        // Stays null if the first upload fails, in which case pay does not run and the purchase
        // ends as Failed.
        Outcome? outcome = null;
        var upload = new CServer.Result();
        yield return Wait.For(CGlobalMgr.Server.UploadPlayerInfo(askRetryIfFailed: true, getRecord: true, upload));
        if (!upload.IsError())
        {
            pay(reported => outcome = reported);
            yield return Wait.Until(() => outcome is not null);
        }

        if (outcome == Outcome.Bought)
        {
            CSocial.g_instance.reportAchievement(CSocial.achievementThankYouForBuying);

            // The goods are paid for whatever becomes of this upload: the next one makes up for it.
            yield return Wait.For(CGlobalMgr.Server.UploadPlayerInfo(askRetryIfFailed: true, getRecord: true, new CServer.Result()));
            CGlobalMgr.NetworkSave.Save(ENetworkSource.LOCAL_OR_REMOTE, ENetworkSaveAction.WRITE, false, null);
        }

        EndPurchase(outcome ?? Outcome.Failed, onComplete);
    }

    private void EndPurchase(Outcome outcome, OnBuyComplete onComplete)
    {
        // The box is dismissed even when the scene is gone, because the routine runs on the hub.
        // What follows needs the scene and is skipped then, onComplete included.
        if (LoadingMB.IsAlive())
        {
            LoadingMB.Dismiss();
        }

        LoadingMB = null;
        if (!this.IsAlive())
        {
            return;
        }

        // Cleared before the callback, so that onComplete could start another purchase.
        m_actionBlock = false;
        if (outcome == Outcome.Failed)
        {
            CUILayer.MessageBoxOK(CMultiLangMgr.getString("_mess_purchase_failed"));
        }
        else if (outcome == Outcome.Bought)
        {
            Ui.Play("purchase");
        }

        onComplete(outcome == Outcome.Bought);
    }
}
