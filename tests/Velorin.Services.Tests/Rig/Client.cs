/*
 * Sends a test's requests to the running services and returns each reply as an Answer. Every call
 * ends in Send, which picks the cookie by the first segment of the path, sends the form or raw
 * body, and stores the cookie that comes back for the next call to that service. LogIn fills the
 * cookies, UserId and Token, so it comes before requests made as a player.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Velorin.Services.Tests;

/// <summary>One device: it sends forms, and echoes each service's whole set-cookie header, attributes included, as the game does.</summary>
public sealed partial class Client(Server server)
{
    /// <summary>
    /// Shared by all clients, so the handler must keep no cookies: a common store would mix up the
    /// players. Each client sends its own from Cookies.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    /// <summary>By the first segment of the path.</summary>
    public Dictionary<string, string> Cookies { get; } = [];

    public string UserId { get; private set; } = "";

    public string Token { get; private set; } = "";

    /// <summary>Sent as the Idempotency-Key of every request.</summary>
    public string? RequestKey { get; set; }

    /// <summary>Sent with every request, such as those that a proxy adds.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    public static byte[] Gzip(object value)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, since its last data
        // and trailer are written only on disposal. ToArray still works on the memory stream,
        // which is closed with it.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            JsonSerializer.Serialize(gzip, value);
        }

        return packed.ToArray();
    }

    public Client LogIn(string platformId)
    {
        Assert.Null(Post("/account/newUserGoogleId", ("googleid", platformId)).Refusal);
        return LogIn("go" + platformId, platformId);
    }

    /// <summary>
    /// The order matters: the token request names no user and has only the account cookie left by
    /// the login, and the game login takes the user id and token as its name and password.
    /// </summary>
    public Client LogIn(string username, string password)
    {
        Assert.Equal("succeed", (string?)Post("/account/login", ("username", username), ("password", password))["result"]);
        var pass = Post("/account/token", ("appname", "Velorin"));
        (UserId, Token) = ((string)pass["userid"]!, (string)pass["token"]!);
        Assert.Equal("succeed", (string?)Post("/game/login", ("username", UserId), ("password", Token))["result"]);
        return this;
    }

    public Answer Get(string path) => Send(path, null);

    /// <summary>Multipart as soon as one value is bytes.</summary>
    public Answer Post(string path, params (string Name, object Value)[] fields)
    {
        if (!fields.Any(field => field.Value is byte[]))
        {
            return Send(path, new FormUrlEncodedContent(fields.ToDictionary(field => field.Name, field => $"{field.Value}")));
        }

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

        return Send(path, form);
    }

    /// <summary>A body as it stands, under any content type.</summary>
    public Answer Post(string path, string contentType, string body)
    {
        var content = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(body));
        // ByteArrayContent sets no content type of its own, so this is the only one, and without
        // validation even a malformed one is sent.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Send(path, content);
    }

    private Answer Send(string path, HttpContent? content)
    {
        // The path must start with a slash: "/game/login" splits into "", "game" and "login".
        string service = path.Split('/')[1];
        using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, server.Address + path);
        request.Content = content;
        request.Headers.TryAddWithoutValidation("cookie", Cookies.GetValueOrDefault(service));
        request.Headers.TryAddWithoutValidation("Idempotency-Key", RequestKey);
        foreach (var (name, value) in Headers)
        {
            request.Headers.TryAddWithoutValidation(name, value);
        }

        using var reply = Http.Send(request);
        using var body = new MemoryStream();
        reply.Content.ReadAsStream().CopyTo(body);
        // Single throws if a reply sets more than one cookie.
        string? cookie = reply.Headers.TryGetValues("set-cookie", out var values) ? values.Single() : null;
        if (cookie is not null)
        {
            Cookies[service] = cookie;
        }

        return new Answer((int)reply.StatusCode, body.ToArray(), cookie);
    }
}
