using System.Net;

namespace Velorin.Services.Content;

/// <summary>The server list, the content version document and the bundles.</summary>
internal static class ContentEndpoints
{
    public static void MapContent(this IEndpointRouteBuilder routes, ContentFolder content, ServiceSettings settings)
    {
        routes.MapGet(Routes.ServerList, http => SendServerList(http, settings));
        routes.MapGet(Routes.Version, http => http.SendFile(content.Find("version.json"), "application/json"));
        routes.MapGet(Routes.Bundles + "/{**path}", http =>
            http.SendFile(content.Folder("bundles").Find(http.GetRouteValue("path") as string ?? ""), "application/octet-stream"));
    }

    public static Task SendFile(this HttpContext http, FileInfo? file, string contentType) =>
        (file is null ? Results.NotFound() : Results.File(file.FullName, contentType)).ExecuteAsync(http);

    private static Task SendServerList(HttpContext http, ServiceSettings settings)
    {
        string origin = settings.PublicAddress is { Length: > 0 } configured ? configured.TrimEnd('/') : Origin(http);
        var list = new
        {
            k7id = origin + Routes.Account,
            velorin = origin + Routes.Game,
            bundleList = OnEveryPlatform(origin + Routes.Version),
            bundle = OnEveryPlatform(origin + Routes.Bundles + "/"),
        };
        return Reply.Json(list).SendTo(http.Response);

        static object OnEveryPlatform(string address) => new { Android = address, iOS = address };
    }

    /// <summary>
    /// The address that the request came to. Its Host header names it only when a trusted proxy passed the request on. Nothing
    /// else vouches for it, not even the loopback: a proxy there that was not configured passes on the player's own Host. The
    /// listener may also be bound to every interface, and the one the request came in on is one that the player can reach.
    /// </summary>
    private static string Origin(HttpContext http)
    {
        var connection = http.Connection;
        if (http.CameThroughProxy() || connection.LocalIpAddress is not { } local)
        {
            return $"{http.Request.Scheme}://{http.Request.Host}";
        }

        var plain = local.IsIPv4MappedToIPv6 ? local.MapToIPv4() : local;
        return $"{http.Request.Scheme}://{new IPEndPoint(plain, connection.LocalPort)}";
    }
}
