namespace Velorin.Testing;

/// <summary>Real HTTP, with a place to stand in between.</summary>
public sealed class FaultyNetwork() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, UseProxy = false })
{
    private readonly List<string> _paths = [];

    /// <summary>Answers a request in the network's place; <paramref name="send"/> passes it on for real.</summary>
    public delegate Task<HttpResponseMessage> Interceptor(
        HttpRequestMessage request, Func<Task<HttpResponseMessage>> send, CancellationToken cancellation);

    public Interceptor? Intercept { get; set; }

    /// <summary>Every request fails as if nothing listened.</summary>
    public bool IsDown { get; set; }

    /// <summary>The path of every request so far.</summary>
    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_paths)
            {
                return [.. _paths];
            }
        }
    }

    /// <summary>From now on, answers in the service's place whatever is asked of a path that contains this text.</summary>
    public void Forge(string path, byte[] reply) => Intercept = (request, send, _) => request.RequestUri!.AbsolutePath.Contains(path)
        ? Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(reply) })
        : send();

    public void Forge(string path, string reply) => Forge(path, System.Text.Encoding.UTF8.GetBytes(reply));

    /// <summary>Lets the next requests to a path that ends so reach the service, but not its replies the game.</summary>
    public void LoseReplies(string path, int count) => Intercept = async (request, send, _) =>
    {
        var reply = await send();
        return request.RequestUri!.AbsolutePath.EndsWith(path) && count-- > 0 ? throw new HttpRequestException("Connection reset") : reply;
    };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        lock (_paths)
        {
            _paths.Add(request.RequestUri!.AbsolutePath);
        }

        return IsDown ? throw new HttpRequestException("Connection refused") : Intercept?.Invoke(request, Send, cancellation) ?? Send();

        Task<HttpResponseMessage> Send() => base.SendAsync(request, cancellation);
    }
}
