/*
 * Each public call packs its arguments into a form, sends it through the base class and turns the
 * reply into one callback. Uploads share Upload and OutcomeOf, board calls share BoardForm and
 * Deliver, and those hold the error rules. Cookies from a reply go out with later requests, so
 * what Login receives accompanies the calls after it. serverurl must be set first, since it begins
 * the address of every request.
 */
namespace Velorin.Game.Online;

/// <summary>The client of the game service: uploads, score boards and events. Its cookie jar is the login.</summary>
public sealed partial class CVelorinServer : CWebServiceBase
{
    public string serverurl = "";

    public override string URL => serverurl;

    public Routine Login(string? id, string? token, DLoginResult cb) =>
        Send("/login", new HttpForm().Add("username", id ?? "").Add("password", token ?? ""), reply =>
        {
            // Only a transport failure or an unreadable reply sets err. A readable refusal gives a
            // null err and false, so callers must check both.
            var login = reply.Read<Login_Result>();
            cb(login is null ? reply.TransportError ?? ServerError : null, login?.result == Succeed);
        });

    public Routine Logout(DLogoutResult cb) => Send("/logout", null, reply => cb(reply.TransportError));

    public Routine UploadRecord(int version, byte[] data, bool getrecord, DUploadRecordResult cb) =>
        Upload("/uploadRecord", new HttpForm().Add("version", version), data, getrecord, cb);

    public Routine UploadPlayerData(byte[] data, bool getrecord, DUploadRecordResult cb) =>
        Upload("/uploadPlayerData", new HttpForm(), data, getrecord, cb);

    /// <summary>The record is null when the board could not be had.</summary>
    public Routine FetchScore(string mapId, Action<FetchScoreResult?, string?> cb) =>
        Send("/fetchScore", BoardForm(mapId), reply => Deliver(reply, cb));

    public Routine SubmitScore(string mapId, int score, Action<SubmitScoreResult?, string?> cb)
    {
        var account = CGlobalMgr.SaveMgr.saveData.LocalData;
        // The platform name needs both the login on the record and a present user; otherwise id
        // "42" is listed as "Player42".
        string name = account.HasPlatformLogin && CGooglePlayGameMgr.GetUser() is { } player ? player.Name : "Player" + account.id;
        var form = BoardForm(mapId).Add("score", score).Add("playerName", name);
        return Send("/submitScore", form, reply => Deliver<SubmitScoreResult>(reply, (result, err) =>
        {
            // A previous record without a mapId counts as none. A null result passes through here
            // too, with its error.
            if (string.IsNullOrEmpty(result?.previousRecord?.mapId))
            {
                result?.previousRecord = null;
            }

            cb(result, err);
        }));
    }

    private static HttpForm BoardForm(string mapId) =>
        new HttpForm().Add("mapId", mapId).Add("userId", CGlobalMgr.SaveMgr.saveData.LocalData.id ?? "");

    private static void Deliver<T>(WWWRequestClass reply, Action<T?, string?> cb)
        where T : class
    {
        // Error includes the service's own refusal, so a refused reply is not read at all. The
        // callback gets either a record or an error, never both.
        var record = reply.Error is null ? reply.Read<T>() : null;
        cb(record, record is null ? reply.Error ?? ServerError : null);
    }

    private static UploadRecord_Result OutcomeOf(WWWRequestClass reply, bool getrecord)
    {
        if (reply.Error is not null)
        {
            return new() { err = reply.Error };
        }

        // In this mode the body is the record's raw bytes, not JSON, so success means a non-empty
        // body. Error has to be checked first, or a JSON refusal would pass for a record.
        if (getrecord)
        {
            return reply.data.Length == 0 ? new() { err = "nullData" } : new() { result = true, data = reply.data };
        }

        return reply.Read<Upload_Result>()?.result == Succeed ? new() { result = true } : new() { err = ServerError };
    }

    private Routine Upload(string path, HttpForm form, byte[] data, bool getrecord, DUploadRecordResult cb)
    {
        if (getrecord)
        {
            form.Add("getRecordMode", 1);
        }

        return Send(path, form.Add("data", data), reply => cb(OutcomeOf(reply, getrecord)));
    }
}
