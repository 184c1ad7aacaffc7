namespace Velorin.Game.Online;

// An upload that fails logs in and goes again before the player is asked anything, so the first upload of a run is also its login.
public sealed partial class CServer
{
    /// <summary>Sends one chart's best result; without a map id, sends all and merges the service's copy into the save.</summary>
    public Steps UploadRecord(bool askRetryIfFailed, string? mapid, Result result)
    {
        string[]? only = string.IsNullOrEmpty(mapid) ? null : [mapid];
        return Retrying(askRetryIfFailed, result, attempt => WithRelogin(
            attempt,
            upload: () => VeUploadRecordInternal(attempt, only, getRecord: only is null),
            login: () => attempt.Delegate(LoginVelorin(askRetryIfFailed, attempt))));
    }

    public Steps UploadRecordC(bool askRetryIfFailed, string? mapid, DServerResult? cb) =>
        WithCallback(result => UploadRecord(askRetryIfFailed, mapid, result), cb);

    public void UploadRecordWithCB(bool askRetryIfFailed, string? mapid, DServerResult? cb) =>
        Detach(UploadRecordC(askRetryIfFailed, mapid, cb));

    /// <summary>Sends level, experience and ledger. Unlike the record upload it asks once more after a failed login.</summary>
    public Steps UploadPlayerInfo(bool askRetryIfFailed, bool getRecord, Result result) =>
        Retrying(askRetryIfFailed, result, attempt => WithRelogin(
            attempt,
            upload: () => VeUploadPlayerInfoInternal(attempt, getRecord),
            login: () => LoginVelorin(askRetryIfFailed, attempt)));

    public Steps UploadPlayerInfoC(bool askRetryIfFailed, bool getRecord, DServerResult? cb) =>
        WithCallback(result => UploadPlayerInfo(askRetryIfFailed, getRecord, result), cb);

    public void UploadPlayerInfoWithCB(bool askRetryIfFailed, bool getRecord, DServerResult? cb) =>
        Detach(UploadPlayerInfoC(askRetryIfFailed, getRecord, cb));

    private Steps WithRelogin(Result attempt, Func<Steps> upload, Func<Steps> login)
    {
        CheckBinded();
        yield return Wait.For(upload());
        if (!attempt.IsError())
        {
            yield break;
        }

        yield return Wait.For(login());
        if (!attempt.IsError())
        {
            CheckBinded();
            yield return Wait.For(upload());
        }
    }
}
