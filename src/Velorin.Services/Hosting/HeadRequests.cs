namespace Velorin.Services;

/// <summary>HEAD is answered wherever GET is, with the same status and headers, no body, and nothing changed.</summary>
internal static class HeadRequests
{
    private const string Key = "Velorin.Head";

    public static bool Of(HttpContext http) => http.Items.ContainsKey(Key);

    /// <summary>Routes a HEAD request as a GET; the server still sends no body, as it does for any HEAD request.</summary>
    public static void UseHeadAsGet(this WebApplication app) => app.Use((http, next) =>
    {
        if (HttpMethods.IsHead(http.Request.Method))
        {
            http.Items[Key] = true;
            http.Request.Method = HttpMethods.Get;
        }

        return next(http);
    });
}
