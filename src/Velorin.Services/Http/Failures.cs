namespace Velorin.Services.Http;

/// <summary>Answers a request that failed in a way that no handler foresaw, in the wire format, and logs it on one line.</summary>
internal static class Failures
{
    public const string Reason = "Server Error";

    /// <summary>Put first, so that it sees the failures of everything after it.</summary>
    public static void UseFailureAnswers(this IApplicationBuilder app, ILogger log) => app.Use(async (http, next) =>
    {
        try
        {
            await next(http);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The reason stays in the log: a stranger learns nothing of the inside from the answer.
            string message = error.Message.ReplaceLineEndings(" ");
            log.LogError("{Method} {Path} failed: {Kind}: {Message}", http.Request.Method, http.Request.Path, error.GetType().Name, message);
            if (!http.Response.HasStarted)
            {
                http.Response.Clear();
                await (Reply.Json(new { err = Reason }) with { Status = StatusCodes.Status500InternalServerError }).SendTo(http.Response);
            }
        }
    });
}
