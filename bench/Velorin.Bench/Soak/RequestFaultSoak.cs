using System.Text;

namespace Velorin.Bench.Soak;

/// <summary>What the soaks of one flow's requests share: the four ways a request fails, and a process for each attempt.</summary>
public abstract class RequestFaultSoak : Soak
{
    protected const string Marker = "#";

    protected static readonly string[] Kinds = ["refused", "cut off", "unanswered", "garbled"];

    /// <summary>Runs a static body in a process of its own and returns the lines it marked, and a fault if it failed.</summary>
    protected static List<string> InFreshProcess(string argument, Action<string> body)
    {
        using var process = Velorin.Testing.Isolation.FreshProcess.Start(argument, body);
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Marker, StringComparison.Ordinal))
            {
                lines.Add(line[Marker.Length..]);
            }
        }

        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            lines.Add($"fault {argument}: {process.StandardError.ReadToEnd().Split('\n')[0]}");
        }

        return lines;
    }

    /// <summary>Lets the next request of that path fail in that way; every other request goes through.</summary>
    protected static void Inject(Scenario game, string path, string kind)
    {
        int left = 1;
        game.Network.Intercept = async (request, send, cancellation) =>
        {
            if (request.RequestUri!.AbsolutePath != path || Interlocked.Decrement(ref left) < 0)
            {
                return await send();
            }

            switch (kind)
            {
                case "refused":
                    throw new HttpRequestException("Connection refused");
                case "cut off":
                    await send();
                    throw new HttpRequestException("Connection reset");
                case "unanswered":
                    await Task.Delay(Timeout.Infinite, cancellation);
                    throw new TaskCanceledException();
                default:
                    var reply = await send();
                    byte[] body = await reply.Content.ReadAsByteArrayAsync(cancellation);
                    var garbled = body.Length == 0 ? Encoding.UTF8.GetBytes("{\"") : body[..(body.Length / 2)];
                    return new HttpResponseMessage(reply.StatusCode) { Content = new ByteArrayContent(garbled) };
            }
        };
    }
}
