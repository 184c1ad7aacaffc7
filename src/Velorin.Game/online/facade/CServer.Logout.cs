/*
 * Ends the sessions at the account service and the game service, each as steps that fill a Result,
 * as steps that end in a callback, and as a detached call that offers no retry.
 */
namespace Velorin.Game.Online;

public sealed partial class CServer
{
    public Steps LogoutK7ID(bool askRetryIfFailed, Result result) => Retrying(askRetryIfFailed, result, attempt =>
    {
        var request = k7id.Logout(err => attempt.err = err);
        k7id.ResetCookie();
        return Await(request, attempt);
    });

    public Steps LogoutK7IDC(bool askRetryIfFailed, DServerResult? cb) => WithCallback(result => LogoutK7ID(askRetryIfFailed, result), cb);

    public void LogoutK7IDWithCB(DServerResult? cb) => Detach(LogoutK7IDC(askRetryIfFailed: false, cb));

    /// <summary>
    /// Store clears the id and token only when the logout succeeds; after an error they stay in the
    /// save.
    /// </summary>
    public Steps LogoutVelorin(bool askRetryIfFailed, Result result) => Retrying(askRetryIfFailed, result, attempt =>
        Await(vlr.Logout(err => Store(attempt, err, _ => ForgetToken())), attempt));

    public Steps LogoutVelorinC(bool askRetryIfFailed, DServerResult? cb) =>
        WithCallback(result => LogoutVelorin(askRetryIfFailed, result), cb);

    public void LogoutVelorinWithCB(DServerResult? cb) => Detach(LogoutVelorinC(askRetryIfFailed: false, cb));
}
