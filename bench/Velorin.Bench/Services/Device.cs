using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velorin.Bench.Services;

/// <summary>
/// One player's device, speaking the wire format with no code of the game's: it sends forms, keeps each service's cookie and
/// connects from a loopback address of its own, so that every device counts as a household of its own.
/// </summary>
public sealed class Device : IDisposable
{
    private readonly HttpClient _http;
    private readonly string _services;
    private readonly Dictionary<string, string> _cookies = [];

    /// <param name="number">Gives the address 127.1.x.y; two devices with one number share it.</param>
    public Device(string services, int number, TimeSpan? patience = null)
    {
        _services = services;
        var local = new IPAddress([127, (byte)(1 + number / 62_500), (byte)(number / 250 % 250), (byte)(number % 250 + 1)]);
        _http = new HttpClient(new SocketsHttpHandler
        {
            UseCookies = false,
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        })
        { Timeout = patience ?? TimeSpan.FromSeconds(30) };
    }

    /// <summary>The milliseconds of every request this device has had answered.</summary>
    public List<double> Times { get; } = [];

    public string UserId { get; private set; } = "";

    /// <summary>The passwords, tokens and cookies that this device has been given, none of which may ever be logged.</summary>
    public List<string> Secrets { get; } = [];

    public static byte[] Gzip(object value)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            JsonSerializer.Serialize(gzip, value);
        }

        return packed.ToArray();
    }

    /// <summary>A new generated account, logged in to both services: the five requests of a first start.</summary>
    public async Task SignUp()
    {
        var account = await Get("/account/newUser");
        Secrets.AddRange([Text(account, "username"), Text(account, "password")]);
        await LogIn("ge" + Text(account, "username"), Text(account, "password"));
    }

    public async Task LogIn(string username, string password)
    {
        Expect(await Post("/account/login", ("username", username), ("password", password)), "result", "succeed");
        var pass = await Post("/account/token", ("appname", "Velorin"));
        UserId = Text(pass, "userid");
        Secrets.Add(Text(pass, "token"));
        Expect(await Post("/game/login", ("username", UserId), ("password", Text(pass, "token"))), "result", "succeed");
    }

    public Task<Answer> Get(string path, string? requestKey = null) => Send(HttpMethod.Get, path, null, requestKey);

    /// <summary>Multipart as soon as one value is bytes.</summary>
    public Task<Answer> Post(string path, params (string Name, object Value)[] fields) => PostOnce(path, null, fields);

    /// <summary>With an Idempotency-Key, which makes the request safe to send again.</summary>
    public Task<Answer> PostOnce(string path, string? requestKey, params (string Name, object Value)[] fields)
    {
        HttpContent content;
        if (fields.Any(field => field.Value is byte[]))
        {
            var form = new MultipartFormDataContent();
            foreach (var (name, value) in fields)
            {
                if (value is byte[] bytes)
                {
                    form.Add(new ByteArrayContent(bytes), name, name + ".dat");
                }
                else
                {
                    form.Add(new StringContent($"{value}"), name);
                }
            }

            content = form;
        }
        else
        {
            content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, $"{field.Value}")));
        }

        return Send(HttpMethod.Post, path, content, requestKey);
    }

    /// <summary>Sends a body as it stands, for what no game would send.</summary>
    public Task<Answer> PostRaw(string path, HttpContent content) => Send(HttpMethod.Post, path, content, null);

    public void Dispose() => _http.Dispose();

    private static string Text(Answer answer, string key) =>
        (string?)answer.Json?[key] ?? throw new InvalidOperationException($"No \"{key}\" in the reply: {answer.Text}");

    private static void Expect(Answer answer, string key, string value)
    {
        if ((string?)answer.Json?[key] != value)
        {
            throw new InvalidOperationException($"Expected \"{key}\": \"{value}\", got {answer.Status} {answer.Text}");
        }
    }

    private async Task<Answer> Send(HttpMethod method, string path, HttpContent? content, string? requestKey)
    {
        string service = path.Split('/')[1];
        using var request = new HttpRequestMessage(method, _services + path) { Content = content };
        if (_cookies.TryGetValue(service, out string? cookie))
        {
            request.Headers.TryAddWithoutValidation("Cookie", cookie);
        }

        if (requestKey is not null)
        {
            request.Headers.TryAddWithoutValidation("Idempotency-Key", requestKey);
        }

        long began = Stopwatch.GetTimestamp();
        using var reply = await _http.SendAsync(request);
        byte[] body = await reply.Content.ReadAsByteArrayAsync();
        Times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        if (reply.Headers.TryGetValues("Set-Cookie", out var values))
        {
            _cookies[service] = values.Single().Split(';')[0];
            Secrets.Add(_cookies[service].Split('=', 2)[^1]);
        }

        return new Answer((int)reply.StatusCode, body);
    }
}

/// <summary>A reply as it came over the wire.</summary>
public sealed record Answer(int Status, byte[] Body)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>The body's JSON, unpacked first if it is a gzip file; null when it is neither.</summary>
    public JsonNode? Json
    {
        get
        {
            try
            {
                var stream = Body is [0x1F, 0x8B, ..]
                    ? (Stream)new GZipStream(new MemoryStream(Body), CompressionMode.Decompress)
                    : new MemoryStream(Body);
                return JsonNode.Parse(stream);
            }
            catch (Exception error) when (error is JsonException or InvalidDataException)
            {
                return null;
            }
        }
    }

    /// <summary>The reason of a refusal; null after a success.</summary>
    public string? Refusal => Status == 200 && Json is JsonObject json ? (string?)json["err"] : $"status {Status}";
}
