/*
 * Makes the event requests of the service. Each method puts its arguments into a form and names a
 * path, and SendEvent passes these to Send and splits the reply into the error and the response
 * that the callback takes. A caller that may have to repeat a charged request must supply a key
 * and use the same one again, because without one the request goes out with a null key.
 */
using Velorin.Game.Events;

namespace Velorin.Game.Online;

// A request that carries the key of an earlier one is answered as that one was, and charged only once.
public sealed partial class CVelorinServer
{
    public Routine GetUserEventInfo(DEventResult cb) => SendEvent("/event/userdata", null, cb, requestKey: null);

    public Routine EnterEvent(
        CEventManager.ECreditType credittype,
        string mapid,
        string eventid,
        string assist,
        string avatorid,
        DEventResult cb,
        string? requestKey = null)
    {
        // The credit type travels as the name of its enum member, so renaming a member changes
        // what the service receives.
        var form = new HttpForm()
            .Add("credittype", credittype.ToString())
            .Add("mapid", mapid)
            .Add("eventid", eventid)
            .Add("assist", assist)
            .Add("avator", avatorid);
        return SendEvent("/event/enter", form, cb, requestKey);
    }

    public Routine SubmitEventResult(string? code, bool clear, int score, DEventResult cb, string? requestKey = null)
    {
        // The flag is sent as T or F, not as the True or False that its ToString would give.
        var form = new HttpForm().AddIfSet("code", code).Add("clear", clear ? "T" : "F").Add("score", score);
        return SendEvent("/event/result", form, cb, requestKey);
    }

    public Routine refillCredit(DEventResult cb, string? requestKey = null) =>
        SendEvent("/event/refillcredit", new HttpForm().Add("1", 0), cb, requestKey);

    public Routine buyAssist(int number, DEventResult cb, string? requestKey = null) =>
        SendEvent("/event/buyAssist", new HttpForm().Add("number", number), cb, requestKey);

    public Routine buyFrag(int number, DEventResult cb, string? requestKey = null) =>
        SendEvent("/event/buyFrag", new HttpForm().Add("number", number), cb, requestKey);

    public Routine buyItem(string itemid, DEventResult cb, string? requestKey = null) =>
        SendEvent("/event/buyItem", new HttpForm().Add("itemid", itemid), cb, requestKey);

    public Routine buyTrack(string mapid, DEventResult cb, string? requestKey = null) =>
        SendEvent("/event/buyTrack", new HttpForm().Add("mapid", mapid), cb, requestKey);

    /// <summary>
    /// The event calls all pass through here, so a change to how replies are unpacked reaches each
    /// of their callbacks.
    /// </summary>
    private Routine SendEvent(string path, HttpForm? form, DEventResult cb, string? requestKey) =>
        Send(path, form, reply => cb(reply.Error, reply.Respond), requestKey);
}
