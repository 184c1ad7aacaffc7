namespace Velorin.Services.Content;

/// <summary>The server list, the content version document and the bundles.</summary>
internal static class ContentEndpoints
{
    public static void MapContent(this IEndpointRouteBuilder routes, ContentFolder content)
    {
        routes.MapGet(Routes.ServerList, SendServerList);
        routes.MapGet(Routes.Version, http => http.SendFile(content.Find("version.json"), "application/json"));
        routes.MapGet(Routes.Bundles + "/{**path}", http =>
            http.SendFile(content.Folder("bundles").Find(http.GetRouteValue("path") as string ?? ""), "application/octet-stream"));
    }

    public static Task SendFile(this HttpContext http, FileInfo? file, string contentType) =>
        (file is null ? Results.NotFound() : Results.File(file.FullName, contentType)).ExecuteAsync(http);

    private static Task SendServerList(HttpContext http)
    {
        // The listener may be bound to every interface; the address the client used is one that it can reach.
        string origin = $"{http.Request.Scheme}://{http.Request.Host}";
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
}
