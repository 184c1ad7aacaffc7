using System.Text;

namespace Velorin.Engine.Net;

/// <summary>One HTTP request under way. Yield it, then read <see cref="Error"/>; it never throws.</summary>
public sealed class HttpCall
{
    private const int LargestReply = 64 << 20;

    /// <summary>
    /// How long a request may wait for its reply, and then for each <see cref="LeastBytesPerWait"/> of it. A reply that trickles is
    /// as good as none, and fails as a silent one does rather than hold a download for good.
    /// </summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(30);

    /// <summary>Some half a kilobyte a second: the slowest mobile link that still carries a song in minutes brings far more.</summary>
    private const int LeastBytesPerWait = 16 << 10;

    private readonly Dictionary<string, string> _replyHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Task _transfer;

    private HttpCall(string address, HttpForm? form, IReadOnlyDictionary<string, string>? headers)
    {
        var content = form?.ToContent();
        KeyValuePair<string, string>[] sent = [.. headers ?? new Dictionary<string, string>()];
        _transfer = BackgroundWork.RunAsync(() => Transfer(address, content, sent));
    }

    public bool IsDone => _transfer.IsCompleted;

    /// <summary>Null after a whole reply with a status of success; else what went wrong, such as "401 Unauthorized".</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no reply came.</summary>
    public int Status { get; private set; }

    /// <summary>From 0 to 1, as far as the reply tells its length.</summary>
    public float Progress { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static HttpCall Get(string address, IReadOnlyDictionary<string, string>? headers = null) => new(address, null, headers);

    public static HttpCall Post(string address, HttpForm form, IReadOnlyDictionary<string, string>? headers = null) =>
        new(address, form, headers);

    public static implicit operator Wait(HttpCall call) => call._transfer;

    /// <summary>A header of the finished reply (the last one of that name), or null.</summary>
    public string? Header(string name) => IsDone ? _replyHeaders.GetValueOrDefault(name) : null;

    private async Task Transfer(string address, HttpContent? content, KeyValuePair<string, string>[] headers)
    {
        using var silence = new CancellationTokenSource(LongestSilence, App.Host.Time);
        try
        {
            using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = content;
            foreach (var (name, value) in headers)
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }

            using var client = new HttpMessageInvoker(App.Host.Http, disposeHandler: false);
            using var reply = await client.SendAsync(request, silence.Token);
            Status = (int)reply.StatusCode;
            foreach (var (name, values) in reply.Headers.Concat(reply.Content.Headers))
            {
                _replyHeaders[name] = values.Last();
            }

            Bytes = await ReadBody(reply.Content, silence);
            Error = reply.IsSuccessStatusCode ? null : $"{Status} {reply.ReasonPhrase}";
        }
        catch (Exception failure)
        {
            Error = silence.IsCancellationRequested ? "The server did not answer." : failure.Message;
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource silence)
    {
        long? length = content.Headers.ContentLength;
        await using var stream = await content.ReadAsStreamAsync(silence.Token);
        using var body = new MemoryStream(length is > 0 and <= LargestReply ? (int)length : 0);
        byte[] chunk = new byte[32 << 10];
        long sinceWait = 0;
        while (await stream.ReadAsync(chunk, silence.Token) is var count and > 0)
        {
            sinceWait += count;
            if (sinceWait >= LeastBytesPerWait)
            {
                silence.CancelAfter(LongestSilence);
                sinceWait = 0;
            }

            body.Write(chunk, 0, count);
            Progress = length > 0 ? (float)body.Length / length.Value : 0;
            if (body.Length > LargestReply)
            {
                throw new IOException("The reply is too large.");
            }
        }

        Progress = 1;
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }
}
