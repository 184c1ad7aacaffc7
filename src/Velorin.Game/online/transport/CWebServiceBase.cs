namespace Velorin.Game.Online;

/// <summary>The client of one web service: one request a call, with the service's own cookies.</summary>
public abstract class CWebServiceBase : Component
{
    public const string ERROR_Unauthorized = "unauthorized";
    public const string ERROR_CODE_Unauthorized = "401";

    /// <summary>The error of a reply that arrived but cannot be read.</summary>
    public const string ServerError = "Server Error";

    protected const string Succeed = "succeed";

    private readonly OrderedDictionary<string, string> cookie = [];

    public delegate void DWWWRequest(WWWRequestClass request);

    public abstract string URL { get; }

    public static bool IsUnauthorized(string err) =>
        err.Contains(ERROR_Unauthorized, StringComparison.OrdinalIgnoreCase) || err.Contains(ERROR_CODE_Unauthorized);

    public static T? FromJson<T>(string? s)
        where T : class => WireJson.Read<T>(s);

    /// <summary>A POST of the form, or a GET without one.</summary>
    /// <param name="requestKey">Lets the service recognise a repeat of this request and answer it as it did before.</param>
    public Steps WWWRequest(string path, HttpForm? form, DWWWRequest reqcb, string? requestKey = null)
    {
        var headers = new Dictionary<string, string>();
        if (cookie.Count > 0)
        {
            headers["cookie"] = GetCookie();
        }

        if (requestKey is not null)
        {
            headers["Idempotency-Key"] = requestKey;
        }

        var call = form is null ? HttpCall.Get(URL + path, headers) : HttpCall.Post(URL + path, form, headers);
        yield return Wait.NextFrame;
        yield return call;

        if (call.Header("set-cookie") is { } cookies)
        {
            SetCookie(cookies);
        }

        string text = call.Text;
        var check = FromJson<WWWStandardErrorCheck>(text);
        if (check is null && call.Error is null && !IsGzip(call.Bytes))
        {
            // Never the body itself: replies hold passwords and tokens.
            Log.Info($"The reply to {path} is not a JSON object.");
        }

        reqcb(new WWWRequestClass
        {
            IsError = call.Error is not null,
            Error = call.Error?.Trim() ?? (check?.err is { Length: > 0 } refusal ? refusal : null),
            Respond = text,
            data = call.Bytes,
        });
    }

    // Record copies come back as raw gzip, which is no JSON and no fault.
    private static bool IsGzip(byte[] body) => body is [0x1f, 0x8b, ..];

    public string GetCookie() => string.Join(';', cookie.Select(entry => $"{entry.Key}={entry.Value}"));

    /// <summary>Attributes are kept like cookies and nothing is trimmed; the services tolerate the echo.</summary>
    public void SetCookie(string co)
    {
        foreach (string piece in co.Split(';'))
        {
            if (piece.Split('=') is [var name, var value, ..])
            {
                cookie[name] = value;
            }
        }
    }

    public void ResetCookie() => cookie.Clear();

    /// <summary>Sends a request from this component. Stopping the routine abandons the callback.</summary>
    protected Routine Send(string path, HttpForm? form, DWWWRequest reqcb, string? requestKey = null) =>
        Run(WWWRequest(path, form, reqcb, requestKey));

    /// <summary>What came of one request.</summary>
    public sealed class WWWRequestClass
    {
        /// <summary>The transport failed: no connection, or an error status. A refusal by the service is not this.</summary>
        public bool IsError = true;

        /// <summary>The transport's error, else the reply's "err", else null.</summary>
        public string? Error;
        public string Respond = "";
        public byte[] data = [];

        /// <summary>The error of the transport alone.</summary>
        public string? TransportError => IsError ? Error : null;

        /// <summary>The reply as a record; null when the transport failed or the reply is no such record.</summary>
        public T? Read<T>()
            where T : class => IsError ? null : FromJson<T>(Respond);
    }

    /// <summary>The field by which every reply of the services can refuse.</summary>
    public class WWWStandardErrorCheck
    {
        public string? err;
    }
}
