using Velorin.Game.Online;

namespace Velorin.Game.Events;

// What every event flow shares. A flow runs on its caller, but its requests and logins run on the event client and the facade:
// a request once sent is carried to its end and applied, even when the caller is gone.
public sealed partial class CEventManager
{
    private const string NetworkingText = "_mess_networking";

    /// <summary>Seconds for which a wait box is seen before the work behind it starts.</summary>
    private const float WaitBoxLead = 0.2f;

    private static CVelorinServer Service => CGlobalMgr.Server.vlr;

    public Steps showError(bool userInput, string errCode, CShowErrorResult res) => CGlobalMgr.Server.showError(userInput, errCode, res);

    /// <summary>Makes one request and applies its reply.</summary>
    /// <param name="accept">Sees the reply before it is applied, and may find it wanting.</param>
    private Steps Request(
        CServer.Result result, Func<CVelorinServer.DEventResult, Routine> send, Func<UserEventDataClass, bool>? accept = null)
    {
        yield return Wait.For(CServer.Await(send(Receive), result));

        void Receive(string? err, string text)
        {
            result.err = err;
            if (result.IsError())
            {
                return;
            }

            if (WireJson.Read<UserEventDataClass>(text) is { } reply && accept?.Invoke(reply) != false)
            {
                Apply(reply);
            }
            else
            {
                result.err = CWebServiceBase.ServerError;
            }
        }
    }

    /// <summary>Tries, logs in and tries again, and then starts over for as long as the player wants to.</summary>
    /// <param name="attempt">Given the flow's one request key, by which the service knows a repeat and does not charge it again.</param>
    /// <param name="explain">Tells the player of a refusal that retrying cannot help; null for any other error.</param>
    private Steps Retrying(
        bool ask, CServer.Result result, Func<string, Steps> attempt, Func<string?, Steps?>? explain = null, bool showsWait = false)
    {
        string requestKey = Guid.NewGuid().ToString("N");
        for (bool again = true; again;)
        {
            result.err = null;
            using (showsWait ? HeldBox.Waiting(NetworkingText) : null)
            {
                if (showsWait)
                {
                    yield return Wait.Seconds(WaitBoxLead);
                }

                yield return Wait.For(WithRelogin(ask, result, () => attempt(requestKey)));
            }

            var answer = new CShowErrorResult();
            if (result.IsError() && ask)
            {
                yield return Wait.For(explain?.Invoke(result.err) ?? showError(userInput: true, CNetwork.ErrorText, answer));
            }

            again = answer.yes == true;
        }
    }

    private static Steps WithRelogin(bool ask, CServer.Result result, Func<Steps> attempt)
    {
        yield return Wait.For(attempt());
        if (!result.IsError())
        {
            yield break;
        }

        var login = new CServer.Result();
        yield return Wait.For(CGlobalMgr.Server.LoginVelorin(ask, login));
        if (!login.IsError())
        {
            yield return Wait.For(attempt());
        }
        else if (result is not SubmitResultClass)
        {
            // A submit keeps the reason why its result was not taken; every other flow reports the login.
            result.err = login.err;
        }
    }
}
