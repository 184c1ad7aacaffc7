namespace Velorin.Game.Online;

public sealed partial class CServer
{
    /// <summary>The error of a flow that was stopped before its end.</summary>
    public const string Interrupted = "Interrupted";

    public delegate void DServerResult(Result result);

    /// <summary>How a flow ended. The caller creates it and the flow fills it.</summary>
    public class Result
    {
        /// <summary>Null or empty after a success.</summary>
        public string? err { get; set => field = value?.Trim(); }

        public bool IsError() => !string.IsNullOrEmpty(err);
    }

    /// <summary>The player's answer to a question.</summary>
    public class CShowErrorResult
    {
        /// <summary>Unset when the answer was neither yes nor no.</summary>
        public bool? yes;
    }

    /// <summary>Who is signed in to the platform's game service.</summary>
    public sealed class GetGooglePlayIdAndAuthCode_Result : Result
    {
        public string googleId = "";
        public string email = "";
        public string name = "";
        public string authcode = "";
    }
}
