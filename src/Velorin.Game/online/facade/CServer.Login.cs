using static Velorin.Game.Saves.CSaveFactory2.LocalData;

namespace Velorin.Game.Online;

// The login chain: it turns whatever account the save holds, or none, into a login at both services.
public sealed partial class CServer
{
    public Steps LoginVelorin(bool askRetryIfFailed, Result result) =>
        Retrying(askRetryIfFailed, result, attempt => LogInToGame(askRetryIfFailed, attempt));

    public Steps LoginK7ID(bool askRetryIfFailed, Result result) =>
        Retrying(askRetryIfFailed, result, attempt => LogInToAccount(askRetryIfFailed, attempt));

    /// <summary>Ties the save's generated account to the platform's player.</summary>
    public Steps BindGoogleID(bool askRetryIfFailed, Result result) =>
        Retrying(askRetryIfFailed, result, attempt => Bind(askRetryIfFailed, attempt));

    /// <summary>Finds out who the platform's player is, signing one in if need be.</summary>
    public Steps GetGooglePlayIdAndAuthCode(bool askRetryIfFailed, GetGooglePlayIdAndAuthCode_Result result) =>
        Retrying(askRetryIfFailed, result, attempt => IdentifyPlayer(result, attempt));

    /// <summary>Does nothing: the login chain is what binds an account.</summary>
    public void CheckBinded() { }

    private static Steps IdentifyPlayer(GetGooglePlayIdAndAuthCode_Result identity, Result attempt)
    {
        bool answered = false;
        if (!CGooglePlayGameMgr.isAuthenticated())
        {
            CGooglePlayGameMgr.Authenticate(_ => answered = true, blocked: true, loadSave: true);
            yield return Wait.Until(() => answered);
        }

        if (CGooglePlayGameMgr.GetUser() is { } player)
        {
            (identity.googleId, identity.name) = (player.Id, player.Name);
        }
        else
        {
            attempt.err = "Google Login Fail";
        }
    }

    private Steps LogInToGame(bool ask, Attempt attempt)
    {
        yield return Wait.For(attempt.Delegate(LoginK7ID(ask, attempt)));
        if (attempt.IsError())
        {
            yield break;
        }

        yield return Wait.For(VeLoginInternal(attempt));
        if (attempt.IsError())
        {
            ForgetToken();
            CGlobalMgr.SaveMgr.Save();
        }
    }

    private Steps LogInToAccount(bool ask, Attempt attempt)
    {
        yield return Wait.For(ProvideAccount(ask, attempt));
        if (attempt.IsError())
        {
            yield break;
        }

        yield return Wait.For(K7LoginInternal(attempt));
        if (!attempt.IsError())
        {
            yield return Wait.For(K7GetTokenInternal(attempt));
        }
        else if (attempt.err == LoginFail && Account.HasPlatformLogin)
        {
            // The service may not know this player; the retry then finds or creates the account.
            attempt.BeforeRetry = () => Account.LoginType = LoginType_No;
        }
    }

    private Steps ProvideAccount(bool ask, Attempt attempt)
    {
        if (Account.IsBound)
        {
            ForgetToken();
            ResetCookie();
        }

        if (Account.LoginType == LoginType_No)
        {
            yield return Wait.For(Account.IsBound ? K7CreateACWithGoogleIdInternal(attempt) : K7CreateACInternal(attempt));
        }
        else if (Account.LoginType == LoginType_Gen && Account.IsBound)
        {
            yield return Wait.For(attempt.Delegate(BindGoogleID(ask, attempt)));
        }
    }

    private Steps Bind(bool ask, Attempt attempt)
    {
        var player = new GetGooglePlayIdAndAuthCode_Result();
        yield return Wait.For(GetGooglePlayIdAndAuthCode(ask, player));
        if (player.IsError())
        {
            attempt.End(player.err);
            yield break;
        }

        yield return Wait.For(K7LoginInternal(attempt));
        if (attempt.IsError())
        {
            yield break;
        }

        yield return k7id.BindGooglePlay(player.googleId, player.authcode, player.email, player.name, (err, answered) =>
        {
            attempt.End(err);

            // Without an answer the id may be unbound, and the generated name and password are the only way into the account.
            if (answered)
            {
                (Account.LoginType, Account.googleId) = (LoginType_Google, player.googleId);
                ForgetToken();
                ResetCookie();
                CGlobalMgr.SaveMgr.Save();
            }
        });
    }
}
