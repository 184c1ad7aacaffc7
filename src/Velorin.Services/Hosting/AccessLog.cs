using System.Diagnostics;

namespace Velorin.Services;

/// <summary>
/// One line a request: its method, path, status and milliseconds, and the player it was made for. The query, the form and the
/// headers are never written, for they carry the passwords, tokens and cookies.
/// </summary>
internal static partial class AccessLog
{
    private const string PlayerKey = "Velorin.Player";

    /// <summary>Names the player whom the request turned out to be for.</summary>
    public static void Note(HttpContext http, long player) => http.Items[PlayerKey] = player;

    public static void UseAccessLog(this WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(AccessLog).FullName!);
        app.Use(async (http, next) =>
        {
            string method = http.Request.Method;
            long began = Stopwatch.GetTimestamp();
            int? status = null;
            try
            {
                await next(http);
            }
            catch
            {
                status = StatusCodes.Status500InternalServerError;
                throw;
            }
            finally
            {
                object player = http.Items.TryGetValue(PlayerKey, out object? id) ? id! : "-";
                double milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                Served(log, method, http.Request.PathBase + http.Request.Path, status ?? http.Response.StatusCode, milliseconds, player);
            }
        });
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "{Method} {Path} {Status} {Milliseconds:0.0} ms player {Player}")]
    private static partial void Served(ILogger log, string method, string path, int status, double milliseconds, object player);
}
