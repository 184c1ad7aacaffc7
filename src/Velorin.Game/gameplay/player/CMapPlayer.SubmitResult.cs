/*
 * Submits an event play's result in a loop that ends when the service takes it or the player
 * answers YES to going back. Success is announced through eventResult, on which endGameCoroutine
 * waits; after a YES it stays null.
 */
using Velorin.Game.Events;
using Velorin.Game.Online;

namespace Velorin.Game.Gameplay;

// Handing an event play's result to the event service, until it is taken or the player gives up.
public sealed partial class CMapPlayer
{
    private static readonly string[] RewardsThatChangeThePlayer = ["BIT", "EXP", "ITEM"];

    public Steps submitResult(SubmitResultClass src)
    {
        while (true)
        {
            CUI_MessageBox? wait = null;
            if (eventResult is null)
            {
                wait = CUILayer.MessageBoxNoBtn(CMultiLangMgr.getString("_mess_networking"));
                yield return Wait.Seconds(0.2);
            }

            eventResult = null;
            // A fresh reply for each attempt keeps an earlier error from failing a later one.
            var reply = new CEventManager.SubmitResultClass();
            yield return Run(CGlobalMgr.EventMgr.SubmitResult(askRetryIfFailed: true, src.clear, src.score, reply));
            if (string.IsNullOrEmpty(reply.err))
            {
                var refresh = new CServer.Result();
                yield return Run(CGlobalMgr.EventMgr.CacheUserEventInfo(askRetryIfFailed: true, refresh));
                Log.Info($"Event data after the result: {refresh.err}");
                // Only the first item counts, by the exact text before its colon: "EXP:50" gives
                // "EXP" and uploads the player. A failed refresh or upload is just logged.
                if (reply.eventResult?.itemid is [var first, ..] && RewardsThatChangeThePlayer.Contains(first.Split(':')[0]))
                {
                    var upload = new CServer.Result();
                    yield return Run(CGlobalMgr.Server.UploadPlayerInfo(askRetryIfFailed: true, getRecord: true, upload));
                    Log.Info($"Player data after the reward: {upload.err}");
                }

                // Set last, because it releases the waiting result screen, which must not go on
                // before the refresh and upload have finished.
                eventResult = reply;
                wait?.Dismiss();
                yield break;
            }

            wait?.Dismiss();
            CUI_MessageBox.MB_ActionType? answer = null;
            CUILayer.MessageBox(CMultiLangMgr.getString("_mess_back_to_manu"), CUI_MessageBox.MB_Type.YES_NO, (box, choice) =>
            {
                box.Dismiss();
                answer = choice;
            });
            yield return Wait.Until(() => answer is not null);
            // Any answer but YES goes round the loop and submits the same result again.
            if (answer == CUI_MessageBox.MB_ActionType.YES)
            {
                CGlobalMgr.FreePlay.load(Node, CGlobalMgr.FreePlay.get.pageType, background: m_cover);
                yield break;
            }
        }
    }
}
