/*
 * Carries a play from the refresh of the player's event data through the paid entry to the
 * submitted result. Each public flow wraps a single-request method in Retrying, which logs in and
 * repeats the attempt after an error. EnterEvent has to succeed before SubmitResult, because
 * applying its reply puts the ticket into the save, where SubmitResult finds it.
 */
using Velorin.Game.Online;

namespace Velorin.Game.Events;

public sealed partial class CEventManager
{
    private const string DefaultAvatar = "_avator_d";

    /// <summary>
    /// The request key is dropped, as GetUserEventInfo takes none. The data arrives through Apply;
    /// out_result carries only the error.
    /// </summary>
    public Steps CacheUserEventInfo(bool askRetryIfFailed, CServer.Result out_result) =>
        Retrying(askRetryIfFailed, out_result, _ => CacheUserEventInfoInternal(out_result));

    /// <summary>Spends a credit and the assists, and keeps the entry's ticket in the save.</summary>
    public Steps EnterEvent(
        bool askRetryIfFailed,
        ECreditType creditType,
        string mapid,
        string eventid,
        int hpAssist,
        int healAssist,
        string? avatorid,
        CServer.Result out_result)
    {
        string avatar = string.IsNullOrEmpty(avatorid) ? DefaultAvatar : avatorid;
        // The two refusals named here get a notice instead of the retry question, so the flow ends
        // after them. Any other error maps to null and falls back to that question. With
        // askRetryIfFailed false, neither appears.
        return Retrying(
            askRetryIfFailed,
            out_result,
            key => EnterEventInternal(creditType, mapid, eventid, hpAssist, healAssist, avatar, out_result, key),
            err => err switch
            {
                "Assist Not Enough" => Notice("_error_not_enough_chips"),
                "Credit Not Enough" => Notice("_error_not_enough_credit"),
                _ => null,
            },
            showsWait: true);

        static Steps Notice(string key)
        {
            // Shown only once Retrying runs these steps, not when the switch picks them.
            Prompt.Tell(key);
            yield break;
        }
    }

    /// <summary>Hands in the saved ticket with the outcome of its play.</summary>
    public Steps SubmitResult(bool askRetryIfFailed, bool clear, int score, SubmitResultClass out_result) =>
        Retrying(askRetryIfFailed, out_result, key => SubmitResultInternal(clear, score, out_result, key));

    private Steps CacheUserEventInfoInternal(CServer.Result result) => Request(result, Service.GetUserEventInfo);

    private Steps EnterEventInternal(
        ECreditType creditType,
        string mapid,
        string eventid,
        int hpAssist,
        int healAssist,
        string avatorid,
        CServer.Result result,
        string key)
    {
        (string Name, int Level)[] assists = [("HP", hpAssist), ("Heal", healAssist)];
        // Levels other than 1 and 2 are left out: HP 2 with Heal 0 gives "HP:2", 1 with 2 gives
        // "HP:1,Heal:2", and 0 with 0 gives an empty text.
        string assist = string.Join(',', assists.Where(entry => entry.Level is 1 or 2).Select(entry => $"{entry.Name}:{entry.Level}"));

        // Without a new ticket the play would be submitted on the previous one.
        return Request(
            result,
            cb => Service.EnterEvent(creditType, mapid, eventid, assist, avatorid, cb, key),
            reply => !string.IsNullOrEmpty(reply.eventcreditrecord?.code));
    }

    private Steps SubmitResultInternal(bool clear, int score, SubmitResultClass result, string key)
    {
        // Cleared on each attempt, so that a failed one cannot leave an earlier outcome behind.
        result.eventResult = null;
        string? ticket = CGlobalMgr.SaveMgr.saveData.LocalData.eventcode;
        return Request(result, cb => Service.SubmitEventResult(ticket, clear, score, cb, key), reply =>
        {
            // The accept hook serves to pick up the outcome, not to judge the reply, so a reply
            // without one still counts as a success.
            result.eventResult = reply.eventresult;
            return true;
        });
    }
}
