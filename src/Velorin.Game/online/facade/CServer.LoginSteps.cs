/*
 * Each step makes its request, waits for it and leaves the outcome in rc.err, where null or empty
 * means success. Steps that obtain an account or token write it to the save through Store; the two
 * login steps only read what is there. That sets the order: an account must exist before
 * K7LoginInternal, and VeLoginInternal sends the id and token that K7GetTokenInternal stored.
 */
using static Velorin.Game.Saves.CSaveFactory2.LocalData;

namespace Velorin.Game.Online;

// The single steps of the login chain. None of them asks the player to retry.
public sealed partial class CServer
{
    private const string LoginFail = "Login Fail";

    public Steps K7CreateACInternal(Result rc) => Await(k7id.GetNewUser(user => Store(rc, user.err, account =>
        (account.LoginType, account.ac, account.pw) = (LoginType_Gen, user.username, user.password))), rc);

    public Steps K7CreateACWithGoogleIdInternal(Result rc) => AsPlatformPlayer(rc, player =>
        k7id.GetNewUserGoogleId(player.googleId, player.authcode, player.email, player.name, user => Store(rc, user.err, account =>
            (account.LoginType, account.googleId) = (LoginType_Google, player.googleId))));

    public Steps K7GetTokenInternal(Result rc) => Await(k7id.GetToken(pass => Store(rc, pass.err, account =>
        (account.id, account.token) = (pass.userid, pass.token))), rc);

    public Steps K7LoginInternal(Result rc)
    {
        switch (Account.LoginType)
        {
            case LoginType_Gen:
                yield return Wait.For(Await(LogIn(K7ID.UserType.Gen, Account.ac, Account.pw), rc));
                break;
            case LoginType_Acpw:
                yield return Wait.For(Await(LogIn(K7ID.UserType.AcPw, Account.ac, Account.pw), rc));
                break;
            // Logs in as the player the platform reports now, not by the googleId in the save.
            case LoginType_Google:
                yield return Wait.For(AsPlatformPlayer(rc, player => LogIn(K7ID.UserType.GoogleID, player.googleId, player.googleId)));
                break;
            default:
                rc.err = "Unknown Error";
                break;
        }

        Routine LogIn(K7ID.UserType type, string? name, string? pw) =>
            k7id.Login(type, name, pw, (_, succeeded) => rc.err = succeeded ? null : LoginFail);
    }

    public Steps VeLoginInternal(Result rc) =>
        Await(vlr.Login(Account.id, Account.token, (_, succeeded) => rc.err = succeeded ? null : "Ve Login Fail"), rc);

    /// <summary>
    /// Changes and saves the account only on success, so a failed request leaves the old
    /// credentials in place. The record is looked up when the reply arrives, because a save during
    /// the wait would have replaced an earlier one.
    /// </summary>
    private static void Store(Result rc, string? err, Action<CSaveFactory2.LocalData> change)
    {
        rc.err = err;
        if (!rc.IsError())
        {
            change(Account);
            CGlobalMgr.SaveMgr.Save();
        }
    }

    private Steps AsPlatformPlayer(Result rc, Func<GetGooglePlayIdAndAuthCode_Result, Routine> request)
    {
        var player = new GetGooglePlayIdAndAuthCode_Result();
        // Asks nothing here, since the flow that runs this step decides about retrying.
        yield return Wait.For(GetGooglePlayIdAndAuthCode(askRetryIfFailed: false, player));
        rc.err = player.err;
        if (!rc.IsError())
        {
            yield return Wait.For(Await(request(player), rc));
        }
    }
}
