namespace Velorin.Game.Online;

/// <summary>The boxes of the online flows, by text key.</summary>
internal static class Prompts
{
    public const string NetworkError = "_error_network_error";

    public static void Tell(string key) => Log.Warning(CMultiLangMgr.getString(key));

    /// <summary>Shows a question, or a notice without <paramref name="userInput"/>, and waits for the answer.</summary>
    public static Steps Ask(bool userInput, string key, CServer.CShowErrorResult answer)
    {
        Tell(key);
        yield return Wait.NextFrame;
        answer.yes = userInput ? false : null;
    }

    /// <summary>A box without buttons that stays until it is disposed of, which a stopped routine does too.</summary>
    public sealed class WaitBox(string key) : IDisposable
    {
        private string _key = key;

        public void SetText(string key) => _key = key;

        public void Dispose() => Log.Info(_key);
    }
}
