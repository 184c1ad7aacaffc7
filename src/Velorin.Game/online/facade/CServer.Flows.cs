using static Velorin.Game.UI.CUI_MessageBox;

namespace Velorin.Game.Online;

public sealed partial class CServer
{
    public const string MESS_RETRY_LOGIN = "_mess_sync_retry";
    public const string MESS_UPLOAD_FAIL = "_mess_sync_retry";

    /// <summary>Fetched at each use: every save request replaces the record.</summary>
    private static CSaveFactory2.LocalData Account => CGlobalMgr.SaveMgr.saveData.LocalData;

    /// <summary>Waits for the answer to a question, or without <paramref name="userInput"/> for a notice to be closed.</summary>
    public Steps showError(bool userInput, string errCode, CShowErrorResult res)
    {
        MB_ActionType? answer = null;
        var type = userInput ? MB_Type.YES_NO : MB_Type.OK;
        var box = CUILayer.MessageBox(CMultiLangMgr.getString(errCode), type, (_, pressed) => answer = pressed);
        using (new HeldBox(box))
        {
            yield return Wait.Until(() => answer is not null || !box.IsAlive());
        }

        res.yes = answer is MB_ActionType.YES or MB_ActionType.NO ? answer == MB_ActionType.YES : null;
    }

    /// <summary>Waits for a routine that fills the result, and fails the result if the routine is stopped instead.</summary>
    internal static Steps Await(Routine routine, Result result)
    {
        yield return routine;
        if (routine.State != RoutineState.Finished)
        {
            result.err = Interrupted;
        }
    }

    private static Steps WithCallback(Func<Result, Steps> flow, DServerResult? cb)
    {
        var result = new Result();
        yield return Wait.For(flow(result));
        cb?.Invoke(result);
    }

    // On the hub, so that the callback still comes when the facade's work is stopped.
    private static void Detach(Steps steps) => CGlobalMgr.get.Run(steps);

    private static void ForgetToken() => (Account.id, Account.token) = ("", "");

    /// <summary>Runs steps on the facade, whichever component waits for them.</summary>
    private Steps Flow(Result result, Steps steps)
    {
        yield return Wait.For(Await(Run(steps), result));
    }

    /// <summary>Makes an attempt, and again for as long as it fails and the player wants to retry.</summary>
    private Steps Retrying(bool ask, Result result, Func<Attempt, Steps> attempt)
    {
        return Flow(result, Repeat());

        Steps Repeat()
        {
            while (true)
            {
                var outcome = new Attempt();
                result.err = null;
                yield return Wait.For(SetUrl());
                yield return Wait.For(attempt(outcome));
                result.err = outcome.err;
                if (!outcome.IsError() || !ask || outcome.IsFinal)
                {
                    yield break;
                }

                var answer = new CShowErrorResult();
                yield return Wait.For(showError(userInput: true, MESS_RETRY_LOGIN, answer));
                if (answer.yes != true)
                {
                    yield break;
                }

                outcome.BeforeRetry?.Invoke();
            }
        }
    }

    /// <summary>How one pass through a flow ended, and what is to follow a failure.</summary>
    private sealed class Attempt : Result
    {
        /// <summary>No retry is offered, mostly because the failure is that of an inner flow, which has asked already.</summary>
        public bool IsFinal { get; private set; }

        public Action? BeforeRetry { get; set; }

        /// <summary>Runs an inner flow that fills this result and asks its own questions.</summary>
        public Steps Delegate(Steps flow)
        {
            yield return Wait.For(flow);
            End(err);
        }

        public void End(string? error)
        {
            err = error;
            IsFinal = IsError();
        }
    }
}
