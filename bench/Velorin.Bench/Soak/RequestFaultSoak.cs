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

    /// <summary>
    /// Runs the attempt in a process of its own for the share of every path and way of failing, drawn at random, with the
    /// argument "PATH KIND" and what <paramref name="more"/> adds; reports each fault it prints and hands on its other marked
    /// lines. Returns the flows run.
    /// </summary>
    protected int EachFailure(IEnumerable<string> paths, Action<string> attempt, Action<string, string, string> outcome, string more = "")
    {
        var failures = paths.SelectMany(path => Kinds.Select(kind => (path, kind))).ToArray();
        Random.Shuffle(failures);
        var chosen = failures.Take(Count(failures.Length)).ToList();
        foreach (var (path, kind) in chosen)
        {
            foreach (string line in InFreshProcess($"{path} {kind}{more}", attempt))
            {
                if (line.StartsWith("fault ", StringComparison.Ordinal))
                {
                    Fault(line["fault ".Length..]);
                }
                else
                {
                    outcome(path, kind, line);
                }
            }
        }

        return chosen.Count;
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
