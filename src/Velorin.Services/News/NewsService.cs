/*
 * Serves the news board from news.json: one route lists the entries with their text in the asked
 * language, the other looks up an entry by id and sends its PNG from the same folder.
 */
namespace Velorin.Services.News;

/// <summary>The news list and its pictures. Neither needs a login.</summary>
internal sealed class NewsService(ContentFolder folder)
{
    private readonly DataFile<List<NewsEntry>> _entries = new(folder, "news.json");

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/get", SendList);
        routes.MapGet("/load", SendPicture);
    }

    private Task SendList(HttpContext http)
    {
        // Without a key this yields one empty keyword, so MessageFor normally falls back to
        // English.
        string[] keywords = http.Request.Query["key"].ToString().Split(',');
        var news = _entries.Value.Select(entry => new
        {
            id = entry.Id,
            type = entry.Type,
            message = entry.MessageFor(keywords),
            messages = entry.Message,
            url = entry.Url,
        });
        return Reply.Json(new { news }).SendTo(http.Response);
    }

    private Task SendPicture(HttpContext http)
    {
        long? id = Wire.Number(http.Request.Query["id"]);
        // A missing or malformed id is null and equals no entry's Id, so SendFile is handed null.
        var entry = _entries.Value.Find(entry => entry.Id == id);
        return http.SendFile(entry is null ? null : folder.Find(entry.Picture + ".png"), "image/png");
    }
}
